using corvex;

namespace starship.game;

public partial class CvxMessageMap
{
    private static void fillOfficerTitles(string?[] map)
    {
        map[C.OfficerType.UnknownOfficer] = "Unknown Officer";
        map[C.OfficerType.Captain] = "Captain";
        map[C.OfficerType.FirstOfficer] = "First Officer";
        map[C.OfficerType.ScienceOfficer] = "Science Officer";
        map[C.OfficerType.HelmOfficer] = "Helm Officer";
        map[C.OfficerType.CommunicationsOfficer] = "Communications Officer";
        map[C.OfficerType.WeaponsOfficer] = "Weapons Officer";
        map[C.OfficerType.ChiefMedicalOfficer] = "Chief Medical Officer";
        map[C.OfficerType.ChiefEngineer] = "Chief Engineer";
        map[C.OfficerType.NavorumOfficer] = "Navorum Command";
        map[C.OfficerType.NavorumTrainer] = "Navorum Trainer";
        map[C.OfficerType.NavorumAdmiral] = "Navorum Admiral";
        map[C.OfficerType.AlienCommander] = "Alien Commander";
    }

    private static void fillFinishTexts(string?[] map)
    {
        map[C.Fintype.FWON] = "Victory! You have smashed the enemy invasion fleet and saved this region of space.";
        map[C.Fintype.FDEPLETE] = "Defeat! Your time has run out and this region has fallen into enemy hands. Your starship is now property of the enemy and you are imprisoned on a desolate planet.";
        map[C.Fintype.FLIFESUP] = "Defeat! Your life support reserves have run out, and you die slow death. Your starship is a derelict in space.";
        map[C.Fintype.FNRG] = "Defeat! Your energy supply is exhausted. Your starship is a derelict in space.";
        map[C.Fintype.FBATTLE] = "Defeat! Your starship has been destroyed in battle";
        map[C.Fintype.FNEG3] = "Defeat! You have made three attempts to cross the negative energy barrier which surrounds the region. Navorum command is not pleased and removes you from command.";
        map[C.Fintype.FNOVA] = "Defeat! Your starship has been destroyed by a nova, which was caused by your own phaser fire.";
        map[C.Fintype.FSNOVAED] = "Defeat! Your starship has been fried by a supernova... no debris, nothing left.";
        map[C.Fintype.FABANDN] = "Defeat! You have been captured by the enemy. You will be mercilessly tortured to death.";
        map[C.Fintype.FCRYSTALS] = "Defeat! The crystals that power our starship exploded. Your starship is now an expanding cloud of particles.";
        map[C.Fintype.FMATERIALIZE] = "Defeat! The starbase was unable to re-materialize your starship";
        map[C.Fintype.FPHASER] = "Defeat! Phasers malfunction. Your starship has been destroyed by its onw phasers.";
        map[C.Fintype.FLOST] = "Defeat! You and your landing party have been converted to energy and dissipated through space.";
        map[C.Fintype.FDRAY] = "Defeat! Your starship has been captured. You and your crew are put on displayin a zoo on a distant planet.";
        map[C.Fintype.FHOLE] = "Defeat! Your ship is drawn to the center of a black hole. You are crushed into extremely dense matter.";
        map[C.Fintype.FCREW] = "Defeat! All crew members are dead.";
        map[C.Fintype.FCOLLISION_LRMOVE] = "We landed on a star or blackhole as we warped into a quadrant. Our ship was annihilated.";
    }

