using System.Text;
using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// Preset-region texts for setup tests and a facade set up from one. The standard fixture is a single block:
/// quadrant 3 - 4 with the ship at sector (5,5), an ordinary enemy at (5,7) and a starbase at (2,2).
/// </summary>
public static class PresetRegionFixture
{
    /// <summary>The app's options of a mission beyond the first level: no novice galaxy.</summary>
    public const long Options = FixedGame.StandardOptions & ~C.OPTION_NOVICE_GALAXY;

    public static string OneBlock => Block(3, 4, (5, 5, C.Feature.IHE), (5, 7, C.Feature.IHK), (2, 2, C.Feature.IHB));

    /// <summary>
    /// One block of preset text: the coordinate line and ten rows of empty sectors with the given letters; a black
    /// hole is written '_'.
    /// </summary>
    public static string Block(int x, int y, params (int Row, int Column, char Letter)[] cells) =>
        Block(x + "~" + y, cells);

    public static string Block(string coordinateLine, params (int Row, int Column, char Letter)[] cells)
    {
        var rows = new char[C.QUADSIZE, C.QUADSIZE];
        for (int r = 0; r < C.QUADSIZE; r++)
        {
            for (int c = 0; c < C.QUADSIZE; c++)
            {
                rows[r, c] = C.Feature.IHDOT;
            }
        }
        foreach ((int row, int column, char letter) in cells)
        {
            rows[row - 1, column - 1] = letter == C.Feature.IHBLANK ? '_' : letter;
        }
        var text = new StringBuilder().Append(coordinateLine).Append('\n');
        for (int r = 0; r < C.QUADSIZE; r++)
        {
            for (int c = 0; c < C.QUADSIZE; c++)
            {
                text.Append(rows[r, c]).Append(' ');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>A new facade set up from the preset text with the fill mode, crystal chance 3 and enemy factor 1.</summary>
    public static Cvx SetUp(string preset, int fill = C.PresetSetup.FILL_NONE, long options = Options, int skill = 2,
        int length = 1, bool extraBases = false)
    {
        var cvx = new Cvx();
        cvx.setPresetRegionFill(fill);
        cvx.setup(skill, length, options, 3, 1.0, 1, new StringReader(preset), extraBases);
        return cvx;
    }
}
