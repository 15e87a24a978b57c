using Platform;
using Platform.RaylibBackend;

namespace Zorvane;

internal static class Program
{
    private const string WindowTitle = "Zorvane";

    private static int Main()
    {
        RaylibWindowBackend backend;
        try
        {
            backend = new RaylibWindowBackend(1280, 720, WindowTitle);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("Zorvane cannot open its window: " + e.Message);
            return 1;
        }
        using (backend)
        {
            Console.WriteLine("The game's screens are not ready yet: the window shows nothing. Close it to quit.");
            var loop = new FrameLoop(backend);
            loop.Run();
        }
        return 0;
    }
}
