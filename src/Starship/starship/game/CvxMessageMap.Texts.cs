/*
 * Fills the lookup arrays that turn officer, ending, response type and crew message numbers into
 * display strings, and tells which fields of a response go into a crew text. Each fill method
 * writes into an array its caller has created, with the constant itself as the index, so a later
 * lookup is a plain array read. The crew messages need two places kept in step: the string is set
 * in fillCrewTexts, and crewArgumentsOf names the values for its placeholders. A crew message
 * absent from that switch gets CrewArguments.None, which suits only a string without placeholders.
 */
using corvex;

namespace starship.game;

public partial class CvxMessageMap
{
    /// <summary>
    /// The array must reach past the highest officer constant used here; a shorter one throws
    /// IndexOutOfRangeException and stays partly filled. Slots without a line keep what they held,
    /// null in a new array, so a reader has to allow for null.
    /// </summary>
    private static void fillOfficerTitles(string?[] map)
    {
        // Having no officer is a valid index too: BeaconAdviceStateMachine sets UnknownOfficer at
        // the start of a step and leaves it there when the step is silent, so a lookup with that
        // result still finds a title.
        map[C.OfficerType.UnknownOfficer] = R_strings.unknown_officer;
        map[C.OfficerType.Captain] = R_strings.captain;
        map[C.OfficerType.FirstOfficer] = R_strings.first_officer;
        map[C.OfficerType.ScienceOfficer] = R_strings.science_officer;
        map[C.OfficerType.HelmOfficer] = R_strings.helm_officer;
        map[C.OfficerType.CommunicationsOfficer] = R_strings.communications_officer;
        map[C.OfficerType.WeaponsOfficer] = R_strings.weapons_officer;
        map[C.OfficerType.ChiefMedicalOfficer] = R_strings.chief_medical_officer;
        map[C.OfficerType.ChiefEngineer] = R_strings.chief_engineer;
        // The string's name does not follow the constant's here: NavorumOfficer takes
        // navorum_command. Deriving string names from constant names would miss this entry.
        map[C.OfficerType.NavorumOfficer] = R_strings.navorum_command;
        map[C.OfficerType.NavorumTrainer] = R_strings.navorum_trainer;
        map[C.OfficerType.NavorumAdmiral] = R_strings.navorum_admiral;
        map[C.OfficerType.AlienCommander] = R_strings.alien_commander;
    }

    /// <summary>
    /// Indexed by the C.Fintype constants. The parameter is a bare array, so the compiler cannot
    /// tell this table from the officer titles: handing over the wrong one compiles and overwrites
    /// the slots whose numbers coincide.
    /// </summary>
    private static void fillFinishTexts(string?[] map)
    {
        map[C.Fintype.FWON] = R_strings.fwon;
        map[C.Fintype.FDEPLETE] = R_strings.fdeplete;
        map[C.Fintype.FLIFESUP] = R_strings.flifesup;
        map[C.Fintype.FNRG] = R_strings.fnrg;
        map[C.Fintype.FBATTLE] = R_strings.fbattle;
        map[C.Fintype.FNEG3] = R_strings.fneg3;
        map[C.Fintype.FNOVA] = R_strings.fnova;
        map[C.Fintype.FSNOVAED] = R_strings.fsnovaed;
        map[C.Fintype.FABANDN] = R_strings.fabandn;
        map[C.Fintype.FCRYSTALS] = R_strings.fcrystals;
        map[C.Fintype.FMATERIALIZE] = R_strings.fmaterialize;
        map[C.Fintype.FPHASER] = R_strings.fphaser;
        map[C.Fintype.FLOST] = R_strings.flost;
        map[C.Fintype.FDRAY] = R_strings.fdray;
        map[C.Fintype.FHOLE] = R_strings.fhole;
        map[C.Fintype.FCREW] = R_strings.fcrew;
        map[C.Fintype.FCOLLISION_LRMOVE] = R_strings.fcollision_lrmove;
    }

