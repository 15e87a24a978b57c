/*
 * Supplies the game's wording as compile-time constants, some of them composite format strings.
 * CvxMessageMap fills those through string.Format with the invariant culture, so the placeholders
 * must match the number, order and kind of the arguments passed for that message. On a
 * FormatException its fill method returns the text with the braces still showing, and a text that
 * takes no arguments is returned untouched. Because constants are copied into the assemblies that
 * use them, dependants must be rebuilt after an edit.
 */
namespace starship.game;

/// <summary>
/// The game's English texts by name: crew texts (rm_), response-type texts (rt_), end-of-game texts (f), officer
/// titles, long-range-move prompts (gx_), crystal prompts (rmx_), score-table captions, rank and achievement names,
/// and the officers' advice.
/// </summary>
public static class R_strings
{
    // Crew texts by crew-message code.
    public const string rm_inside_blackhole = "Red Alert! We have been pulled into a blackhole at {0}.";
    /// <summary>
    /// A bare {0} takes a place already turned into text: "3-7", the form coordString gives, would
    /// read "Entering quadrant 3-7." A Coord passed directly would print whatever its ToString
    /// returns.
    /// </summary>
    public const string rm_entered_quadrant = "Entering quadrant {0}.";
    /// <summary>
    /// The advice to repair here is repeated word for word in rm_warp_damage and rm_impulse_damage,
    /// which cover one engine each, so change it in all three together.
    /// </summary>
    public const string rm_warp_and_impulse_damage =
        "Both warp and impulse engines are damaged. If we cannot get to a base, we can try to repair damages here.";
    public const string rm_warp_damage =
        "The warp engines are damaged. If we cannot get to a base, we can try to repair damages here.";
    /// <summary>
    /// Warp 4 is typed into the sentence here and again in rm_warp_only_up_to_4 and
    /// rm_warp_engine_stress_from_move. No argument feeds it, so a changed limit means editing all
    /// three.
    /// </summary>
    public const string rm_warp_damage_only_4 =
        "Sorry, Captain. Until this damage is repaired, I can only give you warp 4.";
    /// <summary>
    /// This refusal offers no way out. The longer variants name one: a lower warp, lowered shields,
    /// or both in rm_not_enough_energy_to_warp2s.
    /// </summary>
    public const string rm_not_enough_energy_to_warp = "We cannot do it, Captain. We do not have enough energy.";
    /// <summary>
    /// The d format accepts whole-number types only: the integer 5 gives "warp 5", but a double
    /// makes string.Format throw, and the player would then see "{0:d}" itself. Such texts need
    /// ival1 rather than dval1.
    /// </summary>
    public const string rm_not_enough_energy_to_warp2 =
        "We do not have enough energy, but we could do it at warp {0:d}.";
    public const string rm_not_enough_energy_to_warp_shup =
        "We do not have the energy to go that far with the shields up.";
    public const string rm_impulse_damage =
        "The impulse engines are damaged. If we cannot get to a base, we can try to repair damages here.";
    /// <summary>
    /// The costs are literals, not arguments. By this wording a move of 3 sectors takes 20 + 3 *
    /// 100 = 320 units, and the sentence must be edited by hand if the engine's costs change.
    /// </summary>
    public const string rm_impulse_energy_low =
        "The impulse engines require 20 units to engage and 100 units per sector. We cannot go far.";
    public const string rm_phaser_fire_on_enemy = "{0:d} unit phaser hit on enemy at {0}";
    /// <summary>
    /// The number comes first and the place second, as in the Ival1Point1Sector and
    /// Ival1Point1Quadrant argument shapes. Swapped arguments would not throw, because a string
    /// ignores the d format; the text would just read "3-7 unit phaser hit" and end "at 40".
    /// </summary>
    public const string rm_phaser_fire_on_us = "{0:d} unit phaser hit on our ship by enemy ship at {1}";
    public const string rm_enemy_destroyed = "Enemy at {0} destroyed.";
    public const string rm_shield_malfunction = "Automatic shield control malfunction. Phaser control is on fire.";
    public const string rm_all_decks_reporting_damage = "All decks reporting damage.";
    /// <summary>
    /// "So far" calls for a running total, while rm_casualties_from_last_attack speaks of one
    /// attack. After 4 earlier casualties and 3 new ones, the fitting numbers are 7 here and 3
    /// there.
    /// </summary>
    public const string rm_radiation_burns =
        "Medical to bridge --- Severe radiation burns, Captain. {0:d} casualties so far.";
    public const string rm_phaser_energy_dispersed = "Phaser energy dispersed by shields. Enemy unaffected.";
    /// <summary>
    /// The same sentence stands in rt_enemy_lost_firepower, which is looked up by response type
    /// instead of message id. The two constants are independent, so a rewording has to be made in
    /// both.
    /// </summary>
    public const string rm_enemy_lost_firepower =
        "The enemy at {0} lost its phaser firepower. That ship could regain power if it retreats beyond the range of our weapons ... if a Commander ship is nearby.";
    /// <summary>
    /// One placeholder cannot expand a collection, so the device names must arrive joined into a
    /// single text. If that text is the response's message and it is null, an empty string is
    /// inserted and the list after the colon is blank.
    /// </summary>
    public const string rm_critical_hit_on_devices = "Critical Hit! The following devices are damaged: {0}.";
    public const string rm_shields_knocked_down = "The enemy attack has knocked out the shields.";
    /// <summary>
    /// The percent sign stands outside the braces and is plain text, so nothing is multiplied by
    /// 100. The value must be a whole number already on the 0 to 100 scale: 45 gives "45%".
    /// </summary>
    public const string rm_shield_strength_reduced = "The enemy attack reduces shield strength to {0:d}%.";
    public const string rm_torpedo_fire_on_us = "{0:d} unit torpedo hit on our ship by enemy ship at {1}";
    public const string rm_phaser_control_damaged = "Phaser control is damaged. Unable to fire.";
    public const string rm_hs_shield_control_damaged =
        "The high-speed shield control is damaged. Try to Lower shields manually.";
    /// <summary>
    /// Differs from rm_hs_shield_control_damaged in the cause, energy instead of damage. Both lead
    /// the player to the same way out, lowering the shields by hand.
    /// </summary>
    public const string rm_no_power_for_hs_shield_control =
        "Insufficient energy to activate the high-speed shield control. Lower shields manually before firing.";
    public const string rm_enemy_counterattack =
        "{0:d} units of phaser and torpedo damage from enemy ships in the sector.";
    public const string rm_ship_heavy_damage = "Our ship is heavily damaged.";
    public const string rm_ship_rams_and_suffers =
        "Our ship rams enemy at {0}. We are heavily damaged. Stand by for damage report.";
    /// <summary>
    /// The 0.0 format rounds to one decimal and keeps the zero, so 6 reads "6.0" and 6.54 reads
    /// "6.5". Unlike d, it accepts both integers and doubles.
    /// </summary>
    public const string rm_warp_factor_set = "Warp factor {0:0.0}, Captain.";
    public const string rm_warp_engines_inoperative = "Warp engines are inoperative.";
    public const string rm_warp_only_up_to_4 = "I am doing my best, Captain, but right now we can only do warp 4.";
    /// <summary>
    /// Together with rm_warp_not_below_1 this words the allowed range, warp 1 to 10. Both ends are
    /// literals, and rm_warp_10_as_ordered repeats the upper one.
    /// </summary>
    public const string rm_warp_tops_at_10 = "Our top speed is warp 10, Captain.";
    public const string rm_warp_not_below_1 = "We cannot go below warp 1.";
    /// <summary>
    /// Only the ordered factor is filled in; the safe speed of 6 is fixed wording. An order of 7
    /// reads "warp 7.0" followed by the warning, so the text makes sense only for factors above 6.
    /// </summary>
    public const string rm_warp_ok_but_max_is_6 = "Aye, Captain, warp {0:0.0}. But our maximum safe speed is warp 6.";
    public const string rm_warp_10_as_ordered =
        "Aye, Captain, we will try warp 10 ... but be prepared for engine failure.";
    public const string rm_warp_but_not_sure = "Warp {0:0.0}, Captain, but our engines may not take it.";
    public const string rm_casualty_report = "Sickbay reports {0:d} casualties.";
    public const string rm_already_docked =
        "Captain, we are already docked. Energy, shields, weapons, and crew have been resupplied.";
    /// <summary>
    /// It claims that all devices work, so it fits only a docking with nothing left to repair.
    /// rm_docked_and_need_repairs is the counterpart and takes the estimated repair time.
    /// </summary>
    public const string rm_docked_and_ready =
        "Docked at our starbase. Energy, shields, weapons, and crew have been resupplied. All devices are working.";
    /// <summary>
    /// Tells that the shot was made and that the whole sector is empty. rm_no_enemy_to_fire_on
    /// speaks of one chosen location only and does not say that anything was fired.
    /// </summary>
    public const string rm_no_enemy_phaser_fire =
        "There are no enemies present in this sector. Phasers fired into empty space.";
    public const string rm_no_phasers_when_docked =
        "Phasers cannot be fired through starbase shields. Move away from the base first.";
    /// <summary>
    /// Prints two decimals with a point in every locale, because fill formats with the invariant
    /// culture: 3.5 reads "3.50". A small remainder such as 0.004 reads "0.00" although it is not
    /// zero.
    /// </summary>
    public const string rm_stardates_remaining = "{0:0.00} stardates remaining.";
    /// <summary>
    /// Needs two arguments. With only one, string.Format throws and fill returns the sentence with
    /// both placeholders visible, not a half-filled one.
    /// </summary>
    public const string rm_tractor_beam =
        "Our ship has been caught in a long range tractor beam. We have been displaced to {0}, {1}.";
    public const string rm_tractor_beam_slows_movement = "We are caught in a tractor beam. Movement will be difficult.";
    /// <summary>
    /// Worded as a warning ahead of the move. rm_lrmove_collision_cavd_failure and
    /// rm_lrmove_cavd_worked report how the device did afterwards, so they are not interchangeable
    /// with it.
    /// </summary>
    public const string rm_lrmove_not_advised =
        "Our collision avoidance device is damaged. You risk destruction if you warp to a new location.";
    public const string rm_cavd_not_working = "The collision avoidance device is not working.";
    public const string rm_lrmove_collision_cavd_failure = "The collision avoidance system failed.";
    public const string rm_lrmove_course_invalid = "The course is not valid.";
    public const string rm_warp_engine_stress_from_move =
        "The warp engines were damaged as we moved. We will have to reduce speed to warp 4.";
    public const string rm_lrmove_cavd_worked = "Our collision avoidance device averted collision. We arrived at {0}.";
    /// <summary>
    /// When the response's own message id is the Supercommander report, messageIdText draws a
    /// random number from randomInt(1, 5) and on a 2 shows rm_report_supercommander_variant
    /// instead. The overload that takes only an id makes no such draw.
    /// </summary>
    public const string rm_report_supercommander =
        "Navorum Command intelligence indicates that the enemy Supercommander is in quadrant {0}. Navorum reminds us that the threat of a tractor beam from the Supercommander increases as our power decreases.";
    /// <summary>
    /// Swapped in after the table lookup but before filling, so it receives the very arguments
    /// meant for rm_report_supercommander. Keep the single {0} for the quadrant; a {1} added here
    /// alone would have no argument and leave the whole text unfilled.
    /// </summary>
    public const string rm_report_supercommander_variant =
        "Navorum report coming in. The alien Supercommander is in quadrant {0}. We should expect an increase in the frequency of enemy tractor beams.";
    /// <summary>
    /// The second argument is a number. Of the two-argument shapes in CvxMessageMap only
    /// Point1ShortIval1 puts a number second, and the 0.00 format then shows the integer 12 as
    /// "12.00".
    /// </summary>
    public const string rm_report_starbase_attack =
        "Captain, the starbase in quadrant {0} reports that is under attack by the enemy Supercommander. It can survive until stardate {1:0.00}.";
    public const string rm_base_scan_in_effect =
        "Until our scan devices are repaired, we are using base scans while docked.";
    /// <summary>
    /// The sentence itself says which way the power went, and rm_shield_transfer_from_energy says
    /// the opposite, so the amount should come without a sign. Dval1Magnitude exists for such
    /// texts: it turns -150 into "150.00".
    /// </summary>
    public const string rm_shield_transfer_to_energy = "Shield power transferred to ship: {0:0.00}";
    public const string rm_shield_transfer_from_energy = "Ship power transferred to shields: {0:0.00}";
    public const string rm_shield_no_transfer = "Insufficient shield energy: {0:0.00}";
    public const string rm_energy_no_transfer = "Insufficient game energy: {0:0.00}";
    public const string rm_no_transfer_problem = "Power circuit problem. I cannot drain the shields now.";
    public const string rm_shield_energy_max = "Shield energy maximized.";
    public const string rm_no_phasers_without_srsens_or_computer =
        "Phasers cannot be fired due to damages to short range sensors and the computer.";
    public const string rm_no_enemy_to_fire_on = "Captain, there is no enemy ship at that location.";
    public const string rm_phasers_overheated = "Trouble, Captain. Phasers have overheated.";
    public const string rm_shield_control_malfunction =
        "Shield control malfunction. The shields were not automatically lowered and raised after firing phasers.";
    /// <summary>
    /// For an order with a single target. rm_one_target_out_of_range fits when one of several is
    /// too far, and rm_multiple_targets_out_of_range when several are; with 3 targets and 1 too
    /// far, it is the former.
    /// </summary>
    public const string rm_target_out_of_range =
        "The dotted lines on the screen show the range of our weapons. The target is out of range. Move closer and then fire.";
    public const string rm_not_enough_time_to_rest =
        "No time for rest and repairs. There are only {0:0.00} stardates remaining.";
    public const string rm_lower_shields_manually_to_fire =
        "The automatic shield control is not working. The computer is damaged. Lower shields manually to fire.";
    /// <summary>
    /// The 0.00 format shows the repair time as given, without converting units: 1.25 reads "1.25
    /// star dates".
    /// </summary>
    public const string rm_docked_and_need_repairs =
        "Docked at our starbase. Energy, shields, weapons, and crew have been resupplied. Estimated time of repair: {0:0.00} star dates.";
    public const string rm_all_repairs_completed =
        "All repairs have been completed: Time remaining: {0:0.00} star dates.";
    public const string rm_not_close_to_base = "We are not close enough to dock with a starbase.";
    public const string rm_photon_tubes_damaged = "Unable to fire. The photon torpedo tubes are damaged.";
    public const string rm_no_torpedos_left = "No photon torpedoes left. When we reach a starbase, we can get more.";
    /// <summary>
    /// The limit is fixed in both the wording and the constant's name. Another burst size would
    /// need a new text, since no argument is inserted.
    /// </summary>
    public const string rm_max_3_torpedos = "We can fire only 3 torpedoes at a time.";
    public const string rm_torpedo_misfires = "Photon torpedo misfired.";
    public const string rm_photon_tubes_damaged_by_misfire =
        "Our photon torpedo tubes have been damaged by the misfire.";
    /// <summary>
    /// Takes fractional damage, unlike rm_torpedo_fire_on_us, whose d format needs a whole number.
    /// A damage of 12.34 reads "12.3" here, whereas the same double would make the other text fail
    /// to fill.
    /// </summary>
    public const string rm_torpedo_hits_our_ship = "Our ship has been hit by a photon torpedo. Damage: {0:0.0}";
    public const string rm_commander_neutralizes_torpedo =
        "No damage on the enemy. Their ship neutralized our torpedo.";
    public const string rm_torpedo_damages_enemy = "Enemy ship at {0} damaged by the torpedo, but not destroyed.";
    public const string rm_torpedo_shoves_enemy_into_hole = "Enemy ship shoved into black hole at {0}.";
    public const string rm_torpedo_destroys_our_base = "Our base at {0} has been destroyed by the photon torpedo.";
    public const string rm_star_unaffected_by_torpedo = "Star at {0} hit by torpedo. No effect.";
    public const string rm_torpedo_into_black_hole = "Torpedo absorbed by black hole at {0}.";
    public const string rm_torpedo_missed = "Photon torpedo missed. No damage.";
    public const string rm_star_novas = "The star at {0} went nova.";
    public const string rm_torpedo_fire_on_enemy = "Photon torpedo hits enemy at {0}.";
    /// <summary>
    /// {0} is the place the ship was pushed to, not the one where it was hit. For a ship moved from
    /// 3-4 to 3-5 the argument must be 3-5.
    /// </summary>
    public const string rm_torpedo_shoves_ship = "The photon torpedo has pushed our ship to {0}.";
    public const string rm_torpedo_shoves_ship_into_blackhole =
        "Oh oh! The photon torpedo has pushed our ship into a blackhole at {0}.";
    public const string rm_torpedo_shoves_enemy = "The photon torpedo displaced the enemy ship at {0}.";
    /// <summary>
    /// Names no source, so it can be shown without the firing ship's position.
    /// rm_torpedo_incoming_from_ship needs that position as its argument.
    /// </summary>
    public const string rm_torpedo_incoming = "Warning! Photon torpedo incoming.";
    public const string rm_torpedo_incoming_from_ship = "Warning! Photon torpedo incoming from enemy ship at {0}.";
    public const string rm_shields_raised = "Shields raised.";
    public const string rm_shields_lowered = "Shields lowered.";
    /// <summary>
    /// Tells the player that the order changed nothing, where rm_shields_raised confirms a change.
    /// rm_shields_already_down and rm_shields_lowered divide the opposite order in the same way.
    /// </summary>
    public const string rm_shields_already_up = "Shields already up.";
    public const string rm_shields_already_down = "Shields already down.";
    public const string rm_shields_damaged = "Shields damaged.";
    public const string rm_sensors_and_computer_needed_to_fire =
        "Damage to short range sensors or the computer. The automatic shield control for phasers will not work. Try lowering the shields manually.";
    public const string rm_computer_damage_precludes_phasers =
        "The automatic shield control does not work if the computer is damaged or if short range sensors are out. Phasers cannot be fired.";
    public const string rm_already_in_orbit = "Our starship is already in standard orbit.";
    public const string rm_unable_to_move_so_no_orbit = "Our engines are damaged. We cannot move into orbit.";
    public const string rm_not_close_to_planet = "We are not close enough to a planet to enter orbit.";
    public const string rm_entered_orbit_around_planet = "Entered orbit around planet.";
    public const string rm_not_in_orbit_around_adjacent_planet = "We have to be in orbit around the planet to do that.";
    /// <summary>
    /// Asks for two steps, moving closer and then orbiting, while
    /// rm_not_in_orbit_around_adjacent_planet assumes that the ship is already beside the planet.
    /// </summary>
    public const string rm_not_in_orbit_around_a_planet = "We have to move closer to the planet and orbit first.";
    public const string rm_planet_already_mined = "The planet has already been mined for crystals.";
    public const string rm_planet_has_no_crystals = "There are no crystals on this planet.";
    /// <summary>
    /// The yield is fixed at one crystal by the wording, so the text is true only if the supply
    /// grew by exactly one.
    /// </summary>
    public const string rm_mining_operation_completed =
        "The mining operation was successful. One crystal has been added to our supply.";
    public const string rm_mining_equipment_not_installed =
        "Our starship is not equipped for mining. Consider upgrading the ship before the next mission.";
    /// <summary>
    /// The value must already be a percentage, because the word "percent" scales nothing: 50 reads
    /// "50.0 percent", but the fraction 0.5 would read "0.5 percent".
    /// </summary>
    public const string rm_trip_takes_long_time =
        "I compute that such a trip would require approximately {0:0.0} percent of our remaining time. That might not be wise.";
    /// <summary>
    /// States failure as certain, which holds only when the trip uses up the remaining time. A trip
    /// of 12 stardates with 10 left is 120.0 percent; below 100 the milder rm_trip_takes_long_time
    /// fits.
    /// </summary>
    public const string rm_trip_takes_long_time2 =
        "I compute that such a trip requires approximately {0:0.0} percent of our remaining time. Our mission will fail.";
    /// <summary>
    /// The warp given must be the one reachable with the shields down. It can be higher than the
    /// one for rm_not_enough_energy_to_warp2, which attaches no condition, so the two numbers must
    /// not be mixed up.
    /// </summary>
    public const string rm_not_enough_energy_to_warp2s =
        "We do not have enough energy, but we could do it at warp {0:d} if you lower the shields.";
    public const string rm_casualties_from_last_attack = "We suffered {0:d} casualties in the last attack.";
    /// <summary>
    /// Planet losses are worded by two questions, whether our weapons did it and whether the planet
    /// had crystals. This is the neutral form: it blames nobody and mentions no crystals.
    /// </summary>
    public const string rm_planet_destroyed = "A planet has been destroyed.";
    public const string rm_planet_destroyed_by_us = "We just destroyed a planet with our weapons.";
    public const string rm_planet_with_crystals_destroyed =
        "A planet has been destroyed. That planet had valuable crystals.";
    public const string rm_planet_with_crystals_destroyed_by_us =
        "Captain, the planet we destroyed with our weapons had valuable crystals. We could have used those to power long range move equipment.";
    public const string rm_world_destroyed =
        "An inhabited world has been destroyed by a photon torpedo. All the inhabitants perished.";
    public const string rm_world_destroyed_by_us =
        "Captain, we just destroyed a world and all of its inhabitants. Navorum will not be pleased.";
    /// <summary>
    /// Names a photon torpedo as the cause, so it does not suit every loss of a base.
    /// rm_base_destroyed_by_c covers a loss where no phasers or torpedoes were detected.
    /// </summary>
    public const string rm_base_destroyed = "Our base has been destroyed by a photon torpedo.";
    public const string rm_base_destroyed_by_us =
        "Our photon torpedo has destroyed our own starbase. Resupply and repair will be more difficult without it. Not your best decision, Captain.";
    /// <summary>
    /// Does not say what kind of place {0} is, while rm_report_base_destroyed puts the word
    /// "quadrant" before it. A bare "3-7" would therefore read "a planet in 3-7".
    /// </summary>
    public const string rm_intelligence_reports_planet_destroyed =
        "Navorum Intelligence reports that a planet in {0} has been destroyed by an enemy Supercommander ship.";
    public const string rm_nothing_to_transport = "There is nothing on the planet to beam up to the ship.";
    /// <summary>
    /// Adds the hint about crystals to rm_nothing_to_transport. It is right only while the planet's
    /// crystals are still there; for a planet already mined there is rm_planet_already_mined.
    /// </summary>
    public const string rm_nothing_to_transport_but_crystals_present =
        "There is nothing on the planet to beam up to the ship. The planet does have crystals that could be mined.";
    public const string rm_beacon_planet_destroyed =
        "The planet where we detected the beacon signal has been destroyed.";
    public const string rm_beacon_planet_destroyed_by_us = "Captain, we just destroyed the beacon planet.";
    public const string rm_one_target_out_of_range =
        "The dotted lines on the screen show the range of our weapons. One of the targets is out of range. Move closer to it, in order to fire.";
    public const string rm_multiple_targets_out_of_range =
        "The dotted lines on the screen show the range of our weapons. Several of the targets are out of range. Move closer before firing.";
    /// <summary>
    /// Implies that torpedoes of the same burst were still waiting. For a single shot, or the last
    /// one of a burst, rm_torpedo_misfires is the accurate text.
    /// </summary>
    public const string rm_torpedo_misfires_and_burst_aborted = "Photon torpedo misfired. Remainder of burst aborted.";
    public const string rm_leaving_orbit = "Leaving standard orbit.";
    /// <summary>
    /// The \n is a real line break inside the message, so whatever displays it must cope with two
    /// lines. The plain rm_shields_raised is the one-line form without the energy note.
    /// </summary>
    public const string rm_shields_raised_thus_more_energy =
        "Shields raised.\nWith shields up, movement consumes twice the energy.";
    /// <summary>
    /// The percent sign needs no escaping, since only braces are special in a format string. Half
    /// the energy is the reverse of the doubling in the text for raised shields: a move of 200
    /// units with shields up takes 100 with them down.
    /// </summary>
    public const string rm_shields_lowered_thus_less_energy =
        "Shields lowered.\nMovement will require 50% less energy.";
    public const string rm_alien_planet_hit_but_no_damage =
        "No effect on the alien planet. Their shields neutralized our torpedo.";
    public const string rm_deathray_damaged = "The deathray is damaged and cannot be fired.";
    public const string rm_deathray_failed = "The deathray failed. It did not destroy the planet.";
    public const string rm_deathray_is_for_planets = "The deathray can only be used to destroy planets.";
    public const string rm_deathray_not_good_for_k =
        "The deathray can only be used to destroy planets. It will have no effect on enemy starships.";
    /// <summary>
    /// Refuses by kind of target, as rm_deathray_not_good_for_k does for enemy ships. Each names
    /// what was aimed at, whereas rm_deathray_is_for_planets leaves the target open.
    /// </summary>
    public const string rm_deathray_not_good_for_stars =
        "The deathray has no effect on stars and blackholes. Use it on planets.";
    public const string rm_deathray_target_out_of_range = "The deathray target is out of range. Move closer. ";
    public const string rm_not_enough_power_for_deathray = "Not enough energy to power the deathray.";
    public const string rm_orbit_first_for_deathray = "We must be in orbit around a planet to use the deathray.";
    /// <summary>
    /// Speaks of components that are not ready, not of damage, so repairs are not offered as the
    /// remedy. The advice in deathray_still_needs_components and deathray_components_missions tells
    /// the player where to get them.
    /// </summary>
    public const string rm_deathray_not_ready =
        "The deathray is not ready for use. Some of its components are not fully operational. It cannot be fired.";
    /// <summary>
    /// The victory is conditional on the remaining starships, so the text presumes that some are
    /// left. With none left it would contradict the state of the game.
    /// </summary>
    public const string rm_deathray_destroyed_alien_world =
        "The deathray has destroyed the alien home world. If we can finish off the remaining enemy starships, Captain, we win the war.";
    public const string rm_deathray_destroyed_planet = "The deathray has destroyed the planet.";
    public const string rm_torpedo_no_effect_on_planet = "The photon torpedo had no effect on the planet.";
    public const string rm_commander_regains_strength =
        "Enemy Commander ship in quadrant {0} shows an increase in power. That ship converts energy in space into usable power. I advise destroying it so it will not transfer power to the smaller ships.";
    /// <summary>
    /// Gives only the quadrant and a vague urgency. rm_report_starbase_attack names the
    /// Supercommander as the attacker and takes the stardate until which the base can survive.
    /// </summary>
    public const string rm_report_base_under_attack =
        "I am receiving a report that the starbase in quadrant {0} is under attack. They cannot hold out much longer.";
    public const string rm_report_base_destroyed =
        "Captain, Navorum command reports that the starbase in quadrant {0} has been destroyed by the aliens. Repair and resupply will be much more difficult now.";
    public const string rm_base_destroyed_by_c =
        "I believe the starbase has been destroyed by the Commander ship, but I am not sure how. Our scanners did not detect phasers or photon torpedoes being fired. ";
    /// <summary>
    /// The speed of 0.95 is a literal, and it shows why time runs out: 9.5 sectors take 9.5 / 0.95
    /// = 10 stardates.
    /// </summary>
    public const string rm_impulse_engines_too_slow =
        "Captain, our speed under impulse power is only 0.95 sectors per stardate. Our mission time has expired.";
    public const string rm_rest_and_repair_canceled = "We did not complete all repairs.";
    public const string rm_tractor_beam_cancels_rest_period =
        "Tractor beam detected! The rest of the repair work will have to wait.";
    /// <summary>
    /// Despite its opening words, more damage remains; rm_all_repairs_completed is the text for
    /// none. Both take the remaining time as their one argument, so confusing them would still
    /// produce a plausible but false report.
    /// </summary>
    public const string rm_repairs_incomplete =
        "Repairs have been completed. There are more damages we can work on. {0:0.00} stardates remain on the current mission.";
    /// <summary>
    /// Takes only the quadrant, because the failure is that no sector was found and there is none
    /// to name.
    /// </summary>
    public const string rm_lrmove_failed_to_find_sector =
        "The long range move equipment failed and could not find an empty sector in quadrant {0}. I have no explanation for the failure. Try a different quadrant.";
    public const string rm_permission_required_to_leave_region =
        "Navorum Command has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.";
    public const string rm_worried_about_tractor_beams =
        "There has been a computer malfunction, or possibly an act of sabotage. Now would not be a good time to be caught in a tractor beam from a Commander or Supercommander ship.";
    /// <summary>
    /// The inserted message is not parsed again, so braces inside it are shown as they are. A null
    /// message on the response is replaced by an empty string before it gets here.
    /// </summary>
    public const string rm_misc_message = "Message: {0}";
    public const string rm_code_warning = "WARNING - computer malfunction: {0}";
    /// <summary>
    /// Reports the malfunction as a crew message and says nothing about the game ending.
    /// rt_code_exception is the text that does.
    /// </summary>
    public const string rm_code_exception = "ERROR - computer malfunction: {0}";

