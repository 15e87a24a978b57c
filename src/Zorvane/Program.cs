using Platform;
using Platform.RaylibBackend;
using Zorvane.Gui;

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
            var loop = new FrameLoop(backend);
            ZorvaneApp.Boot(loop);
            loop.Run();
        }
        return 0;
    }
}