    private static void fillResponseTypeTexts(string?[] map)
    {
        map[Response.RT_tractor_beam_engaged] = "An enemy ship had engaged a long range tractor beam.";
        map[Response.RT_tractor_beam] = "We have been displaced by a Long range tractor beam.";
        map[Response.RT_emergency_stop] = "Emergency stop required. Our course is blocked by an object (star, base, etc.). {0:d} units of energy expended. Set a new course and move around it.";
        map[Response.RT_emergency_stop_blackhole] = "Emergency stop required because of blackhole. {0:d} units of energy expended.";
        map[Response.RT_inside_blackhole] = "Red Alert! We have been pulled into a blackhole at {0}.";
        map[Response.RT_enemy_explosion] = "Enemy explosion at {0}.";
        map[Response.RT_hit_region_barrier] = "Emergency stop required. We have hit the energy barrier at the edge of this region of the galaxy.";
        map[Response.RT_enemy_lost_firepower] = "The enemy at {0} lost its phaser firepower. That ship could regain power if it retreats beyond the range of our weapons ... if a Commander ship is nearby.";
        map[Response.RT_game_over] = "The game is over.";
        map[Response.RT_game_over_with_reason] = "The game is over. Finish code: {0:d}";
        map[Response.RT_code_exception] = "The game ended unexpectedly. Computer malfunction: {0}";
    }