    // Texts by response type.
    public const string rt_tractor_beam_engaged = "An enemy ship had engaged a long range tractor beam.";
    /// <summary>
    /// Leaves out the destination, which rm_tractor_beam gives as two places.
    /// </summary>
    public const string rt_tractor_beam = "We have been displaced by a Long range tractor beam.";
    /// <summary>
    /// The d format works because messageText casts dval1 to int first, which drops the fraction:
    /// 37.9 reads "37 units". Without the cast the double would make the formatting fail and the
    /// braces would be shown.
    /// </summary>
    public const string rt_emergency_stop =
        "Emergency stop required. Our course is blocked by an object (star, base, etc.). {0:d} units of energy expended. Set a new course and move around it.";
    /// <summary>
    /// Shares one case in messageText with rt_emergency_stop, so the two must keep the same single
    /// whole-number placeholder.
    /// </summary>
    public const string rt_emergency_stop_blackhole =
        "Emergency stop required because of blackhole. {0:d} units of energy expended.";
    public const string rt_inside_blackhole = "Red Alert! We have been pulled into a blackhole at {0}.";
    public const string rt_enemy_explosion = "Enemy explosion at {0}.";
    public const string rt_hit_region_barrier =
        "Emergency stop required. We have hit the energy barrier at the edge of this region of the galaxy.";
    /// <summary>
    /// messageText uses this only when ival1 equals C.Feature.IHK. For other values it shows
    /// rt_enemy_lost_firepower_short, which makes no promise of regained power; both receive point1
    /// as a sector text.
    /// </summary>
    public const string rt_enemy_lost_firepower =
        "The enemy at {0} lost its phaser firepower. That ship could regain power if it retreats beyond the range of our weapons ... if a Commander ship is nearby.";
    /// <summary>
    /// Has no placeholder and therefore needs no case in messageText. Adding one here means adding
    /// a case there that supplies the argument, or the braces would be displayed.
    /// </summary>
    public const string rt_game_over = "The game is over.";
    /// <summary>
    /// Prints the numeric code from ival1, not its meaning: 4 reads "Finish code: 4".
    /// finishMessageText is what turns such a code into a sentence.
    /// </summary>
    public const string rt_game_over_with_reason = "The game is over. Finish code: {0:d}";
    /// <summary>
    /// A null message is replaced by an empty string, so the text then simply ends after the colon.
    /// </summary>
    public const string rt_code_exception = "The game ended unexpectedly. Computer malfunction: {0}";
    /// <summary>
    /// messageText picks this constant by name in place of the table's text, so replacing the
    /// response-type table through its setter does not change it.
    /// </summary>
    public const string rt_enemy_lost_firepower_short = "The enemy at {0} lost its phaser firepower.";