    /// <summary>
    /// Covers the RT_ constants, while fillCrewTexts covers the RM_ ones. Several names occur in
    /// both families, such as RT_tractor_beam and RM_tractor_beam, with a separate string for each,
    /// so the prefix decides which text is meant. crewArgumentsOf lists RM_ constants only and has
    /// no placeholder values to offer for the texts set here.
    /// </summary>
    private static void fillResponseTypeTexts(string?[] map)
    {
        map[Response.RT_tractor_beam_engaged] = R_strings.rt_tractor_beam_engaged;
        map[Response.RT_tractor_beam] = R_strings.rt_tractor_beam;
        map[Response.RT_emergency_stop] = R_strings.rt_emergency_stop;
        map[Response.RT_emergency_stop_blackhole] = R_strings.rt_emergency_stop_blackhole;
        map[Response.RT_inside_blackhole] = R_strings.rt_inside_blackhole;
        map[Response.RT_enemy_explosion] = R_strings.rt_enemy_explosion;
        map[Response.RT_hit_region_barrier] = R_strings.rt_hit_region_barrier;
        map[Response.RT_enemy_lost_firepower] = R_strings.rt_enemy_lost_firepower;
        map[Response.RT_game_over] = R_strings.rt_game_over;
        map[Response.RT_game_over_with_reason] = R_strings.rt_game_over_with_reason;
        map[Response.RT_code_exception] = R_strings.rt_code_exception;
    }