    private static void fillCrewTexts(string?[] map)
    {
        map[Response.RM_inside_blackhole] = "Red Alert! We have been pulled into a blackhole at {0}.";
        map[Response.RM_entered_quadrant] = "Entering quadrant {0}";
        map[Response.RM_warp_and_impulse_damage] = "Both warp and impulse engines are damaged. If we cannot get to a base, we can try to repair damages here.";
        map[Response.RM_warp_damage] = "The warp engines are damaged. If we cannot get to a base, we can try to repair damages here.";
        map[Response.RM_warp_damage_only_4] = "Sorry, Captain. Until this damage is repaired, I can only give you warp 4.";
        map[Response.RM_not_enough_energy_to_warp] = "We cannot do it, Captain. We do not have enough energy.";
        map[Response.RM_not_enough_energy_to_warp2] = "We do not have enough energy, but we could do it at warp {0:d}";
        map[Response.RM_not_enough_energy_to_warp_shup] = "We do not have the energy to go that far with the shields up.";
        map[Response.RM_impulse_damage] = "The impulse engines are damaged. If we cannot get to a base, we can try to repair damages here.";
        map[Response.RM_impulse_energy_low] = "The impulse engines require 20 units to engage and 100 units per sector. We cannot go far.";
        map[Response.RM_phaser_fire_on_enemy] = "{0:d} unit phaser hit on enemy at {0}";
        map[Response.RM_phaser_fire_on_us] = "{0:d} unit phaser hit on our ship by enemy ship at {1}";
        map[Response.RM_enemy_destroyed] = "Enemy at {0} destroyed.";
        map[Response.RM_shield_malfunction] = "Automatic shield control malfunction. Phaser control is on fire.";
        map[Response.RM_all_decks_reporting_damage] = "All decks reporting damage.";
        map[Response.RM_radiation_burns] = "Medical to bridge --- Severe radiation burns, Captain. {0:d} casualties so far.";
        map[Response.RM_phaser_energy_dispersed] = "Phaser energy dispersed by shields. Enemy unaffected.";
        map[Response.RM_enemy_lost_firepower] = "The enemy at {0} lost its phaser firepower. That ship could regain power if it retreats beyond the range of our weapons ... if a Commander ship is nearby.";
        map[Response.RM_critical_hit_on_devices] = "Critical Hit! The following devices are damaged: {0}.";
        map[Response.RM_shields_knocked_down] = "The enemy attack has knocked out the shields.";
        map[Response.RM_shield_strength_reduced] = "The enemy attack reduces shield strength to {0:d}%.";
        map[Response.RM_torpedo_fire_on_us] = "{0:d} unit torpedo hit on our ship by enemy ship at {1}";
        map[Response.RM_phaser_control_damaged] = "Phaser control is damaged. Unable to fire.";
        map[Response.RM_hs_shield_control_damaged] = "The high-speed shield control is damaged. Try to Lower shields manually.";
        map[Response.RM_no_power_for_hs_shield_control] = "Insufficient energy to activate the high-speed shield control. Lower shields manually before firing.";
        map[Response.RM_enemy_counterattack] = "{0:d} units of phaser and torpedo damage from enemy ships in the sector";
        map[Response.RM_ship_heavy_damage] = "Our ship is heavily damaged.";
        map[Response.RM_ship_rams_and_suffers] = "Our ship rams enemy at {0}. We are heavily damaged. Stand by for damage report.";
        map[Response.RM_warp_factor_set] = "Warp factor {0:0.0}, Captain.";
        map[Response.RM_warp_engines_inoperative] = "Warp engines are inoperative.";
        map[Response.RM_warp_only_up_to_4] = "I am doing my best, Captain, but right now we can only do warp 4.";
        map[Response.RM_warp_tops_at_10] = "Our top speed is warp 10, Captain.";
        map[Response.RM_warp_not_below_1] = "We cannot go below warp 1.";
        map[Response.RM_warp_ok_but_max_is_6] = "Aye, Captain, warp {0:0.0}. But our maximum safe speed is warp 6.";
        map[Response.RM_warp_10_as_ordered] = "Aye, Captain, we will try warp 10 ... but be prepared for engine failure.";
        map[Response.RM_warp_but_not_sure] = "Warp {0:0.0}, Captain, but our engines may not take it.";
        map[Response.RM_casualty_report] = "Sickbay reports {0:d} casualties.";
        map[Response.RM_already_docked] = "Captain, we are already docked. Energy, shields, weapons, and crew have been resupplied.";
        map[Response.RM_docked_and_ready] = "Docked at our starbase. Energy, shields, weapons, and crew have been resupplied. All devices are working.";
        map[Response.RM_no_enemy_phaser_fire] = "There are no enemies present in this sector. Phasers fired into empty space.";
        map[Response.RM_no_phasers_when_docked] = "Phasers cannot be fired though starbase shields. Move away from the base first.";
        map[Response.RM_stardates_remaining] = "{0:0.00} stardates remaining.";
        map[Response.RM_tractor_beam] = "Our ship has been caught in a long range tractor beam. We have been displaced to {0}, {1}.";
        map[Response.RM_tractor_beam_slows_movement] = "We are caught in a tractor beam. Movement will be difficult.";
        map[Response.RM_lrmove_not_advised] = "Our collision avoidance device is damaged. You risk destruction if you warp to a new location.";
        map[Response.RM_cavd_not_working] = "The collision avoidance device is not working.";
        map[Response.RM_lrmove_collision_cavd_failure] = "The collision avoidance system failed.";
        map[Response.RM_lrmove_course_invalid] = "The course is not valid.";
        map[Response.RM_warp_engine_stress_from_move] = "The warp engines were damaged as we moved. We will have to reduce speed to warp 4.";
        map[Response.RM_lrmove_cavd_worked] = "Our collision avoidance device averted collision. We arrived at {0}.";
        map[Response.RM_report_supercommander] = "Navorum Command intelligence indicates that the enemy Supercommander is in quadrant {0}. Navorum reminds us that the threat of a tractor beam from the Supercommander increases as our power decreases.";
        map[Response.RM_report_starbase_attack] = "Captain, the starbase in quadrant {0} reports that is under attack by the enemy Supercommander. It can survice until stardate {1:0.00}";
        map[Response.RM_base_scan_in_effect] = "Until our scan devices are repaired, we are using base scans while docked.";
        map[Response.RM_shield_transfer_to_energy] = "Shield power transferred to ship: {0:0.00}";
        map[Response.RM_shield_transfer_from_energy] = "Ship power transferred to shields: {0:0.00}";
        map[Response.RM_shield_no_transfer] = "Insufficient shield energy: {0:0.00}";
        map[Response.RM_energy_no_transfer] = "Insufficient game energy: {0:0.00}";
        map[Response.RM_no_transfer_problem] = "Power circuit problem. I cannot drain the shields now.";
        map[Response.RM_shield_energy_max] = "Shield energy maximized.";
        map[Response.RM_no_phasers_without_srsens_or_computer] = "Phasers cannot be fired due to damages to short range sensors and the computer.";
        map[Response.RM_no_enemy_to_fire_on] = "Captain, there is no enemy ship at that location.";
        map[Response.RM_phasers_overheated] = "Trouble, Captain. Phasers have overheated.";
        map[Response.RM_shield_control_malfunction] = "Shield control malfunction. The shield were not automatically lowered and raised after firing phased.";
        map[Response.RM_target_out_of_range] = "The dotted lines on the screen show the range of our weapons. The target is out of range. Move closer and then fire.";
        map[Response.RM_not_enough_time_to_rest] = "No time for rest and repairs. There are only {0:0.00} stardates remaining.";
        map[Response.RM_lower_shields_manually_to_fire] = "The automatic shield control is not working. The computer is damaged. Lower shields manually to fire.";
        map[Response.RM_docked_and_need_repairs] = "Docked at our starbase. Energy, shields, weapons, and crew have been resupplied. Estimated time of repair: {0:0.00} star dates.";
        map[Response.RM_all_repairs_completed] = "All repairs have been completed: Time remaining: {0:0.00} star dates.";
        map[Response.RM_not_close_to_base] = "We are not close enough to dock with a starbase.";
        map[Response.RM_photon_tubes_damaged] = "Unable to fire. The photon torpedo tubes are damaged.";
        map[Response.RM_no_torpedos_left] = "No photon torpedoes left. When we reach a starbase, we can get more.";
        map[Response.RM_max_3_torpedos] = "We can fire only 3 torpedoes at a time.";
        map[Response.RM_torpedo_misfires] = "Photon torpedo misfired.";
        map[Response.RM_photon_tubes_damaged_by_misfire] = "Our photon torpedo tubes have been damaged by the misfire.";
        map[Response.RM_torpedo_hits_our_ship] = "Our ship has been hit by a photon torpedo. Damage: {0:0.0}";
        map[Response.RM_commander_neutralizes_torpedo] = "No damage on the enemy. Their ship neutralized our torpedo.";
        map[Response.RM_torpedo_damages_enemy] = "Enemy ship at {0} damaged by the torpedo, but not destroyed.";
        map[Response.RM_torpedo_shoves_enemy_into_hole] = "Enemy ship shoved into black hole at {0}.";
        map[Response.RM_torpedo_destroys_our_base] = "Our base at {0} has been destroyed by the photon torpedo.";
        map[Response.RM_star_unaffected_by_torpedo] = "Star at {0} hit by torpedo. No effect.";
        map[Response.RM_torpedo_into_black_hole] = "Torpedo absorbed by black hole at {0}.";
        map[Response.RM_torpedo_missed] = "Photon torpedo missed. No damage.";
        map[Response.RM_star_novas] = "The star at {0} went nova.";
        map[Response.RM_torpedo_fire_on_enemy] = "Photon torpedo hits enemy at {0}.";
        map[Response.RM_torpedo_shoves_ship] = "The photon torpedo has pushed our ship to {0}.";
        map[Response.RM_torpedo_shoves_ship_into_blackhole] = "Oh oh! The photon torpedo has pushed our ship into a blackhole at {0}.";
        map[Response.RM_torpedo_shoves_enemy] = "The photon torpedo displaced the enemy ship at {0}.";
        map[Response.RM_torpedo_incoming] = "Warning! Photon torpedo incoming.";
        map[Response.RM_torpedo_incoming_from_ship] = "Warning! Photon torpedo incoming from enemy ship at {0}.";
        map[Response.RM_shields_raised] = "Shields raised.";
        map[Response.RM_shields_lowered] = "Shields lowered.";
        map[Response.RM_shields_already_up] = "Shields already up.";
        map[Response.RM_shields_already_down] = "Shields already down.";
        map[Response.RM_shields_damaged] = "Shields damaged.";
        map[Response.RM_sensors_and_computer_needed_to_fire] = "Damage to short range sensors or the computer. The automatic shield control for phasers will not work. Try lowering the shields manually.";
        map[Response.RM_computer_damage_precludes_phasers] = "The automatic shield control does not work if the computer is damaged or if short range sensors are out. Phasers cannot be fired.";
        map[Response.RM_already_in_orbit] = "Our starship is already in standard orbit.";
        map[Response.RM_unable_to_move_so_no_orbit] = "Our engines are damaged. We cannot move into orbit.";
        map[Response.RM_not_close_to_planet] = "We are not close enough to a planet to enter orbit.";
        map[Response.RM_entered_orbit_around_planet] = "Entered orbit around planet.";
        map[Response.RM_not_in_orbit_around_adjacent_planet] = "We have to be in orbit around the planet to do that.";
        map[Response.RM_not_in_orbit_around_a_planet] = "We have to move closer to the planet and orbit first.";
        map[Response.RM_planet_already_mined] = "The planet has already been mined for crystals.";
        map[Response.RM_planet_has_no_crystals] = "There are no crystals on this planet.";
        map[Response.RM_mining_operation_completed] = "The mining operation was successful. One crystal has been added to our supply.";
        map[Response.RM_mining_equipment_not_installed] = "Our starship is not equipped for mining. Consider upgrading the ship before the next mission.";
        map[Response.RM_trip_takes_long_time] = "I compute that such a trip would require approximately {0:0.0} percent of our remaining time. That might not be wise.";
        map[Response.RM_trip_takes_long_time2] = "I compute that such a trip requires approximately {0:0.0} percent of our remaining time. Our mission will fail.";
        map[Response.RM_not_enough_energy_to_warp2s] = "We do not have enough energy, but we could do it at warp {0:d} if you lower the shields.";
        map[Response.RM_casualties_from_last_attack] = "We suffered  {0:d} casualtiesa in the last attack.";
        map[Response.RM_planet_destroyed] = "A planet has been destroyed.";
        map[Response.RM_planet_destroyed_by_us] = "We just destroyed a planet with our weapons.";
        map[Response.RM_planet_with_crystals_destroyed] = "A planet has been destroyed. That planet had valuable crystals.";
        map[Response.RM_planet_with_crystals_destroyed_by_us] = "Captain, the planet we destroyed with our weapons had valuable crystals. We could have used those to power long range move equipment.";
        map[Response.RM_world_destroyed] = "An inhabited world has been destroyed by a photon torpedo. All the inhabitants perished.";
        map[Response.RM_world_destroyed_by_us] = "Captain, we just destroyed a world and all of its inhabitants. Navorum will not be pleased.";
        map[Response.RM_base_destroyed] = "Our base has been destroyed by a photon torpedo.";
        map[Response.RM_base_destroyed_by_us] = "Our photon torpedo has destroyed our own starbase. Resupply and repair will be more difficult without it. Not your best decision, Captain.";
        map[Response.RM_intelligence_reports_planet_destroyed] = "Navorum Intelligence reports that a planet in {0} has been destroyed by an enemy Supercommander ship.";
        map[Response.RM_nothing_to_transport] = "There is nothing on the planet to beam up to the ship.";
        map[Response.RM_nothing_to_transport_but_crystals_present] = "There is nothing on the planet to beam up to the ship. The planet does have crystals that could be mined.";
        map[Response.RM_beacon_planet_destroyed] = "The planet where we detected the beacon signal has been destroyed.";
        map[Response.RM_beacon_planet_destroyed_by_us] = "Captain, we just destroyed the beacon planet.";
        map[Response.RM_one_target_out_of_range] = "The dotted lines on the screen show the range of our weapons. One of the targets is out of range. Move closer to it, in order to fire.";
        map[Response.RM_multiple_targets_out_of_range] = "The dotted lines on the screen show the range of our weapons. Several of the targets are out of range. Move closer before firing.";
        map[Response.RM_torpedo_misfires_and_burst_aborted] = "Photon torpedo misfired. Remainder of burst aborted.";
        map[Response.RM_leaving_orbit] = "Leaving standard orbit.";
        map[Response.RM_shields_raised_thus_more_energy] = "Shields raised.\nWith shields up, movement consumes twice the energy.";
        map[Response.RM_shields_lowered_thus_less_energy] = "Shields lowered.\nMovement will require 50% less energy.";
        map[Response.RM_alien_planet_hit_but_no_damage] = "No effect on the alien planet. Their shields neutralized our torpedo.";
        map[Response.RM_deathray_damaged] = "The deathray is damaged and cannot be fired.";
        map[Response.RM_deathray_failed] = "The deathray failed. It did not destroy the planet.";
        map[Response.RM_deathray_is_for_planets] = "The deathray can only be used to destroy planets.";
        map[Response.RM_deathray_not_good_for_k] = "The deathray can only be used to destroy planets. It will have no effect on enemy starships.";
        map[Response.RM_deathray_not_good_for_stars] = "The deathray has no effect on stars and blackholes. Use it on planets.";
        map[Response.RM_deathray_target_out_of_range] = "The deathray target is out of range. Move closer. ";
        map[Response.RM_not_enough_power_for_deathray] = "Not enough energy to power the deathray.";
        map[Response.RM_orbit_first_for_deathray] = "We must be in orbit around a planet to use the deathray.";
        map[Response.RM_deathray_not_ready] = "The deathray is not ready for use. Some of its components are not fully operational. It cannot be fired.";
        map[Response.RM_deathray_destroyed_alien_world] = "The deathray has destroyed the alien home world. If we can finish off the remaining enemy starships, Captain, we win the war.";
        map[Response.RM_deathray_destroyed_planet] = "The deathray has destroyed the planet.";
        map[Response.RM_torpedo_no_effect_on_planet] = "The photon torpedo had no effect on the planet.";
        map[Response.RM_commander_regains_strength] = "Enemy Commander ship in quadrant {0} shows an increase in power. That ship converts energy in space into usable power. I advise destroying it so it will not transfer power to the smaller ships.";
        map[Response.RM_report_base_under_attack] = "I am receiving a report that the starbase in quadrant {0} is under attack. They cannot hold out much longer.";
        map[Response.RM_report_base_destroyed] = "Captain, Navorum command reports that the starbase in quadrant {0} has been destroyed by the aliens. Repair and resupply will be much more difficult now.";
        map[Response.RM_base_destroyed_by_c] = "I believe the starbase has been destroyed by the Commander ship, but I am not sure how. Our scanners did not detect phasers or photon torpedoes being fired. ";
        map[Response.RM_impulse_engines_too_slow] = "Captain, our speed under impulse power is only 0.95 sectors per stardate. Our mission time has expired.";
        map[Response.RM_rest_and_repair_canceled] = "We did not complete all repairs.";
        map[Response.RM_tractor_beam_cancels_rest_period] = "Tractor beam detected! The rest of the repair work work will have to wait.";
        map[Response.RM_repairs_incomplete] = "Repairs have been completed. There are more damages we can work on. {0:0.00} stardates remain on the current mission.";
        map[Response.RM_lrmove_failed_to_find_sector] = "The long range move equipment failed and could not find an empty sector in quadrant {0}. I have no explanation for the failure. Try a different quadrant.";
        map[Response.RM_permission_required_to_leave_region] = "Navorum Command has not granted permission to leave this region of the galaxy. Perhaps later, if we do well here.";
        map[Response.RM_worried_about_tractor_beams] = "There has been a computer malfunction, or possibly an act of sabotage. Now would not be a good time to be caught in a tractor beam from a Commander or Supercommander ship.";
        map[Response.RM_misc_message] = "Message: {0}";
        map[Response.RM_code_warning] = "WARNING - computer malfunction: {0}";
        map[Response.RM_code_exception] = "ERROR - computer malfunction: {0}";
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
            or Response.RM_shield_transfer_to_energy
            or Response.RM_shield_transfer_from_energy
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
        Response.RM_tractor_beam
            => CrewArguments.Point1QuadrantPoint2Sector,
        Response.RM_report_starbase_attack
            => CrewArguments.Point1ShortIval1,
        _ => CrewArguments.None,
    };
}