    // End-of-game texts by end reason.
    public const string fwon = "Victory! You have smashed the enemy invasion fleet and saved this region of space.";
    /// <summary>
    /// finishMessageText returns end texts without filling them, so a placeholder would reach the
    /// player raw. A code without a text yields "We have lost. Reason: " and the number, which
    /// means a winning code lacking an entry would be announced as a loss.
    /// </summary>
    public const string fdeplete =
        "Defeat! Your time has run out and this region has fallen into enemy hands. Your starship is now property of the enemy and you are imprisoned on a desolate planet.";
    public const string flifesup =
        "Defeat! Your life support reserves have run out, and you die slow death. Your starship is a derelict in space.";
    public const string fnrg = "Defeat! Your energy supply is exhausted. Your starship is a derelict in space.";
    public const string fbattle = "Defeat! Your starship has been destroyed in battle.";
    /// <summary>
    /// The three attempts are fixed wording, so a different allowance would need an edit here.
    /// </summary>
    public const string fneg3 =
        "Defeat! You have made three attempts to cross the negative energy barrier which surrounds the region. Navorum command is not pleased and removes you from command.";
    /// <summary>
    /// Blames the player's own phaser fire. fsnovaed names only the supernova, so it is the one to
    /// use when the player did not cause the explosion.
    /// </summary>
    public const string fnova =
        "Defeat! Your starship has been destroyed by a nova, which was caused by your own phaser fire.";
    public const string fsnovaed = "Defeat! Your starship has been fried by a supernova... no debris, nothing left.";
    public const string fabandn =
        "Defeat! You have been captured by the enemy. You will be mercilessly tortured to death.";
    public const string fcrystals =
        "Defeat! The crystals that power our starship exploded. Your starship is now an expanding cloud of particles.";
    public const string fmaterialize = "Defeat! The starbase was unable to re-materialize your starship.";
    public const string fphaser = "Defeat! Phasers malfunction. Your starship has been destroyed by its own phasers.";
    public const string flost =
        "Defeat! You and your landing party have been converted to energy and dissipated through space.";
    public const string fdray =
        "Defeat! Your starship has been captured. You and your crew are put on display in a zoo on a distant planet.";
    public const string fhole =
        "Defeat! Your ship is drawn to the center of a black hole. You are crushed into extremely dense matter.";
    public const string fcrew = "Defeat! All crew members are dead.";
    /// <summary>
    /// The other loss texts open with "Defeat!" but this one does not, so a loss must be recognised
    /// by its end code and not by how the text begins.
    /// </summary>
    public const string fcollision_lrmove =
        "We landed on a star or blackhole as we warped into a quadrant. Our ship was annihilated.";

