using System.Globalization;
using static starship.game.BeaconAdviceStateMachine;
using static starship.game.R_strings_bp;

namespace starship;

public partial class AdviceManager
{
    /// <summary>The story text of a story-machine action at a level.</summary>
    /// <exception cref="ArgumentException">The action has no text (0, 10 to 18, above 28).</exception>
    public static string messageFromBASM(int level, int originalMsg) => originalMsg switch
    {
        BAM_not_sure_but_q_important => chooseByLevel(level, bp_not_sure, bp_not_sure_l3, bp_not_sure_l5),
        BAM_repair_first => bp_repair_first,
        BAM_battle_first => bp_battle_first,
        BAM_found_constellation_and_p => chooseByLevel(level, bp_found_constellation_and_beacon,
            bp_found_constellation_and_beacon_l3, bp_found_constellation_and_beacon_l5, bp_found_constellation_and_beacon_ll),
        BAM_found_most_of_constellation => chooseByLevel(level, bp_found_most_of_constellation,
            bp_found_most_of_constellation_l3, bp_found_most_of_constellation_l5),
        BAM_found_most_stars_and_planet => chooseByLevel(level, bp_found_most_stars_and_planet,
            bp_found_most_stars_and_planet_l3, bp_found_most_of_constellation_l5),
        BAM_found_part_of_constellation => chooseByLevel(level, bp_found_part_of_constellation,
            bp_found_part_of_constellation_l3, bp_found_most_of_constellation_l5),
        BAM_planet_on_screen => chooseByLevel(level, bp_planet_on_screen, bp_planet_on_screen_l3, bp_planet_on_screen_l5,
            bp_planet_on_screen_ll),
        BAM_time_to_investigate_planet => chooseByLevel(level, bp_time_to_investigate_planet, bp_time_to_investigate_planet_l3,
            bp_time_to_investigate_planet_l5, bp_time_to_investigate_planet_ll),
        BAM_returned_to_constellation => bp_returned_to_constellation,
        BAM_suggest_enter_orbit => chooseByLevel(level, bp_suggest_enter_orbit, bp_suggest_enter_orbit_l3,
            bp_suggest_enter_orbit_l5, bp_suggest_enter_orbit_ll),
        BAM_beacon_message_received => level == 3
            ? bp_beacon_message_received_l3
            : chooseByLevel(level, bp_beacon_message_received, bp_beacon_message_received_l5, bp_beacon_message_received_l5,
                bp_beacon_message_received_ll),
        BAM_beacon_message_received_no_reward => bp_beacon_message_received_no_reward,
        BAM_beacon_message_received_no_t => bp_beacon_message_received_no_t,
        BAM_beacon_message_received_earlier => bp_beacon_message_received_earlier,
        BAM_beacon_message_received_at_lower_level => bp_beacon_message_received_at_lower_level,
        BAM_beacon_planet_destroyed => chooseByLevel(level, bp_planet_destroyed, bp_planet_destroyed_l3, bp_planet_destroyed_l3,
            bp_planet_destroyed_ll),
        BAM_beacon_planet_destroyed_before_reward => chooseByLevel(level, bp_planet_destroyed_before_reward,
            bp_planet_destroyed_before_reward, bp_planet_destroyed_before_reward_l5),
        BAM_alien_world_found => game.R_strings_bp.bp_beacon_message_received_ll,
        _ => throw new ArgumentException("The ship computer just reported an error. \"Unknown state machine action: "
            + originalMsg.ToString(CultureInfo.InvariantCulture) + "\""),
    };
}