    /// <summary>
    /// Indexed by the RM_ constants, the same numbers that crewArgumentsOf switches on. A new
    /// message needs a line here and, when its string has placeholders, a place in that switch as
    /// well. The order of the lines matters only if two constants share a number, in which case the
    /// later line wins. The strings are read when this method runs, and the array keeps those until
    /// it is filled again.
    /// </summary>
    private static void fillCrewTexts(string?[] map)
    {
        // Filled with Point1Short, the widest group in crewArgumentsOf. That group shares one set
        // of arguments, so a string in it that needs a further value must move to another arm, as
        // RM_report_starbase_attack shows with Point1ShortIval1.
        map[Response.RM_inside_blackhole] = R_strings.rm_inside_blackhole;
        // Filled with Point1Quadrant, an arm shared only with
        // RM_intelligence_reports_planet_destroyed; changing what that kind supplies changes both
        // texts.
        map[Response.RM_entered_quadrant] = R_strings.rm_entered_quadrant;
        map[Response.RM_warp_and_impulse_damage] = R_strings.rm_warp_and_impulse_damage;
        map[Response.RM_warp_damage] = R_strings.rm_warp_damage;
        map[Response.RM_warp_damage_only_4] = R_strings.rm_warp_damage_only_4;
        // The energy refusals look alike but differ in their arguments: this one and the _shup one
        // get none, while warp2 here and warp2s further down get Ival1. Swapping one id for
        // another therefore also changes which fields the response must carry.
        map[Response.RM_not_enough_energy_to_warp] = R_strings.rm_not_enough_energy_to_warp;
        map[Response.RM_not_enough_energy_to_warp2] = R_strings.rm_not_enough_energy_to_warp2;
        map[Response.RM_not_enough_energy_to_warp_shup] = R_strings.rm_not_enough_energy_to_warp_shup;
        map[Response.RM_impulse_damage] = R_strings.rm_impulse_damage;
        map[Response.RM_impulse_energy_low] = R_strings.rm_impulse_energy_low;
        // Phaser fire in both directions takes Ival1 and Point1 as a sector, so the response must
        // have both set. RM_enemy_destroyed, two lines down, takes the sector alone.
        map[Response.RM_phaser_fire_on_enemy] = R_strings.rm_phaser_fire_on_enemy;
        map[Response.RM_phaser_fire_on_us] = R_strings.rm_phaser_fire_on_us;
        map[Response.RM_enemy_destroyed] = R_strings.rm_enemy_destroyed;
        map[Response.RM_shield_malfunction] = R_strings.rm_shield_malfunction;
        map[Response.RM_all_decks_reporting_damage] = R_strings.rm_all_decks_reporting_damage;
        map[Response.RM_radiation_burns] = R_strings.rm_radiation_burns;
        map[Response.RM_phaser_energy_dispersed] = R_strings.rm_phaser_energy_dispersed;
        map[Response.RM_enemy_lost_firepower] = R_strings.rm_enemy_lost_firepower;
        // Takes the response's message as its argument, like the three general entries at the end
        // of this table, so the variable part of the text comes ready-made from the sender.
        map[Response.RM_critical_hit_on_devices] = R_strings.rm_critical_hit_on_devices;
        map[Response.RM_shields_knocked_down] = R_strings.rm_shields_knocked_down;
        // The only entry with Ival1Point1Quadrant, whereas RM_shields_knocked_down just above
        // takes no arguments at all.
        map[Response.RM_shield_strength_reduced] = R_strings.rm_shield_strength_reduced;
        map[Response.RM_torpedo_fire_on_us] = R_strings.rm_torpedo_fire_on_us;
        map[Response.RM_phaser_control_damaged] = R_strings.rm_phaser_control_damaged;
        map[Response.RM_hs_shield_control_damaged] = R_strings.rm_hs_shield_control_damaged;
        map[Response.RM_no_power_for_hs_shield_control] = R_strings.rm_no_power_for_hs_shield_control;
        map[Response.RM_enemy_counterattack] = R_strings.rm_enemy_counterattack;
        map[Response.RM_ship_heavy_damage] = R_strings.rm_ship_heavy_damage;
        map[Response.RM_ship_rams_and_suffers] = R_strings.rm_ship_rams_and_suffers;
        // Among the warp answers, this one, RM_warp_ok_but_max_is_6 and RM_warp_but_not_sure
        // receive Dval1. The others, such as RM_warp_10_as_ordered, receive nothing, so any figure
        // they show has to be written in the string itself.
        map[Response.RM_warp_factor_set] = R_strings.rm_warp_factor_set;
        map[Response.RM_warp_engines_inoperative] = R_strings.rm_warp_engines_inoperative;
        map[Response.RM_warp_only_up_to_4] = R_strings.rm_warp_only_up_to_4;
        map[Response.RM_warp_tops_at_10] = R_strings.rm_warp_tops_at_10;
        map[Response.RM_warp_not_below_1] = R_strings.rm_warp_not_below_1;
        map[Response.RM_warp_ok_but_max_is_6] = R_strings.rm_warp_ok_but_max_is_6;
        map[Response.RM_warp_10_as_ordered] = R_strings.rm_warp_10_as_ordered;
        map[Response.RM_warp_but_not_sure] = R_strings.rm_warp_but_not_sure;
        // Gets its figure from Ival1, an integer field, while RM_stardates_remaining below reads
        // Dval1. A sender that sets the wrong one of the two leaves the text with a value it did
        // not mean to show.
        map[Response.RM_casualty_report] = R_strings.rm_casualty_report;
        map[Response.RM_already_docked] = R_strings.rm_already_docked;
        map[Response.RM_docked_and_ready] = R_strings.rm_docked_and_ready;
        map[Response.RM_no_enemy_phaser_fire] = R_strings.rm_no_enemy_phaser_fire;
        map[Response.RM_no_phasers_when_docked] = R_strings.rm_no_phasers_when_docked;
        map[Response.RM_stardates_remaining] = R_strings.rm_stardates_remaining;
        // The only entry that uses two points: Point1 as a quadrant and Point2 as a sector. The
        // response has to carry both; RM_tractor_beam_slows_movement needs neither.
        map[Response.RM_tractor_beam] = R_strings.rm_tractor_beam;
        map[Response.RM_tractor_beam_slows_movement] = R_strings.rm_tractor_beam_slows_movement;
        map[Response.RM_lrmove_not_advised] = R_strings.rm_lrmove_not_advised;
        map[Response.RM_cavd_not_working] = R_strings.rm_cavd_not_working;
        map[Response.RM_lrmove_collision_cavd_failure] = R_strings.rm_lrmove_collision_cavd_failure;
        map[Response.RM_lrmove_course_invalid] = R_strings.rm_lrmove_course_invalid;
        map[Response.RM_warp_engine_stress_from_move] = R_strings.rm_warp_engine_stress_from_move;
        map[Response.RM_lrmove_cavd_worked] = R_strings.rm_lrmove_cavd_worked;
        map[Response.RM_report_supercommander] = R_strings.rm_report_supercommander;
        // Takes Ival1 besides the short form of Point1, unlike RM_report_supercommander above,
        // which takes the point alone.
        map[Response.RM_report_starbase_attack] = R_strings.rm_report_starbase_attack;
        map[Response.RM_base_scan_in_effect] = R_strings.rm_base_scan_in_effect;
        // The two transfer messages use Dval1Magnitude where the refusals after them use plain
        // Dval1. The direction of the transfer is told by which message is sent, so a sender must
        // choose the id to match and not rely on a sign in the text.
        map[Response.RM_shield_transfer_to_energy] = R_strings.rm_shield_transfer_to_energy;
        map[Response.RM_shield_transfer_from_energy] = R_strings.rm_shield_transfer_from_energy;
        map[Response.RM_shield_no_transfer] = R_strings.rm_shield_no_transfer;
        map[Response.RM_energy_no_transfer] = R_strings.rm_energy_no_transfer;
        map[Response.RM_no_transfer_problem] = R_strings.rm_no_transfer_problem;
        map[Response.RM_shield_energy_max] = R_strings.rm_shield_energy_max;
        map[Response.RM_no_phasers_without_srsens_or_computer] = R_strings.rm_no_phasers_without_srsens_or_computer;
        map[Response.RM_no_enemy_to_fire_on] = R_strings.rm_no_enemy_to_fire_on;
        map[Response.RM_phasers_overheated] = R_strings.rm_phasers_overheated;
        map[Response.RM_shield_control_malfunction] = R_strings.rm_shield_control_malfunction;
        map[Response.RM_target_out_of_range] = R_strings.rm_target_out_of_range;
        map[Response.RM_not_enough_time_to_rest] = R_strings.rm_not_enough_time_to_rest;
        map[Response.RM_lower_shields_manually_to_fire] = R_strings.rm_lower_shields_manually_to_fire;
        // The repair messages, this one, RM_all_repairs_completed and RM_repairs_incomplete, take
        // Dval1, as does RM_not_enough_time_to_rest. RM_rest_and_repair_canceled takes nothing.
        map[Response.RM_docked_and_need_repairs] = R_strings.rm_docked_and_need_repairs;
        map[Response.RM_all_repairs_completed] = R_strings.rm_all_repairs_completed;
        map[Response.RM_not_close_to_base] = R_strings.rm_not_close_to_base;
        map[Response.RM_photon_tubes_damaged] = R_strings.rm_photon_tubes_damaged;
        map[Response.RM_no_torpedos_left] = R_strings.rm_no_torpedos_left;
        map[Response.RM_max_3_torpedos] = R_strings.rm_max_3_torpedos;
        map[Response.RM_torpedo_misfires] = R_strings.rm_torpedo_misfires;
        map[Response.RM_photon_tubes_damaged_by_misfire] = R_strings.rm_photon_tubes_damaged_by_misfire;
        // A hit on the own ship reports Dval1, while a hit on an enemy, RM_torpedo_damages_enemy,
        // reports Point1 in short form: one gives a number, the other a place.
        map[Response.RM_torpedo_hits_our_ship] = R_strings.rm_torpedo_hits_our_ship;
        map[Response.RM_commander_neutralizes_torpedo] = R_strings.rm_commander_neutralizes_torpedo;
        map[Response.RM_torpedo_damages_enemy] = R_strings.rm_torpedo_damages_enemy;
        map[Response.RM_torpedo_shoves_enemy_into_hole] = R_strings.rm_torpedo_shoves_enemy_into_hole;
        // No arguments here, although most torpedo results around it name a place through Point1.
        // RM_torpedo_missed is likewise without any, so a position set on the response for these
        // two is not shown.
        map[Response.RM_torpedo_destroys_our_base] = R_strings.rm_torpedo_destroys_our_base;
        map[Response.RM_star_unaffected_by_torpedo] = R_strings.rm_star_unaffected_by_torpedo;
        map[Response.RM_torpedo_into_black_hole] = R_strings.rm_torpedo_into_black_hole;
        map[Response.RM_torpedo_missed] = R_strings.rm_torpedo_missed;
        map[Response.RM_star_novas] = R_strings.rm_star_novas;
        // Not the mirror of RM_torpedo_fire_on_us: that one takes Ival1 with a sector, this one
        // only the short Point1. The phaser pair, by contrast, shares one kind.
        map[Response.RM_torpedo_fire_on_enemy] = R_strings.rm_torpedo_fire_on_enemy;
        map[Response.RM_torpedo_shoves_ship] = R_strings.rm_torpedo_shoves_ship;
        map[Response.RM_torpedo_shoves_ship_into_blackhole] = R_strings.rm_torpedo_shoves_ship_into_blackhole;
        map[Response.RM_torpedo_shoves_enemy] = R_strings.rm_torpedo_shoves_enemy;
        // The plain warning has no arguments; the _from_ship variant adds Point1 in short form and
        // so needs a response with that point set.
        map[Response.RM_torpedo_incoming] = R_strings.rm_torpedo_incoming;
        map[Response.RM_torpedo_incoming_from_ship] = R_strings.rm_torpedo_incoming_from_ship;
        map[Response.RM_shields_raised] = R_strings.rm_shields_raised;
        map[Response.RM_shields_lowered] = R_strings.rm_shields_lowered;
        map[Response.RM_shields_already_up] = R_strings.rm_shields_already_up;
        map[Response.RM_shields_already_down] = R_strings.rm_shields_already_down;
        map[Response.RM_shields_damaged] = R_strings.rm_shields_damaged;
        map[Response.RM_sensors_and_computer_needed_to_fire] = R_strings.rm_sensors_and_computer_needed_to_fire;
        map[Response.RM_computer_damage_precludes_phasers] = R_strings.rm_computer_damage_precludes_phasers;
        map[Response.RM_already_in_orbit] = R_strings.rm_already_in_orbit;
        map[Response.RM_unable_to_move_so_no_orbit] = R_strings.rm_unable_to_move_so_no_orbit;
        map[Response.RM_not_close_to_planet] = R_strings.rm_not_close_to_planet;
        map[Response.RM_entered_orbit_around_planet] = R_strings.rm_entered_orbit_around_planet;
        map[Response.RM_not_in_orbit_around_adjacent_planet] = R_strings.rm_not_in_orbit_around_adjacent_planet;
        map[Response.RM_not_in_orbit_around_a_planet] = R_strings.rm_not_in_orbit_around_a_planet;
        map[Response.RM_planet_already_mined] = R_strings.rm_planet_already_mined;
        map[Response.RM_planet_has_no_crystals] = R_strings.rm_planet_has_no_crystals;
        map[Response.RM_mining_operation_completed] = R_strings.rm_mining_operation_completed;
        map[Response.RM_mining_equipment_not_installed] = R_strings.rm_mining_equipment_not_installed;
        map[Response.RM_trip_takes_long_time] = R_strings.rm_trip_takes_long_time;
        map[Response.RM_trip_takes_long_time2] = R_strings.rm_trip_takes_long_time2;
        map[Response.RM_not_enough_energy_to_warp2s] = R_strings.rm_not_enough_energy_to_warp2s;
        map[Response.RM_casualties_from_last_attack] = R_strings.rm_casualties_from_last_attack;
        // The destruction messages come in pairs, with _by_us as a separate id for the ship's own
        // doing. Neither half takes arguments, so the choice of id is the only thing that tells
        // the two cases apart.
        map[Response.RM_planet_destroyed] = R_strings.rm_planet_destroyed;
        map[Response.RM_planet_destroyed_by_us] = R_strings.rm_planet_destroyed_by_us;
        map[Response.RM_planet_with_crystals_destroyed] = R_strings.rm_planet_with_crystals_destroyed;
        map[Response.RM_planet_with_crystals_destroyed_by_us] = R_strings.rm_planet_with_crystals_destroyed_by_us;
        map[Response.RM_world_destroyed] = R_strings.rm_world_destroyed;
        map[Response.RM_world_destroyed_by_us] = R_strings.rm_world_destroyed_by_us;
        map[Response.RM_base_destroyed] = R_strings.rm_base_destroyed;
        map[Response.RM_base_destroyed_by_us] = R_strings.rm_base_destroyed_by_us;
        // Unlike the destruction messages above, this report names a place, Point1 as a quadrant.
        map[Response.RM_intelligence_reports_planet_destroyed] = R_strings.rm_intelligence_reports_planet_destroyed;
        map[Response.RM_nothing_to_transport] = R_strings.rm_nothing_to_transport;
        map[Response.RM_nothing_to_transport_but_crystals_present] = R_strings.rm_nothing_to_transport_but_crystals_present;
        map[Response.RM_beacon_planet_destroyed] = R_strings.rm_beacon_planet_destroyed;
        map[Response.RM_beacon_planet_destroyed_by_us] = R_strings.rm_beacon_planet_destroyed_by_us;
        map[Response.RM_one_target_out_of_range] = R_strings.rm_one_target_out_of_range;
        map[Response.RM_multiple_targets_out_of_range] = R_strings.rm_multiple_targets_out_of_range;
        map[Response.RM_torpedo_misfires_and_burst_aborted] = R_strings.rm_torpedo_misfires_and_burst_aborted;
        map[Response.RM_leaving_orbit] = R_strings.rm_leaving_orbit;
        map[Response.RM_shields_raised_thus_more_energy] = R_strings.rm_shields_raised_thus_more_energy;
        map[Response.RM_shields_lowered_thus_less_energy] = R_strings.rm_shields_lowered_thus_less_energy;
        map[Response.RM_alien_planet_hit_but_no_damage] = R_strings.rm_alien_planet_hit_but_no_damage;
        // The deathray messages all fall through to CrewArguments.None, so their strings must read
        // as complete sentences without placeholders.
        map[Response.RM_deathray_damaged] = R_strings.rm_deathray_damaged;
        map[Response.RM_deathray_failed] = R_strings.rm_deathray_failed;
        map[Response.RM_deathray_is_for_planets] = R_strings.rm_deathray_is_for_planets;
        map[Response.RM_deathray_not_good_for_k] = R_strings.rm_deathray_not_good_for_k;
        map[Response.RM_deathray_not_good_for_stars] = R_strings.rm_deathray_not_good_for_stars;
        map[Response.RM_deathray_target_out_of_range] = R_strings.rm_deathray_target_out_of_range;
        map[Response.RM_not_enough_power_for_deathray] = R_strings.rm_not_enough_power_for_deathray;
        map[Response.RM_orbit_first_for_deathray] = R_strings.rm_orbit_first_for_deathray;
        map[Response.RM_deathray_not_ready] = R_strings.rm_deathray_not_ready;
        map[Response.RM_deathray_destroyed_alien_world] = R_strings.rm_deathray_destroyed_alien_world;
        map[Response.RM_deathray_destroyed_planet] = R_strings.rm_deathray_destroyed_planet;
        map[Response.RM_torpedo_no_effect_on_planet] = R_strings.rm_torpedo_no_effect_on_planet;
        map[Response.RM_commander_regains_strength] = R_strings.rm_commander_regains_strength;
        // Both base reports take the short Point1, but RM_base_destroyed_by_c, two lines down,
        // takes nothing and cannot say where the base was.
        map[Response.RM_report_base_under_attack] = R_strings.rm_report_base_under_attack;
        map[Response.RM_report_base_destroyed] = R_strings.rm_report_base_destroyed;
        map[Response.RM_base_destroyed_by_c] = R_strings.rm_base_destroyed_by_c;
        map[Response.RM_impulse_engines_too_slow] = R_strings.rm_impulse_engines_too_slow;
        map[Response.RM_rest_and_repair_canceled] = R_strings.rm_rest_and_repair_canceled;
        map[Response.RM_tractor_beam_cancels_rest_period] = R_strings.rm_tractor_beam_cancels_rest_period;
        map[Response.RM_repairs_incomplete] = R_strings.rm_repairs_incomplete;
        map[Response.RM_lrmove_failed_to_find_sector] = R_strings.rm_lrmove_failed_to_find_sector;
        map[Response.RM_permission_required_to_leave_region] = R_strings.rm_permission_required_to_leave_region;
        map[Response.RM_worried_about_tractor_beams] = R_strings.rm_worried_about_tractor_beams;
        // The last three entries get the response's message as their argument. They can carry any
        // text, which makes them the way to show something that has no id of its own.
        map[Response.RM_misc_message] = R_strings.rm_misc_message;
        map[Response.RM_code_warning] = R_strings.rm_code_warning;
        map[Response.RM_code_exception] = R_strings.rm_code_exception;
    }

