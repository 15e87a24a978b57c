namespace starship;

/// <summary>The ordered display actions of one advice; the play screen moves <see cref="nextAction"/> as it plays them.</summary>
public class GameDisplayActionList
{
    public const int id_unknown = 0;
    public const int id_l1_mission_intro = 1;
    public const int id_l1_mission_intro_short = 2;
    public const int id_l2_mission_intro = 3;
    public const int id_l1_intro_to_chart = 4;
    public const int id_l2_intro_to_chart = 5;
    public const int id_l1_intro_to_lrm = 6;
    public const int id_l1_intro_to_crystals = 7;
    public const int id_l1_intro_to_crystals_lrm = 8;
    public const int id_l1_intro_to_crystals_lrm_m = 9;
    public const int id_l1_intro_to_crystals_m = 10;
    public const int id_sensors_detect_thing = 11;
    public const int id_sensors_detect_thing2 = 12;

    private const int MaxActions = 6;
    private const int MaxActionsWithId = 4;

    public int id;
    public GameDisplayAction[]? actions;
    public int nextAction;

    /// <summary>A list of one to six actions in the given order.</summary>
    /// <exception cref="ArgumentException">No action, or more than six.</exception>
    public static GameDisplayActionList With(params GameDisplayAction[] actions) => WithId(id_unknown, MaxActions, actions);

    /// <summary>A list of one to four actions with an id.</summary>
    /// <exception cref="ArgumentException">No action, or more than four.</exception>
    public static GameDisplayActionList WithId(int id, params GameDisplayAction[] actions) => WithId(id, MaxActionsWithId, actions);

    public int NumActions() => actions?.Length ?? 0;

    private static GameDisplayActionList WithId(int id, int most, GameDisplayAction[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        if (actions.Length == 0 || actions.Length > most)
        {
            throw new ArgumentException(
                "A display-action list holds one to " + most.ToString(System.Globalization.CultureInfo.InvariantCulture) + " actions.",
                nameof(actions));
        }
        return new GameDisplayActionList { id = id, actions = [.. actions] };
    }
}