    // No screen shows these two: the end text of a won training mission and the advice for an empty short-range scan.
    public const string fwon_training =
        "Victory! You have completed your training mission. You are ready to command a starship.";
    public const string nothing_on_srs =
        "There is nothing on the short-range scan, Captain. Use the CHART view to find the enemy.";

    // Officer titles.
    public const string unknown_officer = "Unknown Officer";
    /// <summary>
    /// Titles also serve as portrait keys: for codes 0 to 12 officerPictureId returns what
    /// officerName gives. Changing a title therefore changes the key, and the matching picture must
    /// be renamed with it.
    /// </summary>
    public const string captain = "Captain";
    public const string first_officer = "First Officer";
    public const string science_officer = "Science Officer";
    public const string helm_officer = "Helm Officer";
    public const string communications_officer = "Communications Officer";
    public const string weapons_officer = "Weapons Officer";
    public const string chief_medical_officer = "Chief Medical Officer";
    public const string chief_engineer = "Chief Engineer";
    public const string navorum_command = "Navorum Command";
    public const string navorum_trainer = "Navorum Trainer";
    public const string navorum_admiral = "Navorum Admiral";
    /// <summary>
    /// This group holds 13 titles, as many as OfficerSlots. One more officer needs a larger table,
    /// since code 13 lies outside it and would give "Unknown officer: 13" with the portrait key
    /// "unknown".
    /// </summary>
    public const string alien_commander = "Alien Commander";

