/*
 * Holds the condition colours and the settings for rewarded videos and lives. Colours are read by
 * name or through Lookup, whose index is the condition code. The advertising values are
 * compile-time constants, except for the session counter, which is static and starts at zero with
 * each run.
 */
using System.Collections.Immutable;
using Platform;

namespace Zorvane.GameLogic;

public static partial class ZvC
{
    /// <summary>The ship's condition colours (red, green, blue, alpha).</summary>
    public static class ConditionColor
    {
        /// <summary>
        /// Keep the colours above Lookup: static initializers run in textual order, so a colour
        /// declared below it would be copied in as an unset default.
        /// </summary>
        public static readonly Color Green = new(160, 201, 218, 132);
        public static readonly Color Yellow = new(255, 255, 0, 135);
        public static readonly Color Red = new(242, 64, 64, 255);
        public static readonly Color Docked = new(0, 102, 0, 255);
        public static readonly Color Dead = new(76, 76, 76, 255);
        /// <summary>
        /// Not part of Lookup, so no condition code selects it; the starship's course line uses it
        /// by name.
        /// </summary>
        public static readonly Color BrightGreen = new(16, 255, 16, 255);

        /// <summary>Indexed by the engine's condition code: green 0, yellow 1, red 2, docked 3, dead 4.</summary>
        public static readonly ImmutableArray<Color> Lookup = [Green, Yellow, Red, Docked, Dead];
    }

    /// <summary>The rewarded video and the lives.</summary>
    public static class Ads
    {
        public const bool Enabled = true;
        public const bool AdRequiredAfterEachGame_HIDDEN = true;
        public const string GameId = "zorvane-desktop-rewarded";
        public const string DefaultPlacement = "rewardedVideo";
        public const int RewardForWatchingVideo = 1000;
        public const int RewardForSkippingVideo = 25;
        public const float MaxWaitForVideo = 10.0f;
        public const float TimeToWaitForPlacement = 9.5f;
        public const float UsualWaitForMessage = 9.5f;
        public const int IntervalBetweenRewardOffers = 1;
        public const bool SomeRandomnessInInterval = true;
        public const int OneAdPerSessionOverride = 0;
        /// <summary>
        /// Outcome codes of a video: 0, 1 and 2 are distinct values, not flags to combine.
        /// </summary>
        public const int Failed = 0;
        public const int Finished = 1;
        public const int Skipped = 2;
        /// <summary>
        /// 300 seconds are five minutes.
        /// </summary>
        public const float RestPeriodInSeconds = 300.0f;
        public const int NumLivesAtStart = 3;
        public const int NumLivesAfterRest = 1;
        public const int NumLivesEarnedFromAd = 2;

        /// <summary>Rewarded videos watched in this run; never stored.</summary>
        public static int AdCountThisSession { get; set; }
    }
}
