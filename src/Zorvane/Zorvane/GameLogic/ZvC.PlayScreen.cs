/*
 * Defines the integer ids for the play screen's states, commands, animations and tutorials, along
 * with animation durations. Several groups carry string tables in which an id is the position of
 * its entry. Inserting, removing or reordering an id therefore means making the same change in its
 * table, or later ids will pick up the wrong text.
 */
using System.Collections.Immutable;

namespace Zorvane.GameLogic;

public static partial class ZvC
{
    /// <summary>The play screen's states.</summary>
    public static class PlayScreenStates
    {
        /// <summary>
        /// The states run from 0 to 18 without gaps and have no table beside them.
        /// </summary>
        public const int Unknown = 0;
        public const int Idle = 1;
        public const int ShowingCommands = 2;
        public const int AwaitingTouches = 3;
        public const int AwaitingConfirmation = 4;
        public const int AwaitingRepairsConfirmation = 5;
        public const int AwaitingSpeedConfirmation = 6;
        public const int DisplayingResponses = 7;
        public const int DisplayingConversation = 8;
        public const int ShowingStatusPanelsOnly = 9;
        public const int DisplayingChart = 10;
        public const int AwaitingChartTouches = 11;
        public const int AwaitingConfirmationOnChart = 12;
        public const int DisplayingGameOver = 13;
        public const int DisplayingBeaconInfo = 14;
        public const int DisplayingInfoPanel = 15;
        public const int PlottingCourse = 16;
        public const int PlottedCourse = 17;
        public const int SetupFailed = 18;
    }

    /// <summary>The play screen's commands; <see cref="Labels"/> holds their button labels.</summary>
    public static class PlayCommands
    {
        /// <summary>
        /// Each id is also the index of its label, with 0 giving the question mark.
        /// </summary>
        public const int Unknown = 0;
        public const int Move = 1;
        public const int Dock = 2;
        public const int Fire = 3;
        public const int Torpedo = 4;
        public const int Deathray = 5;
        public const int Transport = 6;
        public const int Orbit = 7;
        public const int Impulse = 8;
        public const int Mine = 9;
        public const int PowerToShields = 10;
        public const int PowerFromShields = 11;
        public const int ShieldsUp = 12;
        public const int ShieldsDown = 13;
        public const int Repair = 14;
        public const int LongRangeMove = 15;

        /// <summary>
        /// Sixteen labels serve ids 0 to 15: Torpedo is 4 and gives PHOTONS, LongRangeMove is 15
        /// and gives LR MOVE. An index outside that range throws.
        /// </summary>
        public static readonly ImmutableArray<string> Labels =
        [
            "?", "MOVE", "DOCK", "PHASERS", "PHOTONS", "DEATHRAY", "TRANSPORT", "ORBIT", "IMPULSE", "MINE",
            "POWER>>S", "POWER<<S", "SHIELDS UP", "SHIELDS DOWN", "REPAIR", "LR MOVE",
        ];
    }

    /// <summary>
    /// Animation ids of the starship, with the animator's state names and triggers; the ids that have no
    /// state or trigger (4 to 7) still have their empty entries.
    /// </summary>
    public static class Animations
    {
        /// <summary>
        /// In Names, id 0 is the idle state; in Triggers it is only a question mark.
        /// </summary>
        public const int Unknown = 0;
        public const int Move = 1;
        public const int EmergencyStop = 2;
        public const int StarshipInBlackhole = 3;
        public const int PhaserFire = 4;
        public const int PhotonTorpedoFire = 5;
        public const int DeathrayFire = 6;
        public const int ThingAppears = 7;
        public const int AlienPowerLoss = 8;

        /// <summary>
        /// The four empty entries keep alien_power_loss at index 8, the value of AlienPowerLoss.
        /// </summary>
        public static readonly ImmutableArray<string> Names =
        [
            "starship_idle", "starship_moving", "starship_emergency_stop", "ss_bh_destruction",
            "", "", "", "", "alien_power_loss",
        ];

        /// <summary>
        /// Nine entries, as in Names, so one id can index both tables. Id 8 has a state name above
        /// but an empty trigger here.
        /// </summary>
        public static readonly ImmutableArray<string> Triggers =
        [
            "?", "moving", "emergencyStop", "entered_blackhole", "", "", "", "", "",
        ];
    }

    public static class Tutorials
    {
        public const int Unknown = 0;
        public const int TrainingForCaptain = 1;
        public const int ChartReview = 2;
        public const int LrmTraining = 3;
        public const int CrystalsTraining = 4;

        /// <summary>
        /// Indexed by tutorial id for ids 0 to 2: ChartReview is 2 and gives Chart Review.
        /// </summary>
        public static readonly ImmutableArray<string> Names = ["Help", "Training", "Chart Review"];
    }

    /// <summary>Animation durations in seconds.</summary>
    public static class Anim
    {
        /// <summary>
        /// Passed to the Explosion component as its lifetime by both the ordinary explosion and the
        /// nova.
        /// </summary>
        public const float ExplosionLifetime = 2.5f;
        public const float FireDuration = 1.5f;
        public const float FadeDuration = 3.5f;
        /// <summary>
        /// Equal to FireDuration plus FadeDuration, 1.5 + 3.5, but written as its own number, so a
        /// change to either does not carry over.
        /// </summary>
        public const float PhaserFireDuration = 5.0f;
        public const float PhotonFireDuration = 1.8f;
        public const float PhotonFadeDuration = 1.8f;
        /// <summary>
        /// The sum of the photon fire and fade times, 1.8 + 1.8; change the three together.
        /// </summary>
        public const float PhotonTorpedoDuration = 3.6f;
        public const float DeathrayFireDuration = 10.0f;
        public const float DeathrayFadeDuration = 4.0f;
        /// <summary>
        /// Likewise the sum of the deathray's fire and fade times, 10 + 4.
        /// </summary>
        public const float DeathrayDuration = 14.0f;
        public const float PulseAfterFiring = 2.0f;
    }
}
