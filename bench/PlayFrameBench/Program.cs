using System.Globalization;
using Platform;
using Platform.Core;
using Platform.Headless;
using Platform.RaylibBackend;
using PlatformBench;
using PlayFrameBench;
using starship.data;

// The play screen's frames at 1280 by 720 while commands run: new missions one after another, each with a first
// command and then more, alternating a shields toggle and a short move. Each frame's time is split into the
// backend's share (drawing, input) and the app's own work. Run under xvfb-run for the window; --headless skips
// Raylib. The app's background work (code warm-up, pictures) starts with the first mission, as it starts with the app;
// --no-warm-up leaves it out. With BENCH_BASELINE naming the output folder of an earlier commit's build of this
// benchmark (git archive COMMIT | tar -x -C /tmp/parent; dotnet build /tmp/parent/bench/PlayFrameBench -c Release
// -o /tmp/parent/out), child processes of both builds then measure, pair by pair, the longest frame of a mission's
// start (at once after the app's start, and after the splash's seconds) and the CPU share of a resting screen.
if (args.Length > 0 && args[0] == BuildRun.ChildFlag)
{
    BuildRun.Child(args);
    return;
}
const int Missions = 8;
const int Pairs = 3;
const string SplashSeconds = "2.5";
const int CommandsPerMission = 12;
const double FrameBudgetMs = 1000.0 / 60;

bool headlessOnly = args.Contains("--headless");
bool warmUp = !args.Contains("--no-warm-up");
string folder = Path.Combine(Path.GetTempPath(), "zorvane-play-frames-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
DataFolder.SetOverride(folder);
try
{
    Report("headless (recording renderer off)", new HeadlessBackend(1280, 720) { Renderer = { Recording = false } }, warmUp);
    if (!headlessOnly)
    {
        Report("Raylib window under the display", new RaylibWindowBackend(1280, 720, "Play screen benchmark"), warmUp);
    }
    if (Environment.GetEnvironmentVariable("BENCH_BASELINE") is { Length: > 0 })
    {
        CompareBuilds(headlessOnly);
    }
}
finally
{
    GameSnapshotDao.WaitForPendingSave();
    DataFolder.SetOverride(null);
    Directory.Delete(folder, recursive: true);
}

static void Report(string title, IBackend inner, bool warmUp)
{
    using var backend = new TimedBackend(inner);
    var session = new PlaySession(new FrameLoop(backend), backend) { WarmUp = warmUp };
    var processFirst = new List<FrameTime>();
    var missionFirst = new List<FrameTime>();
    var later = new List<FrameTime>();
    var setUp = new List<double>();
    for (int m = 0; m < Missions; m++)
    {
        setUp.Add(session.StartMission());
        if (m == 0 && CodeWarmUp.Started is { } started)
        {
            Console.WriteLine(started.IsCompleted
                ? string.Create(CultureInfo.InvariantCulture,
                    $"  code warm-up done before the first command: {started.Result.Compiled} methods in {started.Result.Elapsed.TotalMilliseconds:0} ms, {started.Result.Failed} left to their first call")
                : "  code warm-up still running at the first command");
        }
        for (int c = 0; c < CommandsPerMission; c++)
        {
            List<FrameTime> frames = session.RunCommand(c % 2 == 0 ? Command.Shields : Command.Move);
            // The first mission of the process also pays for compiling the code that it runs.
            (m == 0 ? (c == 0 ? processFirst : null) : c == 0 ? missionFirst : later)?.AddRange(frames);
        }
    }
    Console.WriteLine(title + ": " + Missions + " missions of " + CommandsPerMission + " commands, 1280x720; own work in ms");
    Line("first command of the process", processFirst);
    Line("first command of a later mission", missionFirst);
    Line("later commands", later);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  mission set-up (scene load, worst frame): first {setUp[0]:0.0} ms, later missions median {Median([.. setUp.Skip(1)]):0.0} ms"));
}

static void CompareBuilds(bool headlessOnly)
{
    Console.WriteLine("today beside the build in BENCH_BASELINE, " + Pairs + " pairs, medians:");
    string[] backends = headlessOnly ? ["headless"] : ["headless", "window"];
    foreach (string backend in backends)
    {
        BuildRun.Compare("longest frame of the first mission's start, " + backend + ", at once", "ms", Pairs, "start", backend, "1280", "720", "0");
        BuildRun.Compare("longest frame of the first mission's start, " + backend + ", after " + SplashSeconds + " s of splash", "ms", Pairs,
            "start", backend, "1280", "720", SplashSeconds);
    }
    if (headlessOnly)
    {
        return;
    }
    foreach (string screen in new[] { "menu", "play" })
    {
        foreach (var (w, h) in new[] { ("1280", "720"), ("1920", "1080") })
        {
            BuildRun.Compare("CPU of the " + screen + " screen at rest, window " + w + "x" + h, "cores", Pairs, "rest", screen, w, h);
        }
    }
}

static void Line(string what, List<FrameTime> frames)
{
    Console.WriteLine("  " + what + ":");
    foreach (FrameKind kind in Enum.GetValues<FrameKind>())
    {
        FrameTime[] of = [.. frames.Where(f => f.Kind == kind)];
        if (of.Length == 0)
        {
            continue;
        }
        double[] own = [.. of.Select(f => f.Own)];
        int over = of.Count(f => f.Own > FrameBudgetMs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    {kind,-10} {of.Length,5} frames: median {Median(own):0.000}, 99th percentile {Percentile(own, 0.99):0.000}, max {own.Max():0.000}; whole frame max {of.Max(f => f.Total):0.000}; {Median([.. of.Select(f => f.Bytes / 1024.0)]):0.0} KB allocated (median); {over} above 16.7 ms ({of.Count(f => f.Own > FrameBudgetMs && f.Collected)} with a collection)"));
    }
}

static double Median(double[] values) => Percentile(values, 0.5);

static double Percentile(double[] values, double p)
{
    double[] sorted = [.. values.Order()];
    return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
}