    // Long-range-move prompts.
    public const string gx_lrm_not_installed =
        "Our starship does not have long range move (LRM) equipment. At the start of our next mission, we could upgrade the ship.";
    /// <summary>
    /// Presumes that the LRM device and mining equipment are both installed and only the crystal is
    /// missing. Without mining equipment the advice could not be followed, and
    /// gx_no_crystal_no_mining applies.
    /// </summary>
    public const string gx_no_crystal_can_mine =
        "We do not have the crystal needed to power our long range move (LRM) equipment. However, if we find a planet with crystals, we can mine one.";
    public const string gx_no_crystal_no_mining =
        "We do not have the crystal needed to power our long range move (LRM) equipment. And we do not have mining equipment to get them from a planet. Upgrade the ship when you start the next mission.";
    /// <summary>
    /// Announces that one crystal has been removed, so it is true only once the reserve has been
    /// reduced. gx_crystal_mined speaks instead of a crystal already onboard.
    /// </summary>
    public const string gx_crystal_from_reserve =
        "Our long range move (LRM) equipment is fully powered for this mission. One crystal removed from our resources.";
    public const string gx_crystal_mined =
        "Long range move (LRM) equipment is powered by crystals. Since we have one onboard, we will use it for power for the rest of this mission.";

    // Prompts on entering orbit around a planet with crystals.
    public const string rmx_crystals_without_lrm =
        "We are now orbiting a planet which has valuable crystals on it. They can be used to power long range move (LRM) equipment, which, unfortunately, we do not have installed on our ship. ";
    /// <summary>
    /// Presumes that the LRM device is installed and only mining equipment is lacking. With neither
    /// installed, rmx_crystals_without_lrm is the accurate prompt, as it makes no claim about
    /// mining.
    /// </summary>
    public const string rmx_crystals_without_mining =
        "We are now orbiting a planet which has valuable crystals on it. They can be used to power the long range move equipment that we have on our ship. To get them, we would have to have mining equipment.";
    /// <summary>
    /// Presumes both devices, because it invites an order that could not be carried out without
    /// mining equipment.
    /// </summary>
    public const string rmx_crystals_to_mine =
        "We are now orbiting a planet which has valuable crystals on it. They can be used to power the long range move equipment that we have on our ship. ... Awaiting your orders to mine the crystals.";

