/*
 * Holds one score line as plain mutable data. The constructors that take arguments go through
 * setScore, which records the id and points and looks up the default label in SCI_MESSAGE_IDS by
 * that id. They then add either the total flag or a count, kept as a whole number or a double.
 * Label puts an override, when set, ahead of the looked-up default.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using starship.game;

namespace starship;

/// <summary>One line of a mission's score: its id and default label, the count shown and the points.</summary>
public class ScoreItem
{
    public const int SCI_UNKNOWN = 0;
    public const int SCI_TOTAL = 1;
    public const int SCI_STARSHIP = 2;
    public const int SCI_STARSHIP_CAPTAIN = 3;
    public const int SCI_K_DESTROYED = 4;
    public const int SCI_C_DESTROYED = 5;
    public const int SCI_S_DESTROYED = 6;
    public const int SCI_K_KILL_RATE = 7;
    public const int SCI_STARBASES_DESTROYED = 8;
    public const int SCI_STARSHIP_CASUALTIES = 9;
    public const int SCI_CRYSTALS = 10;
    public const int SCI_CRYSTALS_LOST = 11;
    public const int SCI_REACHED_STARBASE = 12;
    public const int SCI_ENEMY_SKILL = 13;
    /// <summary>
    /// Equals the highest id, not the number of table entries, which is 14 because id 0 has one
    /// too.
    /// </summary>
    public const int SCI_MAX_SCORES = 13;

    /// <summary>Default labels by line id; id 0 has none.</summary>
    public static readonly ImmutableArray<string?> SCI_MESSAGE_IDS =
    [
        null, R_strings.score_table_total, R_strings.score_table_starship, R_strings.score_table_starship_captain,
        R_strings.score_table_k_destroyed, R_strings.score_table_c_destroyed, R_strings.score_table_s_destroyed,
        R_strings.score_table_k_kill_rate, R_strings.score_table_starbases_destroyed, R_strings.score_table_starship_casualties,
        R_strings.score_table_crystals, R_strings.score_table_crystals_lost, R_strings.score_table_reached_starbase,
        R_strings.score_table_enemy_skill,
    ];

    public int value;
    public int scId;
    public string? scResource;
    public bool isTotal;
    public string? label;
    public int units;
    public double unitsD;
    /// <summary>
    /// Tells which count applies: unitsD when true, units when false; the other stays 0 after
    /// construction.
    /// </summary>
    public bool unitTypeIsDouble;
    private readonly StringBuilder sb = new(64);

    public ScoreItem()
    {
    }

    public ScoreItem(int id, int score, bool isTotal)
    {
        setScore(id, score);
        this.isTotal = isTotal;
    }

    /// <summary>
    /// The count comes before the points here, while the total overload takes points second. The
    /// count's type picks the overload: 3 lands here, 3.0 in the double one.
    /// </summary>
    public ScoreItem(int id, int units, int score)
    {
        setScore(id, score);
        this.units = units;
    }

    public ScoreItem(int id, double units, int score)
    {
        setScore(id, score);
        unitsD = units;
        unitTypeIsDouble = true;
    }

    /// <summary>The label that replaces the default one when set; reading gives the default when it is not.</summary>
    public string? Label
    {
        // Only null falls back to the default; an empty override is returned as it is.
        get => label ?? scResource;
        set => label = value;
    }

    public void setScore(int id, int score)
    {
        value = score;
        scId = id;
        // An id outside 0 to 13 is still stored in scId, but scResource keeps its earlier value,
        // null on a new item.
        if (id >= 0 && id < SCI_MESSAGE_IDS.Length)
        {
            scResource = SCI_MESSAGE_IDS[id];
        }
    }

    public override string ToString()
    {
        // The builder is reused between calls, so it must be emptied first.
        sb.Clear();
        sb.Append("<ScoreItem ").Append(scId.ToString(CultureInfo.InvariantCulture))
            .Append(" value: ").Append(value.ToString(CultureInfo.InvariantCulture))
            .Append(" units: ").Append(units.ToString(CultureInfo.InvariantCulture))
            .Append(" d: ").Append(unitsD.ToString("0.00", CultureInfo.InvariantCulture))
            .Append(" label: ").Append(label)
            .Append('>');
        return sb.ToString();
    }
}
