using System.Runtime.InteropServices;

namespace Platform.RaylibBackend;

/// <summary>
/// A connection of our own to the X server, held while Raylib opens its window.
/// </summary>
/// <remarks>
/// Raylib's window setup goes on into its drawing setup even when its own X connection was refused, and then
/// calls through OpenGL entry points that were never loaded (or were loaded for an earlier window and have been
/// unloaded since): the process dies on a bad jump instead of reporting the failure. An X server refuses new
/// connections for a moment while it resets, which it does as soon as its last client leaves, so a window opened
/// just after another client left (another program's window, or an earlier window of this process) can hit that
/// moment. Held, this connection keeps the server from resetting until the window has one of its own, and a
/// display that does not answer at all becomes a clear error.
/// </remarks>
internal sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    private nint display;

    private X11Display(nint display) => this.display = display;

    /// <summary>
    /// Opens the display (null: the one DISPLAY names), trying again for a while: a resetting server answers
    /// again within a fraction of a second.
    /// </summary>
    /// <exception cref="InvalidOperationException">No connection could be made within <paramref name="patience"/>, or libX11 is missing.</exception>
    public static X11Display Open(string? name, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        try
        {
            while (true)
            {
                nint opened = XOpenDisplay(name);
                if (opened != 0)
                {
                    return new X11Display(opened);
                }
                if (DateTime.UtcNow >= deadline)
                {
                    throw new InvalidOperationException("No window can be opened: the X display '"
                        + (name ?? Environment.GetEnvironmentVariable("DISPLAY")) + "' does not accept a connection.");
                }
                Thread.Sleep(RetryPause);
            }
        }
        catch (DllNotFoundException e)
        {
            throw new InvalidOperationException("No window can be opened: " + Library + " is not installed.", e);
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