    // Score-table captions by score line.
    public const string score_table_total = "TOTAL SCORE";
    public const string score_table_starship = "Starship lost";
    public const string score_table_starship_captain = "Starship Captain killed";
    public const string score_table_k_destroyed = "Enemy starships destroyed";
    public const string score_table_c_destroyed = "Enemy commanders destroyed";
    public const string score_table_s_destroyed = "Enemy super-commanders destroyed";
    /// <summary>
    /// A rate where the captions above it name counts: 12 enemies in 8 stardates are 1.5 per
    /// stardate.
    /// </summary>
    public const string score_table_k_kill_rate = "Enemy per stardate";
    public const string score_table_starbases_destroyed = "Starbases destroyed";
    public const string score_table_starship_casualties = "Starship casualties";
    public const string score_table_crystals = "Crystals";
    public const string score_table_crystals_lost = "Crystals lost";
    public const string score_table_reached_starbase = "Reached starbase";
    public const string score_table_enemy_skill = "Enemy skill bonus";

    // Rank names.
    public const string rank_unknown = "Unknown";
    /// <summary>
    /// Has the same value as weapons_officer but is independent of it. That title also works as a
    /// portrait key and this rank does not, so merging the two would tie the rank's wording to a
    /// picture.
    /// </summary>
    public const string rank_weapons = "Weapons Officer";
    public const string rank_nav = "Navigator";
    public const string rank_weapons2 = "Weapons Officer 2";
    public const string rank_commander = "Commander";
    public const string rank_captain = "Captain";

