namespace Zorvane.AppUtil;

/// <summary>Whether the app runs on a television; a desktop never is one.</summary>
public static class DetectTV
{
    public static bool IsAndroidTVDevice() => false;
}
