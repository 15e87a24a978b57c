using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Core;
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>
/// The window system's mouse-button events, each one, between two polls. Raylib keeps only each button's
/// state, read once a frame, so a press and its release within one frame (a quick click, a touchpad tap) leave
/// no trace in it. The window library inside Raylib's native library lets a listener in front of Raylib's own;
/// its setter is not exported, so it is found by name in the library file's symbol table (Linux builds keep it).
/// Where it cannot be found, nothing is installed and Raylib's sampled states stand alone.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    public const string NotInstalledLine = "Quick clicks may be lost: the mouse-button listener could not be installed: ";
    private const string SetterName = "glfwSetMouseButtonCallback";
    private const int ButtonCount = 3;
    private const int PressAction = 1;
    private const int ReleaseAction = 0;

    private static readonly bool[] PressedSincePoll = new bool[ButtonCount];
    private static readonly bool[] ReleasedSincePoll = new bool[ButtonCount];
    private static readonly bool[] Pressed = new bool[ButtonCount];
    private static readonly bool[] Released = new bool[ButtonCount];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibListener;

    /// <summary>Whether every event reaches this class.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the listener in front of Raylib's for the open window; once per window.</summary>
    public static void Install()
    {
        if (HiddenFunctions.TryFind(SetterName, NotInstalledLine) is not { } found)
        {
            return;
        }
        var setter = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)found;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> listener = &OnButton;
        raylibListener = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setter((IntPtr)Raylib.GetWindowHandle(), (IntPtr)listener);
        Installed = true;
    }

    /// <summary>Takes the events gathered since the previous poll; Raylib has just gathered the frame's events.</summary>
    public static void Poll()
    {
        for (int i = 0; i < ButtonCount; i++)
        {
            Pressed[i] = PressedSincePoll[i];
            Released[i] = ReleasedSincePoll[i];
            PressedSincePoll[i] = false;
            ReleasedSincePoll[i] = false;
        }
    }

    public static bool WasPressed(int button) => button is >= 0 and < ButtonCount && Pressed[button];

    public static bool WasReleased(int button) => button is >= 0 and < ButtonCount && Released[button];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button is >= 0 and < ButtonCount)
        {
            PressedSincePoll[button] |= action == PressAction;
            ReleasedSincePoll[button] |= action == ReleaseAction;
        }
        if (raylibListener is not null)
        {
            raylibListener(window, button, action, mods);
        }
    }
}
