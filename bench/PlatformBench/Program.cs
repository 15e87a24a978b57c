using System.Diagnostics;
using System.Globalization;
using Platform;
using Platform.Headless;
using Platform.RaylibBackend;
using Platform.Tests.Support;
using PlatformBench;

// One frame of the test scene with 2,000 extra sprites and 100 extra widgets at 1280 by 720: the median frame,
// the part of it spent inside the backend (Raylib's drawing and input) and in the layer's own code, and the
// bytes allocated per frame in steady state. Run under xvfb-run for the window; --headless skips Raylib.
const int Sprites = 2000;
const int Widgets = 100;
const int WarmUp = 200;
const int Measured = 600;

bool headlessOnly = args.Contains("--headless");
Report("headless (recording renderer off)", new HeadlessBackend(1280, 720) { Renderer = { Recording = false } });
if (!headlessOnly)
{
    Report("Raylib window under the display", new RaylibWindowBackend(1280, 720, "Platform benchmark"));
}

static void Report(string title, IBackend inner)
{
    using var backend = new TimedBackend(inner);
    var loop = new FrameLoop(backend);
    loop.SetTargetFps(0);
    TestScene.Build(loop, Sprites, Widgets);
    for (int i = 0; i < WarmUp; i++)
    {
        loop.RunFrame(1f / 60f);
    }
    var total = new double[Measured];
    var own = new double[Measured];
    var inBackend = new double[Measured];
    GC.Collect();
    long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    int gcBefore = GC.CollectionCount(0);
    for (int i = 0; i < Measured; i++)
    {
        backend.Reset();
        long start = Stopwatch.GetTimestamp();
        loop.RunFrame(1f / 60f);
        long elapsed = Stopwatch.GetTimestamp() - start;
        total[i] = Milliseconds(elapsed);
        inBackend[i] = Milliseconds(backend.BackendTicks);
        own[i] = Milliseconds(elapsed - backend.BackendTicks);
    }
    long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    int collections = GC.CollectionCount(0) - gcBefore;
    double medianTotal = Median(total);
    double medianOwn = Median(own);
    double medianBackend = Median(inBackend);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{title}: {Sprites} sprites, {Widgets} widgets, 1280x720, {Measured} frames"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  median frame {medianTotal:0.000} ms; layer's own code {medianOwn:0.000} ms ({100 * medianOwn / medianTotal:0}%); backend {medianBackend:0.000} ms ({100 * medianBackend / medianTotal:0}%); {backend.Calls} backend draw calls in the last frame"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  allocated {bytes / (double)Measured:0.0} bytes per frame ({bytes} in all), {collections} gen-0 collections"));
}

static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

static double Median(double[] values)
{
    var sorted = values.Order().ToArray();
    return sorted[sorted.Length / 2];
}
