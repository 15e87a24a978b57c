using System.Collections.Immutable;

namespace GameServices.GameLogic;

/// <summary>The services framework's texts; each screen that shows one adds it here.</summary>
public static class Strings
{
    public const string GameTitle = "Zorvane";
    public const string EmptyString = "";
    public const string SigningIn = "Signing in ... please wait";
    public const string EasyGameMessage = "REGULAR game - best choice for most players; challenging, but doable";
    public const string HardGameMessage = "EXPERT game - more alien ships, better AI, extremely difficult battles";
    public const string ProgressNotSaved = "Your progress could not be saved. The game goes on; check the data folder:";

    /// <summary>Indexed by the stars of a performance, 0 to 3.</summary>
    public static readonly ImmutableArray<string> StarsMessage =
    [
        "",
        "That was ok, but you missed a lot of shots.\nTo get 2★, improve your accuracy to 50%!",
        "Great performance!\nTo get 3★, improve your accuracy to 75%!",
        "Awesome performance!",
    ];
}