    /// <summary>Which fields of a response fill the placeholders of a crew text, by the response's message id.</summary>
    private static CrewArguments crewArgumentsOf(int messageId) => messageId switch
    {
        Response.RM_inside_blackhole
            or Response.RM_ship_rams_and_suffers
            or Response.RM_lrmove_cavd_worked
            or Response.RM_report_supercommander
            or Response.RM_torpedo_damages_enemy
            or Response.RM_torpedo_shoves_enemy_into_hole
            or Response.RM_star_unaffected_by_torpedo
            or Response.RM_torpedo_into_black_hole
            or Response.RM_star_novas
            or Response.RM_torpedo_fire_on_enemy
            or Response.RM_torpedo_shoves_ship
            or Response.RM_torpedo_shoves_ship_into_blackhole
            or Response.RM_torpedo_shoves_enemy
            or Response.RM_torpedo_incoming_from_ship
            or Response.RM_commander_regains_strength
            or Response.RM_report_base_under_attack
            or Response.RM_report_base_destroyed
            or Response.RM_lrmove_failed_to_find_sector
            => CrewArguments.Point1Short,
        Response.RM_entered_quadrant
            or Response.RM_intelligence_reports_planet_destroyed
            => CrewArguments.Point1Quadrant,
        Response.RM_not_enough_energy_to_warp2
            or Response.RM_radiation_burns
            or Response.RM_enemy_counterattack
            or Response.RM_casualty_report
            or Response.RM_not_enough_energy_to_warp2s
            => CrewArguments.Ival1,
        Response.RM_phaser_fire_on_enemy
            or Response.RM_phaser_fire_on_us
            or Response.RM_torpedo_fire_on_us
            => CrewArguments.Ival1Point1Sector,
        Response.RM_enemy_destroyed
            or Response.RM_enemy_lost_firepower
            => CrewArguments.Point1Sector,
        Response.RM_critical_hit_on_devices
            or Response.RM_misc_message
            or Response.RM_code_warning
            or Response.RM_code_exception
            => CrewArguments.Message,
        Response.RM_shield_strength_reduced
            => CrewArguments.Ival1Point1Quadrant,
        Response.RM_warp_factor_set
            or Response.RM_warp_ok_but_max_is_6
            or Response.RM_warp_but_not_sure
            or Response.RM_stardates_remaining
            or Response.RM_shield_no_transfer
            or Response.RM_energy_no_transfer
            or Response.RM_not_enough_time_to_rest
            or Response.RM_docked_and_need_repairs
            or Response.RM_all_repairs_completed
            or Response.RM_torpedo_hits_our_ship
            or Response.RM_trip_takes_long_time
            or Response.RM_trip_takes_long_time2
            or Response.RM_repairs_incomplete
            => CrewArguments.Dval1,
        Response.RM_shield_transfer_to_energy
            or Response.RM_shield_transfer_from_energy
            => CrewArguments.Dval1Magnitude,
        Response.RM_tractor_beam
            => CrewArguments.Point1QuadrantPoint2Sector,
        Response.RM_report_starbase_attack
            => CrewArguments.Point1ShortIval1,
        _ => CrewArguments.None,
    };
}
