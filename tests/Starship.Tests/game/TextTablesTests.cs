/*
 * Reads the string constants of the text tables and the int constants of the code holders by
 * reflection, then checks that they line up by name. A code's name is turned into a table key, the
 * key gives the expected text, and the message map has to return that text for the code's value.
 * Separate lists state which codes have a text, so adding or removing one means changing its list
 * here. Further tests check the story texts given by AdviceManager against the beacon table and
 * scan every listed table for spelling and spacing slips.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using corvex;
using starship.game;

namespace Starship.Tests.game;

/// <summary>
/// The five text tables: each crew, response-type, end and officer text of the message map stands in
/// <see cref="R_strings"/> under its code's name, the story keys stand in <see cref="R_strings_bp"/>, and no
/// table text carries a known misspelling.
/// </summary>
public sealed partial class TextTablesTests
{
    /// <summary>
    /// One map can serve all tests here because they only read from it.
    /// </summary>
    private static readonly CvxMessageMap Map = new();

    /// <summary>
    /// IsLiteral selects const fields, so a static readonly string would not count as a table
    /// entry. The value is read from metadata, and field names are unique within a type, so the
    /// dictionary cannot meet a duplicate key.
    /// </summary>
    private static Dictionary<string, string> Texts(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Pairs are returned because two names may have the same value, which a dictionary keyed by
    /// value would reject.
    /// </summary>
    private static IEnumerable<(string Name, int Value)> Codes(Type holder, string prefix) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!));

    /// <summary>
    /// The second argument of Range is a count, not an end: the ranges are 12 to 138, 140 to 152
    /// and 160 to 168. The ids have to be in ascending order, because the comparison goes element
    /// by element.
    /// </summary>
    private static readonly int[] CrewIdsWithText =
    [
        4, 5, .. Enumerable.Range(12, 127), .. Enumerable.Range(140, 13), .. Enumerable.Range(160, 9), 191, 192, 197, 198, 199,
    ];

    [Fact]
    public void The_crew_texts_are_the_listed_ids_each_under_its_codes_name()
    {
        var table = Texts(typeof(R_strings));
        var withText = Enumerable.Range(0, 200).Where(id => Map.getMessageMap()[id] is not null).ToArray();
        Assert.Equal(CrewIdsWithText, withText);

        // RM_MAX_ names are int constants with the same prefix and would otherwise be looked up as
        // messages.
        foreach (var (name, id) in Codes(typeof(Response), "RM_").Where(c => !c.Name.StartsWith("RM_MAX_", StringComparison.Ordinal)))
        {
            // RM_shields_raised becomes rm_shields_raised. Lower-casing lets a code name contain
            // capitals while its table key has none.
            string key = "rm_" + name["RM_".Length..].ToLowerInvariant();
            // Codes without a text need no table entry. The array is indexed directly, so a code
            // outside 0 to 199 would stop the test with an exception.
            if (Map.getMessageMap()[id] is { } text)
            {
                Assert.True(table.TryGetValue(key, out var entry), "no table entry " + key + " for crew id " + id);
                Assert.Equal(entry, text);
            }
        }
    }

    [Fact]
    public void The_response_type_texts_are_the_listed_types_each_under_its_codes_name()
    {
        var table = Texts(typeof(R_strings));
        int[] listed = [7, 8, 10, 11, 12, 28, 32, 48, 70, 71, 199];
        Assert.Equal(listed, Enumerable.Range(0, 200).Where(t => Map.getRtypeMessageMap()[t] is not null));

        // Filtering by the listed values leaves out the types without a text, for which the table
        // lookup below would throw.
        foreach (var (name, type) in Codes(typeof(Response), "RT_").Where(c => listed.Contains(c.Value) && !c.Name.StartsWith("RT_MAX_", StringComparison.Ordinal)))
        {
            // The rest of the name is not lower-cased here, so RT_ names and rt_ keys must agree
            // in case. The int overload gives the unfilled text, which is why it can equal the
            // table entry directly.
            Assert.Equal(table["rt_" + name["RT_".Length..]], Map.messageText(type));
        }
    }

    [Fact]
    public void The_end_texts_cover_every_end_reason_but_thirteen_to_seventeen_and_nineteen_each_under_its_name()
    {
        var table = Texts(typeof(R_strings));
        // Of the 23 codes, 0 to 22, these six have a null entry, which leaves 17 texts. Except
        // keeps the ascending order that the comparison needs.
        int[] without = [13, 14, 15, 16, 17, 19];
        Assert.Equal(Enumerable.Range(0, 23).Except(without), Enumerable.Range(0, 23).Where(f => Map.getFinishMessageMap()[f] is not null));

        foreach (var (name, code) in Codes(typeof(C.Fintype), "F").Where(c => !without.Contains(c.Value)))
        {
            // FWON becomes "f" + "won", the key fwon. A code whose key is missing from the table
            // ends the test with a KeyNotFoundException.
            Assert.Equal(table["f" + name[1..].ToLowerInvariant()], Map.finishMessageText(code));
        }
    }

    /// <summary>
    /// The three arrays run in parallel: position i holds one officer's title, table key and type,
    /// so a new officer goes into all three at the same place.
    /// </summary>
    [Fact]
    public void Each_officer_title_stands_in_the_table_under_its_name_and_the_map_gives_it_by_officer_type()
    {
        string[] titles =
        [
            "Unknown Officer", "Captain", "First Officer", "Science Officer", "Helm Officer", "Communications Officer",
            "Weapons Officer", "Chief Medical Officer", "Chief Engineer", "Navorum Command", "Navorum Trainer",
            "Navorum Admiral", "Alien Commander",
        ];
        // With nameof, renaming a table constant without changing this list breaks the build.
        string[] keys =
        [
            nameof(R_strings.unknown_officer), nameof(R_strings.captain), nameof(R_strings.first_officer),
            nameof(R_strings.science_officer), nameof(R_strings.helm_officer), nameof(R_strings.communications_officer),
            nameof(R_strings.weapons_officer), nameof(R_strings.chief_medical_officer), nameof(R_strings.chief_engineer),
            nameof(R_strings.navorum_command), nameof(R_strings.navorum_trainer), nameof(R_strings.navorum_admiral),
            nameof(R_strings.alien_commander),
        ];
        int[] officers =
        [
            C.OfficerType.UnknownOfficer, C.OfficerType.Captain, C.OfficerType.FirstOfficer, C.OfficerType.ScienceOfficer,
            C.OfficerType.HelmOfficer, C.OfficerType.CommunicationsOfficer, C.OfficerType.WeaponsOfficer,
            C.OfficerType.ChiefMedicalOfficer, C.OfficerType.ChiefEngineer, C.OfficerType.NavorumOfficer,
            C.OfficerType.NavorumTrainer, C.OfficerType.NavorumAdmiral, C.OfficerType.AlienCommander,
        ];
        var table = Texts(typeof(R_strings));
        Assert.Equal(titles, keys.Select(k => table[k]));
        Assert.Equal(titles, officers.Select(Map.officerName));
    }

    /// <summary>
    /// Each row gives a table, keys that must exist exactly, and prefixes that at least one key
    /// must start with.
    /// </summary>
    public static TheoryData<Type, string[], string[]> NamedEntries => new()
    {
        {
            typeof(R_strings),
            ["fwon", "fdeplete", "fcollision_lrmove", "fwon_training", "captain", "first_officer", "chief_engineer", "welcome_aboard",
                "nothing_on_srs", "move_to_base_for_repair", "find_a_base_for_energy"],
            ["rm_", "rmx_", "rt_", "gx_", "score_table_", "rank_", "achievement_"]
        },
        { typeof(R_strings_m), ["storyTitle1", "story1", "storyTitle2", "story2", "storyTitle3", "story3"], ["l1_", "l2_", "supercommander_"] },
        { typeof(R_strings_t), ["training_title", "help_title", "training_step1", "training_step19"], ["training_step", "help_"] },
        { typeof(R_strings_ui), ["obj_title_o1", "obj_text_o1", "change_level_question"], ["obj_title_", "obj_text_", "gx_"] },
    };

    [Theory]
    [MemberData(nameof(NamedEntries))]
    public void Each_table_holds_the_names_and_the_kinds_of_text_it_is_described_with(Type table, string[] names, string[] prefixes)
    {
        var texts = Texts(table);
        // Comparing the missing names with an empty list makes a failure print those names, where
        // a plain true or false would hide them.
        Assert.Equal([], names.Where(n => !texts.ContainsKey(n)).ToArray());
        Assert.Equal([], prefixes.Where(p => !texts.Keys.Any(k => k.StartsWith(p, StringComparison.Ordinal))).ToArray());
        // EmptyString is the one key whose value may be blank.
        Assert.DoesNotContain(texts, t => string.IsNullOrWhiteSpace(t.Value) && t.Key != "EmptyString");
    }

    [Fact]
    public void The_crystal_prompts_are_three()
    {
        // The prefix rm_ does not match these keys, since an x follows the rm, so they are counted
        // apart from the crew texts.
        Assert.Equal(3, Texts(typeof(R_strings)).Keys.Count(k => k.StartsWith("rmx_", StringComparison.Ordinal)));
    }

    /// <summary>The story keys named by the story table, by action and level band.</summary>
    private static readonly string[] StoryKeys =
    [
        "bp_not_sure", "bp_not_sure_l3", "bp_not_sure_l5", "bp_repair_first", "bp_battle_first",
        "bp_found_constellation_and_beacon", "bp_found_constellation_and_beacon_l3", "bp_found_constellation_and_beacon_l5",
        "bp_found_constellation_and_beacon_ll", "bp_found_most_of_constellation", "bp_found_most_of_constellation_l3",
        "bp_found_most_of_constellation_l5", "bp_found_most_stars_and_planet", "bp_found_most_stars_and_planet_l3",
        "bp_found_part_of_constellation", "bp_found_part_of_constellation_l3", "bp_planet_on_screen", "bp_planet_on_screen_l3",
        "bp_planet_on_screen_l5", "bp_planet_on_screen_ll", "bp_time_to_investigate_planet", "bp_time_to_investigate_planet_l3",
        "bp_time_to_investigate_planet_l5", "bp_time_to_investigate_planet_ll", "bp_returned_to_constellation",
        "bp_suggest_enter_orbit", "bp_suggest_enter_orbit_l3", "bp_suggest_enter_orbit_l5", "bp_suggest_enter_orbit_ll",
        "bp_beacon_message_received", "bp_beacon_message_received_l3", "bp_beacon_message_received_l5",
        "bp_beacon_message_received_ll", "bp_beacon_message_received_no_reward", "bp_beacon_message_received_no_t",
        "bp_beacon_message_received_earlier", "bp_beacon_message_received_at_lower_level", "bp_planet_destroyed",
        "bp_planet_destroyed_l3", "bp_planet_destroyed_ll", "bp_planet_destroyed_before_reward",
        "bp_planet_destroyed_before_reward_l5",
    ];

    /// <summary>
    /// The check runs both ways: each listed key must exist in the table, and each text the advice
    /// code returns must be one of the table's values.
    /// </summary>
    [Fact]
    public void Every_story_key_stands_in_the_beacon_table_and_every_story_text_comes_from_it()
    {
        var table = Texts(typeof(R_strings_bp));
        Assert.Equal([], StoryKeys.Where(k => !table.ContainsKey(k)).ToArray());

        var texts = table.Values.ToHashSet();
        // These are the action codes asked for; 10 to 18 are not among them. With eight levels
        // this makes 19 x 8 = 152 lookups.
        int[] actions = [1, 2, 3, 4, 5, 6, 7, 8, 9, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28];
        foreach (int level in new[] { 1, 2, 3, 4, 5, 12, 16, 20 })
        {
            foreach (int action in actions)
            {
                string text = starship.AdviceManager.messageFromBASM(level, action);
                // Membership shows only that the text comes from the table. A wrong but existing
                // story text for an action would still pass.
                Assert.True(texts.Contains(text), "story action " + action + " at level " + level + " is not a beacon-table text: " + text);
            }
        }
    }

    /// <summary>
    /// Each table is a case of its own, so a failure names the table. A new table is scanned only
    /// once it is listed here.
    /// </summary>
    public static TheoryData<Type> Tables => new()
    {
        typeof(R_strings), typeof(R_strings_bp), typeof(R_strings_m), typeof(R_strings_t), typeof(R_strings_ui),
    };

    /// <summary>The misspellings found in the texts once.</summary>
    public static readonly string[] Misspellings =
    [
        "nevigation", "survice", "constellaton", "casualtiesa", " onw ", "displayin", "orginates", "visble",
        "work work", "is it how", "fired though", "firing phased", "shield were", "stabases",
    ];

    /// <summary>
    /// Matches a full stop with a lower-case letter before it and a capital right after, as in
    /// "done.Next". "done. Next" and "6.5" do not match.
    /// </summary>
    [GeneratedRegex(@"[a-z]\.[A-Z]")]
    public static partial Regex RunOnSentence();

    /// <summary>
    /// The pattern needs one blank and then one or more, so at least two. It applies only between a
    /// lower-case letter or comma and a lower-case letter or opening brace, so two blanks after a
    /// full stop are allowed.
    /// </summary>
    [GeneratedRegex(@"[a-z,]  +[a-z{]")]
    public static partial Regex DoubleBlank();

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_table_text_carries_a_misspelling_a_run_on_sentence_or_a_double_blank(Type table)
    {
        foreach (var (key, text) in Texts(table))
        {
            // The misspelling list is in lower case, so it is compared with a lowered copy. The
            // two patterns get the unchanged text, because the run-on check depends on the
            // capital.
            string lower = text.ToLowerInvariant();
            Assert.False(Misspellings.Any(lower.Contains), key + " is misspelt: " + text);
            Assert.False(RunOnSentence().IsMatch(text), key + " runs two sentences together: " + text);
            Assert.False(DoubleBlank().IsMatch(text), key + " has a double blank: " + text);
        }
    }
}
