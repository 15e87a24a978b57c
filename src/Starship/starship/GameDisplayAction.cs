/*
 * Acts as a tagged record: type tells which of the other fields carry meaning, and each factory
 * method sets the tag together with the fields for that kind. Fields a factory does not set keep
 * their defaults of null, 0 or false. The steps are gathered in order by GameDisplayActionList,
 * and AdviceSuggestion.MainMessage searches them for the first type_message step to get a one-line
 * summary.
 */
namespace starship;

/// <summary>
/// One step of a display-action list: an officer's message, an animation, a training lesson, an information
/// pop-up, or flags that the play screen sets on the player record and the game state.
/// </summary>
public class GameDisplayAction
{
    /// <summary>
    /// Equals the default of an int, so an action built without a factory or an explicit type
    /// counts as unknown.
    /// </summary>
    public const int type_unknown = 0;
    public const int type_message = 1;
    public const int type_animation = 2;
    public const int type_tutorial = 3;
    public const int type_show_constellation_info = 4;
    public const int type_state_update = 5;

    public int type;
    public string? message;
    public int messageSource;
    public int animationId;
    public int tutorialId;
    public string? title;
    public bool welcomeLevel;
    public bool resetExecCount2;
    public bool lrsTrainingDone;
    public bool lrmTrainingDone;
    public bool crystalsTrainingDone;
    public bool constellationAnnounced;
    public bool navorum_advised_re_deathray;
    public bool navorum_advised_re_level2_search;

    public static GameDisplayAction ForMessage(string? message, int officer) =>
        new() { type = type_message, message = message, messageSource = officer };

    public static GameDisplayAction ForAnimation(int animId) => new() { type = type_animation, animationId = animId };

    public static GameDisplayAction ForTutorial(int tutId) => new() { type = type_tutorial, tutorialId = tutId };

    /// <summary>
    /// Fills message as ForMessage does, but under another type, so MainMessage passes over this
    /// text.
    /// </summary>
    public static GameDisplayAction ConstellationInfo(string? title, string? message) =>
        new() { type = type_show_constellation_info, title = title, message = message };

    public static GameDisplayAction Welcome(bool welcomed) => new() { type = type_state_update, welcomeLevel = welcomed };

    public static GameDisplayAction Constellation(bool found) =>
        new() { type = type_state_update, constellationAnnounced = found };

    /// <summary>
    /// Sets both flags in one step; Constellation(true) alone would leave the Deathray flag false.
    /// </summary>
    public static GameDisplayAction ConstellationAndDeathrayAdvice(bool found, bool advised) =>
        new() { type = type_state_update, constellationAnnounced = found, navorum_advised_re_deathray = advised };

    public static GameDisplayAction Level2SearchAdvice(bool advised) =>
        new() { type = type_state_update, navorum_advised_re_level2_search = advised };

    /// <summary>
    /// Trained(true, false, false) marks just the lrs lesson. A false here looks the same as a flag
    /// left unset.
    /// </summary>
    public static GameDisplayAction Trained(bool lrs, bool lrm, bool crystals) =>
        new() { type = type_state_update, lrsTrainingDone = lrs, lrmTrainingDone = lrm, crystalsTrainingDone = crystals };
}
