/*
 * Checks the static GlobalRandom, both as a seeded generator and with a script that supplies the
 * draws. Each test seeds or scripts it first, and Dispose resets it so that no seed or script
 * leaks into the next test.
 */
namespace Platform.Core.Tests;

public sealed class GlobalRandomTests : IDisposable
{
    public void Dispose() => GlobalRandom.Reset();

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        GlobalRandom.InitState(42);
        var first = Enumerable.Range(0, 50).Select(_ => GlobalRandom.Value).ToArray();
        GlobalRandom.InitState(42);
        var second = Enumerable.Range(0, 50).Select(_ => GlobalRandom.Value).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void Draws_lie_in_the_closed_unit_interval_and_spread_evenly()
    {
        GlobalRandom.InitState(7);
        var buckets = new int[10];
        for (int i = 0; i < 100_000; i++)
        {
            float v = GlobalRandom.Value;
            Assert.InRange(v, 0f, 1f);
            // A draw of exactly 1 would give index 10, so it is counted in the last bucket.
            buckets[Math.Min(9, (int)(v * 10))]++;
        }
        // An even spread puts 10,000 draws in each bucket; the 600 allowed either way is about six
        // standard deviations, and the fixed seed makes the result repeatable.
        Assert.All(buckets, b => Assert.InRange(b, 9_400, 10_600));
    }

    [Fact]
    public void A_script_replaces_the_draws_until_it_is_removed_and_fails_when_it_runs_out_unless_it_repeats()
    {
        GlobalRandom.Script(new ScriptedRandom(0f, 1f, 0.5f));
        Assert.Equal(new[] { 0f, 1f, 0.5f }, Enumerable.Range(0, 3).Select(_ => GlobalRandom.Value));
        // Three values were scripted, so the fourth draw throws.
        var ranOut = Assert.Throws<InvalidOperationException>(() => GlobalRandom.Value);
        Assert.Contains("run out", ranOut.Message, StringComparison.Ordinal);
        GlobalRandom.Script(ScriptedRandom.Repeating(0.25f, 0.75f));
        Assert.Equal(new[] { 0.25f, 0.75f, 0.25f, 0.75f, 0.25f }, Enumerable.Range(0, 5).Select(_ => GlobalRandom.Value));
        // Null removes the script, after which InitState governs the draws again.
        GlobalRandom.Script(null);
        GlobalRandom.InitState(1);
        float a = GlobalRandom.Value;
        GlobalRandom.InitState(1);
        Assert.Equal(a, GlobalRandom.Value);
    }
}
