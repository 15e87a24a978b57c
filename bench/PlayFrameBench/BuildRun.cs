using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using starship;
using Zorvane.GameServicesX;

namespace PlayFrameBench;

/// <summary>
/// One build of the game (this one, or an earlier commit's) in a child process, loaded from its folder and driven
/// through reflection the same way for both, so that today's code and the earlier one are measured in one run:
/// the CPU share of a screen at rest under the real-clock loop, or the longest frame of a mission's start.
/// </summary>
internal static class BuildRun
{
    public const string ChildFlag = "--build-child";
    private const string PlayScene = "PlayScreen";
    private const string MenuScene = "MainMenu";
    private const double SettleSeconds = 4;
    private const double MeasuredSeconds = 4;
    private const int StartFrames = 30;

    /// <summary>The child: args are the measure (rest or start), the build folder, menu/play or window/headless, the size and the seconds before a mission.</summary>
    public static void Child(string[] args)
    {
        string measure = args[1];
        var build = new Build(args[2]);
        string what = args[3];
        int width = int.Parse(args[4], CultureInfo.InvariantCulture);
        int height = int.Parse(args[5], CultureInfo.InvariantCulture);
        WriteRecord();
        bool window = measure == "rest" || what == "window";
        var backend = (IDisposable)(window
            ? build.New("Platform", "Platform.RaylibBackend.RaylibWindowBackend", width, height, "Benchmark")
            : build.New("Platform", "Platform.Headless.HeadlessBackend", width, height));
        if (!window)
        {
            object renderer = backend.GetType().GetProperty("Renderer")!.GetValue(backend)!;
            renderer.GetType().GetProperty("Recording")!.SetValue(renderer, false);
        }
        object loop = build.New("Platform", "Platform.FrameLoop", backend);
        // As the app's start: the background work where the build has it, then the boot.
        Type app = build.Type("Zorvane", "Zorvane.Gui.ZorvaneApp");
        app.GetMethod("StartBackgroundWork")?.Invoke(null, null);
        app.GetMethod("Boot")!.Invoke(null, [loop]);
        Console.WriteLine(measure == "rest"
            ? Rest(loop, what == "play" ? PlayScene : MenuScene)
            : Start(loop, double.Parse(args[6], CultureInfo.InvariantCulture)));
        backend.Dispose();
    }

    /// <summary>Runs the loop on the real clock; the share of one core that the process used once the screen settled.</summary>
    private static string Rest(object loop, string scene)
    {
        Load(loop, scene);
        var quit = loop.GetType().GetMethod("Quit")!;
        double share = 0;
        var watcher = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var process = Process.GetCurrentProcess();
            TimeSpan before = process.TotalProcessorTime;
            long start = Stopwatch.GetTimestamp();
            Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
            process.Refresh();
            share = (process.TotalProcessorTime - before).TotalSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
            quit.Invoke(loop, null);
        }) { IsBackground = true };
        watcher.Start();
        loop.GetType().GetMethod("Run")!.Invoke(loop, null);
        return share.ToString("0.000", CultureInfo.InvariantCulture);
    }

    /// <summary>Frames on the real clock for the seconds before the mission (the splash), then the worst of the mission's first frames in ms.</summary>
    private static string Start(object loop, double secondsBefore)
    {
        var runFrame = loop.GetType().GetMethod("RunFrame")!;
        long since = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(since).TotalSeconds < secondsBefore)
        {
            runFrame.Invoke(loop, [1f / 60f]);
            Thread.Sleep(15);
        }
        Load(loop, PlayScene);
        double worst = 0;
        for (int i = 0; i < StartFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runFrame.Invoke(loop, [1f / 60f]);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return worst.ToString("0.0", CultureInfo.InvariantCulture);
    }

    private static void Load(object loop, string scene)
    {
        object scenes = loop.GetType().GetProperty("Scenes")!.GetValue(loop)!;
        scenes.GetType().GetMethod("Load", [typeof(string)])!.Invoke(scenes, [scene]);
    }

    /// <summary>A captain's record on level 3, so that the play screen opens a mission.</summary>
    public static void WriteRecord()
    {
        var record = new ZvGameProgress
        {
            playerRank = SC.PlayerRank.Captain, mLastLevel = 3, mHighestLevel = 3, initialConfigDone = true,
        };
        File.WriteAllText(Platform.Core.DataFolder.PathOf("game_progress.json"), record.ToString());
    }

    /// <summary>Runs the child for today's build and the earlier one in turn, pair by pair; the two medians and the median ratio.</summary>
    public static void Compare(string title, string unit, int pairs, params string[] childArgs)
    {
        string today = AppContext.BaseDirectory;
        string earlier = Environment.GetEnvironmentVariable("BENCH_BASELINE")!;
        var ours = new List<double>();
        var theirs = new List<double>();
        for (int i = 0; i < pairs; i++)
        {
            ours.Add(RunChild(today, childArgs));
            theirs.Add(RunChild(earlier, childArgs));
        }
        double[] ratios = [.. ours.Zip(theirs, (a, b) => a / b)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {title}: today median {Median(ours):0.000} {unit} [{string.Join(", ", ours.Select(v => v.ToString("0.000", CultureInfo.InvariantCulture)))}], earlier median {Median(theirs):0.000} {unit} [{string.Join(", ", theirs.Select(v => v.ToString("0.000", CultureInfo.InvariantCulture)))}], today/earlier median {Median(ratios):0.00}"));
    }

    private static double RunChild(string folder, string[] childArgs)
    {
        string data = Path.Combine(Path.GetTempPath(), "zorvane-build-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PlayFrameBench.dll"));
            start.ArgumentList.Add(ChildFlag);
            start.ArgumentList.Add(childArgs[0]);
            start.ArgumentList.Add(folder);
            foreach (string arg in childArgs.Skip(1))
            {
                start.ArgumentList.Add(arg);
            }
            start.Environment[Platform.Core.DataFolder.OverrideVariable] = data;
            using var child = Process.Start(start)!;
            _ = child.StandardError.ReadToEndAsync();
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            string last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
            return double.TryParse(last, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                ? value
                : throw new InvalidOperationException("the child run printed no figure: " + output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The game's assemblies of one build folder, in a load context of their own; the rest comes from the process.</summary>
    private sealed class Build(string folder) : AssemblyLoadContext("build", isCollectible: false)
    {
        private static readonly string[] Own = ["Platform", "Platform.Core", "Corvex", "Starship", "Zorvane"];

        public Type Type(string assembly, string type) => LoadFromAssemblyName(new AssemblyName(assembly)).GetType(type, throwOnError: true)!;

        public object New(string assembly, string type, params object[] arguments) => Activator.CreateInstance(Type(assembly, type), arguments)!;

        protected override Assembly? Load(AssemblyName assemblyName)
        {
            string path = Path.Combine(folder, assemblyName.Name + ".dll");
            return Own.Contains(assemblyName.Name) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
