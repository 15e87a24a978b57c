using System.Runtime.CompilerServices;

namespace Zorvane.Tests.Support;

/// <summary>
/// Compares a text with a committed golden file in a Golden folder beside the test's source file. To
/// regenerate the golden files after an intended change of a file format, run the tests once with
/// UPDATE_GOLDEN=1 and review the difference in git.
/// </summary>
public static class Golden
{
    public static void AssertMatches(string goldenName, string actual, [CallerFilePath] string testSource = "")
    {
        string path = Path.Combine(Path.GetDirectoryName(testSource)!, "Golden", goldenName);
        if (Environment.GetEnvironmentVariable("UPDATE_GOLDEN") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, actual + "\n");
        }
        Assert.True(File.Exists(path), $"the golden file {path} is missing; regenerate it with UPDATE_GOLDEN=1");
        string expected = File.ReadAllText(path).TrimEnd('\n');
        Assert.True(expected == actual, $"the text differs from {goldenName}:\nexpected {expected}\nactual   {actual}");
    }
}
