/*
 * Names the provider's leaderboards and achievements in one place, so that calling code need not
 * repeat the literal text. Achievements have both a number and a provider identifier, paired only
 * by the name after the GPG_ prefix.
 */
namespace GameServices.GameLogic;

/// <summary>Leaderboard and achievement identifiers with the game-services provider (none is connected).</summary>
public static class GameIds
{
    public const string LB_MissionsCompleted = "zv_lb_missions_completed";
    public const string LB_HighestLevel = "zv_lb_highest_level";
    public const string LB_CoinsEarned = "zv_lb_coins_earned";
    public const string LB_EnemyShips = "zv_lb_enemy_ships";
    public const string LB_CrystalsEarned = "zv_lb_crystals_earned";
    public const string LB_MissionsAttempted = "zv_lb_missions_attempted";

    public static class Achievements
    {
        /// <summary>
        /// Equals the highest number below, as the numbers run from 1 without a gap; a new
        /// achievement needs this count raised too.
        /// </summary>
        public const int AchievementsCount = 7;

        public const int Captain = 1;
        public const int StoppedInvasion = 2;
        public const int FoundConstellation1 = 3;
        public const int EncounteredThing = 4;
        public const int FoundAlienWorld = 5;
        public const int DestroyedAlienWorld = 6;
        public const int SavedTheGalaxy = 7;

        /// <summary>
        /// Not in number order: FoundAlienWorld (5) stands before EncounteredThing (4), so pair
        /// these by name, not by position.
        /// </summary>
        public const string GPG_Captain = "zv_ach_captain";
        public const string GPG_StoppedInvasion = "zv_ach_stopped_invasion";
        public const string GPG_FoundConstellation1 = "zv_ach_found_constellation_1";
        public const string GPG_FoundAlienWorld = "zv_ach_found_alien_world";
        public const string GPG_DestroyedAlienWorld = "zv_ach_destroyed_alien_world";
        public const string GPG_EncounteredThing = "zv_ach_encountered_thing";
        public const string GPG_SavedTheGalaxy = "zv_ach_saved_the_galaxy";
    }
}