    // Achievement names.
    public const string achievement_captain = "Starship Captain";
    public const string achievement_stopped_invasion = "Stopped Alien Invasion";
    public const string achievement_found_constellation1 = "Found First Constellation";
    /// <summary>
    /// Belongs to the mystery object that thing_first_seen and thing_seen_before announce.
    /// </summary>
    public const string achievement_encountered_thing = "Encountered the Thing";
    public const string achievement_found_alien_world = "Found the Alien World";
    public const string achievement_destroyed_alien_world = "Destroyed the Alien World";
    public const string achievement_saved_the_galaxy = "Saved the Galaxy";

    // Advice after a command.
    public const string welcome_aboard =
        "Welcome aboard, Captain. I am your First Officer. The crew and I will help you stop the invasion. For more information, click MENU at the top right of the screen.";
    /// <summary>
    /// Offers advice without saying where to find it; how_to_open_help supplies the clicks, so the
    /// two read best in that order.
    /// </summary>
    public const string review_ship_capabilities =
        "Defeating the enemy is no easy task, Captain. If I may, I would suggest a brief review of the capabilities of your starship. You must find a way to destroy them.";
    /// <summary>
    /// MENU and HELP quote labels on the screen. If a label or its position changes, this text and
    /// welcome_aboard, which also points to MENU, must follow.
    /// </summary>
    public const string how_to_open_help =
        "To review ship capabilities, access the Help screen. Click MENU at the top right of the screen and then click HELP.";
    public const string deathray_still_needs_components =
        "We are still in need of enhanced components for the Deathray. We cannot destroy the alien home world without them.";
    /// <summary>
    /// Missions 12 and 15 are literals here and again in navorum_deathray_orders. Moving the beacon
    /// planets to other missions means editing both texts.
    /// </summary>
    public const string deathray_components_missions =
        "Navorum advises that we return to the Mission 12 or Mission 15 region and beam up components from the beacon planets there.";
    public const string deathray_needs_components =
        "But wait, Captain, I just checked the Deathray. It requires enhanced components before it can be used for a planet like this.";
    /// <summary>
    /// Only announces a message, so the message itself has to come next; navorum_deathray_orders is
    /// worded as one spoken by Navorum.
    /// </summary>
    public const string urgent_navorum_message =
        "Captain, sorry to interrupt, but we have an urgent message from Navorum coming in ...";
    public const string navorum_deathray_orders =
        "We know about your Deathray problem. You failed to pick up components on Missions 12 and 15. Go back to those regions and visit the beacon planets again. Hurry!";
    /// <summary>
    /// Repair advice varies by two conditions, how bad the damage is and whether a base is at hand.
    /// This one is for heavy damage with a base to head for; heavy_damage_find_a_base_for_repair
    /// covers heavy damage without one.
    /// </summary>
    public const string heavy_damage_move_to_base_for_repair =
        "Given the extent of our damage, it is advisable to head to the base and dock for repairs.";
    public const string heavy_damage_find_a_base_for_repair =
        "Given the extent of our damage, use the long range scan to locate a base.";
    public const string move_to_base_for_repair =
        "We have damages to repair. Consider moving to the base and docking for repairs.";
    public const string find_a_base_for_repair =
        "We need repairs, but there is no starbase in the current quadrant. Consider moving to the closest starbase.";
    /// <summary>
    /// Energy advice has four forms, from a base being present or not and shields being up or not.
    /// A base in the quadrant with shields up gives this one; with the shields already down, the
    /// hint to lower them would make no sense.
    /// </summary>
    public const string move_to_base_for_energy_shields_up =
        "Low on energy. Consider moving to a base and docking. Lower shields before moving to use less energy.";
    public const string move_to_base_for_energy =
        "We are getting low on energy. Consider moving to a base and docking.";
    public const string find_a_base_for_energy_shields_up =
        "We are low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase. Lower shields to save energy.";
    public const string find_a_base_for_energy =
        "We are getting low on energy but there is no starbase in the current quadrant. Consider moving to the closest starbase.";
    /// <summary>
    /// The closing words promise instructions, so the text needs the lesson right behind it.
    /// lrm_training ends with the same kind of promise.
    /// </summary>
    public const string chart_training =
        "Now is a good time to be sure you know about the CHART view. It helps you in your search for the enemy ships. Instructions for the CHART view follow ...";
    public const string lrm_training =
        "I have information about moving across the galaxy, Captain. With conventional warp drive, moving to a distant quadrant is slow. If we obtain and install a long-range move (LRM) device, we will be able to jump from one quadrant to another. Here is how it works ...";
    public const string lrm_training_purchase =
        "With long range move (LRM), you can jump to a distant quadrant. ... Remember, though, we have to purchase the long-range move (LRM) device first. For that, we need gold coins, which we receive for successful missions and for destroying enemy ships.";
    /// <summary>
    /// The four crystal texts cover each pairing of LRM and mining equipment. Both installed gives
    /// this one, LRM alone crystals_with_lrm, mining alone crystals_with_mining, and none
    /// crystals_with_neither.
    /// </summary>
    public const string crystals_with_lrm_and_mining =
        "Some planets have valuable crystals. Since we have long range move (LRM) equipment, we will need those crystals to power it. Whenever you can, we should orbit planets and use the mining equipment to get them.";
    public const string crystals_with_lrm =
        "Some planets have valuable crystals. Since we have long range move (LRM) equipment, we will need those crystals to power it. To get crystals from a planet, we need to install mining equipment on our ship. ...";
    public const string crystals_with_mining =
        "Some planets have valuable crystals. Since we have mining equipment, we should mine any planets we encounter. It will be good to have a reserve supply of crystals for when we install long range move (LRM) equipment.";
    public const string crystals_with_neither =
        "Some planets have valuable crystals. Crystals power the long range move (LRM) device. To get them, we must install mining equipment on our ship. Unfortunately, that takes gold. We earn gold coins for destroying enemy ships and by defeating the aliens. ...";

