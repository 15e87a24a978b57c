/*
 * Compares each story level's drawn picture with the region preset that the level's set-up names,
 * so that text and art cannot drift apart. The preset is read into a ten by ten grid of stars, and
 * the picture is sampled once at the centre of each sector.
 */
using Platform;
using Platform.Core;
using starship;
using Zorvane.GameLogic.Art;

namespace Zorvane.Tests.Zorvane.GameLogic;

/// <summary>Each story level's constellation picture shows the stars of its own preset region, where they stand.</summary>
public sealed class ConstellationArtTests
{
    /// <summary>
    /// The second argument of Range is a count, not an end: starting at 2, a count of LastLevel - 1
    /// ends exactly at LastLevel.
    /// </summary>
    public static TheoryData<int> StoryLevels() => [.. Enumerable.Range(ConstellationArt.FirstLevel, ConstellationArt.LastLevel - 1)];

    // The region text read as the player would see it: ten rows of ten two-character cells after the coordinate line.
    private static bool[,] StarsInAsset(int level)
    {
        string preset = GameState.getInstance().gameSetupParams(level, level, SC.PlayerRank.Captain, 1, null).regionPresetFilename!;
        string[] rows = TextAssets.Load(preset)!.Split('\n').Skip(1).Take(10).ToArray();
        var stars = new bool[10, 10];
        for (int row = 0; row < 10; row++)
        {
            for (int col = 0; col < 10; col++)
            {
                // Each cell is two characters wide and only its first is tested, so column 3 is
                // read at character 6.
                stars[row, col] = rows[row][col * 2] == '*';
            }
        }
        return stars;
    }

    /// <summary>
    /// The mean of the three channels scaled to 0 to 1; alpha is ignored.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / (3f * 255f);

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void A_bright_star_stands_on_each_star_sector_of_the_region_and_on_no_other(int level)
    {
        var stars = StarsInAsset(level);
        var picture = ConstellationArt.PictureOf(level) ?? throw new InvalidOperationException("no picture for level " + level);
        const int size = ConstellationArt.Pixels;
        for (int row = 0; row < 10; row++)
        {
            for (int col = 0; col < 10; col++)
            {
                // The half step samples the middle of the sector: in a picture 100 pixels wide,
                // column 3 would be read at x = 35.
                int x = (int)((col + 0.5f) * size / 10f);
                int y = (int)((row + 0.5f) * size / 10f);
                // Pixels lie row by row, and the limits of 0.85 and 0.55 leave a gap, so a
                // half-bright sector fails either way.
                float light = Brightness(picture[y * size + x]);
                if (stars[row, col])
                {
                    Assert.True(light > 0.85f, $"level {level}: the star of sector ({row + 1}, {col + 1}) is drawn at brightness {light}");
                }
                else
                {
                    Assert.True(light < 0.55f, $"level {level}: sector ({row + 1}, {col + 1}) holds no star but is drawn at brightness {light}");
                }
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(ConstellationArt.LastLevel + 1)]
    public void A_level_outside_the_story_has_no_picture(int level) => Assert.Null(ConstellationArt.PictureOf(level));
}
