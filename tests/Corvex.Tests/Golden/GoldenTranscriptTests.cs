/*
 * Feeds a script file to TextGame as typed input, collects the echoed output in a string and
 * handles it against a stored text file of the same name. The constructor fixes the clock and the
 * random seed before each case, and Dispose ends that state. Line endings are brought to \n in the
 * script, the output and the stored text, so the comparison does not depend on the platform or the
 * checkout.
 */
using System.Text;
using corvex.cli;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Golden;

/// <summary>
/// Whole text games played from a script with a fixed seed and clock, diffed against their committed
/// transcripts. UPDATE_GOLDEN=1 writes the transcripts anew instead of comparing (see README.md, Maintenance).
/// </summary>
public sealed class GoldenTranscriptTests : IDisposable
{
    private const int Seed = 20240611;
    private const float ClockSeconds = 42;

    public GoldenTranscriptTests()
    {
        TextGameState.Begin(ClockSeconds);
        GlobalRandom.InitState(Seed);
    }

    public void Dispose() => TextGameState.End();

    /// <summary>
    /// Each name stands for two files in this folder, name.script with the input and name.txt with
    /// the expected output.
    /// </summary>
    public static TheoryData<string> Games => ["kelvo-short-fair"];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_scripted_game_gives_its_committed_transcript(string name)
    {
        string script = File.ReadAllText(PathOf(name + ".script"));
        string transcript = Play(script);
        string goldenPath = PathOf(name + ".txt");

        if (Environment.GetEnvironmentVariable("UPDATE_GOLDEN") == "1")
        {
            // The text goes to a temporary file that then replaces the transcript, so an
            // interrupted write leaves the old one whole. It is encoded without a byte order mark.
            string temporary = goldenPath + ".tmp";
            File.WriteAllText(temporary, transcript, new UTF8Encoding(false));
            File.Move(temporary, goldenPath, true);
            return;
        }

        Assert.True(File.Exists(goldenPath), "no committed transcript " + goldenPath + "; write it with UPDATE_GOLDEN=1");
        string expected = File.ReadAllText(goldenPath).ReplaceLineEndings("\n");
        Assert.True(expected == transcript, firstDifference(expected, transcript)
            + "\nIf the change is intended, regenerate the transcript with UPDATE_GOLDEN=1 (README.md, Maintenance).");
    }

    private static string Play(string script)
    {
        TypedInput.SetReader(new StringReader(script.ReplaceLineEndings("\n")));
        var output = new StringWriter { NewLine = "\n" };
        // Played on a task so that the wait can give up after 60 seconds; a game still asking for
        // input past the end of the script would otherwise hang the run.
        Task game = Task.Run(() => TextGame.Play(output, echoInput: true, []));
        Assert.True(game.Wait(TimeSpan.FromSeconds(60)), "the scripted game ends at the end of its script");
        return output.ToString();
    }

    private static string firstDifference(string expected, string actual)
    {
        string[] want = expected.Split('\n');
        string[] got = actual.Split('\n');
        for (int i = 0; i < Math.Max(want.Length, got.Length); i++)
        {
            // Null marks a side that has run out of lines, which keeps a missing line apart from
            // an empty one and prints as "(end)".
            string? w = i < want.Length ? want[i] : null;
            string? g = i < got.Length ? got[i] : null;
            if (w != g)
            {
                return "The transcript differs at line " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + ":\n  committed: " + (w ?? "(end)") + "\n  played:    " + (g ?? "(end)");
            }
        }
        return "The transcripts differ.";
    }

    /// <summary>The file in this folder of the source tree, found above the test's output folder.</summary>
    private static string PathOf(string fileName)
    {
        // Walks up from the build output to the folder with the solution file, so an update writes
        // into the source tree and not into a build copy.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvane.slnx")))
            {
                return Path.Combine(dir.FullName, "tests", "Corvex.Tests", "Golden", fileName);
            }
        }
        throw new DirectoryNotFoundException("The source tree (Zorvane.slnx) is not above " + AppContext.BaseDirectory);
    }
}