    // Officers' answers to a command the play screen stops before it reaches the engine.
    public const string no_enemy_at_targets = "Captain, there are no enemy ships at those locations.";
    /// <summary>
    /// Refuses impulse while warp works, so it must not be shown once the warp engines are out,
    /// when impulse is what remains.
    /// </summary>
    public const string impulse_while_warp_works =
        "Captain, Impulse engines cannot be used when Warp engines are operational.";
    /// <summary>
    /// Names two conditions, orbit and crystals, so it can answer a failure of either. The engine's
    /// own texts separate them, for example rm_planet_has_no_crystals.
    /// </summary>
    public const string mine_not_near_planet = "We have to be in orbit around a planet with crystals, in order to mine them.";
    public const string nothing_to_transport =
        "Nothing to transport now. Use the transporter while in orbit around a planet. ";
    public const string no_device_chosen_for_repair =
        "Did you change your mind about repairs? You did not select a device in the repair list.";

    // The mysterious ship.
    public const string thing_seen_before =
        "Captain, our sensors picking up something. It could be the same thing we saw before on one of our earlier missions.";
    /// <summary>
    /// The four texts pair up by whether the object was met on an earlier mission. An encounter
    /// opened with this one should close with thing_gone, and one opened with thing_seen_before
    /// should close with thing_gone_seen_before.
    /// </summary>
    public const string thing_first_seen =
        "Captain, our sensors are detecting something unusual. I am not sure what to make of it. It should be visible on screen.";
    public const string thing_gone_seen_before = "The mystery object has vanished. I have no further information for you.";
    public const string thing_gone =
        "Whatever that thing was, it is gone now. I have no additional sensor data. We do not appear to be in any danger.";
}
