/*
 * Describes achievements as plain data objects and builds the game's fixed list of them. The
 * shorter constructors pass their arguments on to the six-argument one, which assigns the fields.
 * AllPlayerAchievements takes the names from R_strings and the numbers and provider ids from
 * GameIds.Achievements. It creates new objects on each call, so an Unlocked value set in one list
 * does not show in another.
 */
using starship.game;
using static GameServices.GameLogic.GameIds.Achievements;

namespace GameServices.GameLogic;

/// <summary>One of the seven achievements, with its unlock state in this run.</summary>
public class PlayerAchievement
{
    public string? Name;
    public int Number;
    /// <summary>
    /// No constructor sets this, so a new object starts at 0, which is the locked state.
    /// </summary>
    public int Unlocked;
    public string? PlayGamesId;
    public string? Description;
    public string? GameCircleId;
    /// <summary>
    /// False unless the six-argument constructor is told otherwise; the list sets it for
    /// EncounteredThing and SavedTheGalaxy.
    /// </summary>
    public bool Hidden;

    /// <summary>
    /// Leaves the texts and ids null and the number 0, for the caller to fill in.
    /// </summary>
    public PlayerAchievement()
    {
    }

    public PlayerAchievement(string name, int num, string pgId)
        : this(name, num, pgId, null, null, false)
    {
    }

    public PlayerAchievement(string name, int num, string pgId, string descr)
        : this(name, num, pgId, null, descr, false)
    {
    }

    /// <summary>
    /// The fourth argument is the GameCircleId here but the description in the four-argument form,
    /// so adding or dropping an argument shifts its meaning.
    /// </summary>
    public PlayerAchievement(string name, int num, string pgId, string? gcId, string? descr)
        : this(name, num, pgId, gcId, descr, false)
    {
    }

    public PlayerAchievement(string name, int num, string pgId, string? gcId, string? descr, bool hide)
    {
        Name = name;
        Number = num;
        PlayGamesId = pgId;
        GameCircleId = gcId;
        Description = descr;
        Hidden = hide;
    }

    /// <summary>The seven achievements in number order, all locked.</summary>
    public static List<PlayerAchievement> AllPlayerAchievements() =>
    [
        new(R_strings.achievement_captain, Captain, GPG_Captain, null,
            "Complete training at Navorum. Earn the rank of Captain."),
        new(R_strings.achievement_stopped_invasion, StoppedInvasion, GPG_StoppedInvasion, null,
            "Mission 1: Save our world. Stop the alien invasion in Level 1."),
        new(R_strings.achievement_found_constellation1, FoundConstellation1, GPG_FoundConstellation1, null,
            "Find the first constellation that points the way to the alien home world."),
        new(R_strings.achievement_encountered_thing, EncounteredThing, GPG_EncounteredThing, null,
            "Explore the galaxy and encounter the mysterious Thing spacecraft.", hide: true),
        new(R_strings.achievement_found_alien_world, FoundAlienWorld, GPG_FoundAlienWorld, null,
            "Find the alien home world. Part of Mission 2, which begins at Level 2."),
        new(R_strings.achievement_destroyed_alien_world, DestroyedAlienWorld, GPG_DestroyedAlienWorld, null,
            "Destroy the alien home world, in order to save the galaxy. The ultimate goal of Mission 2."),
        new(R_strings.achievement_saved_the_galaxy, SavedTheGalaxy, GPG_SavedTheGalaxy, null,
            "Game over. You saved the galaxy. Levels 17+ are just for fun.", hide: true),
    ];
}
