using System.Runtime.CompilerServices;
using Platform;

namespace GameServices.UtilCode;

/// <summary>The application services of each frame loop, made on first use with the game's web pages as the allow-list.</summary>
public static class AppHost
{
    public const string FacebookPage = "https://zorvane.example/social/facebook";
    public const string GooglePlusPage = "https://zorvane.example/social/googleplus";
    public const string TumblrPage = "https://zorvane.example/social/tumblr";
    public const string RateAppPage = "https://zorvane.example/store";

    public static readonly IReadOnlyList<string> WebPages = [FacebookPage, GooglePlusPage, TumblrPage, RateAppPage];

    private static readonly ConditionalWeakTable<FrameLoop, AppServices> Services = [];

    public static AppServices ServicesOf(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Services.GetValue(loop, static owner => new AppServices(owner, WebPages));
    }

    /// <summary>Puts the given services in place for the loop (a test records what would open).</summary>
    public static void Use(FrameLoop loop, AppServices services)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(services);
        Services.AddOrUpdate(loop, services);
    }
}
