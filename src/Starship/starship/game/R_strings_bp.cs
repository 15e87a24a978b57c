/*
 * Holds the fixed English messages for one story thread: spotting a constellation, orbiting the
 * beacon planet near it, hearing its transmission and beaming up what lies on the surface. There
 * is no logic or state here, so choosing the message and its level variant is up to the code that
 * uses it. The constants run roughly in the order in which a player meets the events. Four reward
 * texts are composite format strings that need numbers filled in; the others contain no
 * placeholders and can be shown as they stand. Because these are const, the compiler copies each
 * value into the code that uses it, so another assembly sees an edited text only after it is
 * rebuilt.
 */
namespace starship.game;

/// <summary>The beacon-planet story texts, by name; variants by level end in _l3, _l5 and _ll (the alien home world).</summary>
public static class R_strings_bp
{
    /// <summary>
    /// The hint that opens the thread, vague on purpose of the wording: it names neither
    /// constellation nor planet, so it gives nothing away before either has been reported.
    /// </summary>
    public const string bp_not_sure =
        "Captain, I am not entirely sure but my intuition tells me that this quadrant is important to our mission.";
    public const string bp_not_sure_l3 =
        "Captain, I am not entirely sure but my intuition tells me that this quadrant is important to our mission. As you recall, I was correct last time.";
    public const string bp_not_sure_l5 = "Something of interest here, Captain.";
    /// <summary>
    /// This and the next text postpone the search, one for a damaged ship and the other for enemies
    /// close by. Neither has level variants, so the same wording has to suit any level.
    /// </summary>
    public const string bp_repair_first =
        "Something interesting in this quadrant, Captain. However, given the state of the ship, I suggest that we seek repairs and then return.";
    public const string bp_battle_first =
        "We are in some danger here, Captain. It might be advisable to investigate the beacon planet here after we destroy the enemy ships close to us.";
    /// <summary>
    /// One of the stems with the full set of four texts: plain, _l3, _l5 and _ll. Other stems have
    /// fewer, so a name built from stem plus suffix does not always exist;
    /// bp_found_part_of_constellation, for example, has only the plain and _l3 forms.
    /// </summary>
    public const string bp_found_constellation_and_beacon =
        "The computer has detected a constellation of stars that matches the one given as our mission objective. There is also a signal from the nearby planet.";
    public const string bp_found_constellation_and_beacon_l3 =
        "We have a constellation of stars on screen that matches the one given as our mission objective. As on our previous mission, we are picking up a signal from the planet.";
    public const string bp_found_constellation_and_beacon_l5 =
        "Constellation found. We are picking up a signal from the planet.";
    /// <summary>
    /// Adds that the planet is inhabited, the first clue that sets the home world apart from an
    /// ordinary beacon planet. Showing the _l5 text in its place would drop that clue.
    /// </summary>
    public const string bp_found_constellation_and_beacon_ll =
        "Constellation found. We are picking up a signal from the planet, which appears to be inhabited.";
    /// <summary>
    /// For a partial view without any mention of a signal. The bp_found_most_stars_and_planet pair
    /// covers the same view when the planet's signal is also being received, so the two stems are
    /// not interchangeable.
    /// </summary>
    public const string bp_found_most_of_constellation =
        "On this mission, we are to locate a constellation of stars. Most of it appears to be visible on screen. Perhaps we should look around.";
    public const string bp_found_most_of_constellation_l3 =
        "Most of the constellation of stars that we are looking for is visible on the screen. Last time, there was a beacon on a planet nearby.";
    public const string bp_found_most_of_constellation_l5 = "Constellation found. A beacon planet must be close by.";
    public const string bp_found_most_stars_and_planet =
        "On this mission, we are to locate a constellation of stars. Most of it appears to be visible on screen. And there is something unusual about the signal we are receiving from the planet.";
    public const string bp_found_most_stars_and_planet_l3 =
        "It appears that we have found the constellation of stars we are seeking. Most of it is visible on screen. And there is something unusual about the signal we are receiving from the planet.";
    /// <summary>
    /// The weakest of the sightings: only part of the pattern is visible, so the advice is to
    /// explore nearby planets, not to orbit a particular one.
    /// </summary>
    public const string bp_found_part_of_constellation =
        "On this mission, we are to locate a constellation of stars. I believe we have part of it on screen now. I suggest exploring nearby planets.";
    public const string bp_found_part_of_constellation_l3 =
        "It appears that we have found the constellation of stars we are seeking. Part of it is visible on screen. I suggest exploring nearby planets.";
    /// <summary>
    /// Speaks of the planet alone and says nothing about the constellation, so it stays true when
    /// no matching stars are in view.
    /// </summary>
    public const string bp_planet_on_screen =
        "Captain, we are picking up a signal from the planet on screen. Most unusual.";
    public const string bp_planet_on_screen_l3 =
        "Captain, we are picking up a signal from the planet on screen. It is similar in nature to our previous mission.";
    public const string bp_planet_on_screen_l5 = "Beacon planet on screen, Captain.";
    public const string bp_planet_on_screen_ll =
        "Captain, we are picking up a signal from the planet on screen. The signal is similar in nature to earlier missions, but the planet has extremely high energy readings on our sensors.";
    public const string bp_time_to_investigate_planet =
        "Captain, could the planet be the object of our search? Do you think we should orbit the planet and investigate?";
    public const string bp_time_to_investigate_planet_l3 =
        "Captain, investigating the planet is advisable. On our previous mission, we received a transmission when we orbited.";
    public const string bp_time_to_investigate_planet_l5 = "Do you wish to orbit the planet and investigate, Captain?";
    public const string bp_time_to_investigate_planet_ll =
        "Captain, investigating the planet is advisable. We might have located the alien home world.";
    /// <summary>
    /// Worded for a return visit ("our earlier position"), so it presumes that the constellation
    /// was already found here.
    /// </summary>
    public const string bp_returned_to_constellation =
        "Back to our earlier position, Captain. Constellation visible on screen.";
    /// <summary>
    /// Ends by waiting for the order to orbit, and promises only that the signal might be decoded
    /// there. The decoded result is a separate text, bp_beacon_transmission.
    /// </summary>
    public const string bp_suggest_enter_orbit =
        "A beacon signal is coming from the planet. In orbit, we might be able to decode the signal. Standing by for your order to orbit the planet.";
    public const string bp_suggest_enter_orbit_l3 =
        "In orbit, we might be able to decode the signal coming from this planet. Standing by for your order to orbit planet, Captain.";
    public const string bp_suggest_enter_orbit_l5 =
        "In orbit, we might be able to decode the signal from the planet. Standing by for your order to orbit, Captain.";
    public const string bp_suggest_enter_orbit_ll =
        "The beacon signal is coming from the planet, Captain. But something is unusual about this planet. It is inhabited. Standing by for your order to orbit the planet.";
    /// <summary>
    /// Asks for a transporter order, so it fits only when there is an object to collect and the
    /// transporter works. With a damaged transporter the matching text is
    /// bp_beacon_message_received_no_t, and with nothing to collect it is
    /// bp_beacon_message_received_no_reward.
    /// </summary>
    public const string bp_beacon_message_received =
        "There is something else, Captain. The beacon signal originates from a cylindrical object on the planet. I suggest we beam it aboard with our transporter. Awaiting your order.";
    public const string bp_beacon_message_received_l3 =
        "This is interesting, Captain. Sensors have detected a cylindrical object on the planet. There could be something inside it. Awaiting your order to beam it aboard with the transporter.";
    public const string bp_beacon_message_received_l5 =
        "As with earlier missions, there is a cylindrical object on the planet. Awaiting your order to beam it aboard.";
    /// <summary>
    /// Unlike its siblings, this one mentions no cylinder and advises the Deathray instead of the
    /// transporter. Falling back to another variant at the home world would therefore suggest the
    /// wrong action.
    /// </summary>
    public const string bp_beacon_message_received_ll =
        "Our sensors show that the planet is building starships. I believe that this is the alien home world. I advise using the Deathray to destroy it.";
    /// <summary>
    /// From here to bp_beacon_message_received_at_lower_level the endings describe a situation and
    /// not a level, so they must not be treated as level suffixes.
    /// </summary>
    public const string bp_beacon_message_received_no_reward =
        "The star pattern has been stored in the computer. Once we defeat the enemy in this region, we will look for that constellation in the next region.";
    public const string bp_beacon_message_received_no_t =
        "There is something else, Captain. The beacon signal originates from a cylindrical object on the planet. We could beam it aboard, but our transporter is damaged. I suggest we do repairs and return.";
    public const string bp_beacon_message_received_earlier =
        "We are back at the beacon planet. We stored important information for our search for the enemy home world. All we need do now is finish off the enemy and move on to the next region in the galaxy.";
    public const string bp_beacon_message_received_at_lower_level =
        "The beacon signal we detected earlier from this planet is no longer here. It is time to finish off the enemy in this region and move on.";
    /// <summary>
    /// Speaks of what might have been learned, so it treats the planet's destruction as a loss. The
    /// _ll form reports the same event as a success, which makes the plain text a poor substitute
    /// for it at the home world.
    /// </summary>
    public const string bp_planet_destroyed =
        "The beacon planet has been destroyed. I wonder what we might have learned from it.";
    public const string bp_planet_destroyed_l3 =
        "The beacon planet has been destroyed. With it, we have lost important information about the location of the enemy home world.";
    public const string bp_planet_destroyed_ll =
        "The alien home world has been destroyed. Our long-term mission is nearing completion. Let us destroy the remaining enemy.";
    /// <summary>
    /// For a planet destroyed before its surface was scanned; the _l5 form relies on the crew
    /// having seen objects on earlier missions.
    /// </summary>
    public const string bp_planet_destroyed_before_reward =
        "The beacon planet has been destroyed. Too bad that we did not have time to scan the surface of the planet.";
    public const string bp_planet_destroyed_before_reward_l5 =
        "The beacon planet has been destroyed. We have seen on earlier missions that there is usually something of value on the planet.";

    // The beacon planet's transmission and what the crew finds there.
    public const string bp_beacon_transmission_title = "Beacon Planet Transmission";
    /// <summary>
    /// The wording says that the new constellation is shown to the left, so a screen using this
    /// text must place the star pattern on that side, or the text must change with the layout.
    /// </summary>
    public const string bp_beacon_transmission =
        "You are one step closer to locating the alien home world. Your new constellation objective is shown to the left. Search for it in the next region of space.";
    public const string bp_defeat_enemy_to_move_on = "Defeat the enemy here to move on.";
    /// <summary>
    /// Both bp_reward_waiting texts presume an earlier visit on which the cylinder was detected and
    /// left behind. They differ in the transporter's state: this one explains why beaming is
    /// impossible, the next asks for the order.
    /// </summary>
    public const string bp_reward_waiting_transporter_damaged =
        "We are in orbit around the beacon planet, Captain. When we were here last, we detected a cylindrical object on the surface of the planet. It is still there. However, we cannot beam it aboard because our transporter is damaged..";
    public const string bp_reward_waiting =
        "We are in orbit around the beacon planet, Captain. When we were here last, we detected a cylindrical object on the surface of the planet. It is still there. Awaiting your order to beam it aboard.";
    public const string bp_nothing_new =
        "We are back in orbit around the beacon planet. Nothing new to report. I suspect that we have done all we can do here.";
    public const string bp_alien_world_again =
        "We are in orbit around the the alien home world. The Deathray is the only way to destroy it..";
    public const string bp_nothing_to_beam_up =
        "Captain, we scanned the surface of the planet. There is nothing of value to beam to the ship.";
    /// <summary>
    /// Needs one argument, the number of coins found. The d format accepts integer types only, so
    /// passing a double or decimal throws a FormatException.
    /// </summary>
    public const string bp_coins_reward =
        "The object is on board, Captain, and engineering has examined it. The cylinder contains {0:d} gold coins.";
    /// <summary>
    /// Takes the amount found first and the new total second, so the total must already include the
    /// find. With 50 found on top of 70, the arguments 50 and 120 give "contains 50 gold coins ...
    /// that means we now have 120 coins in total." Passing only one argument throws a
    /// FormatException.
    /// </summary>
    public const string bp_coins_reward_with_total =
        "The object is on board, Captain, and engineering has examined it. The cylinder contains {0:d} gold coins ... that means we now have {1:d} coins in total.";
    public const string bp_crystals_reward = "The object is on board, Captain. Inside the cylinder are {0:d} crystals.";
    /// <summary>
    /// Uses the same argument order as the coin version: crystals found, then the total after
    /// adding them. A translation may reorder the placeholders, but must keep their indexes.
    /// </summary>
    public const string bp_crystals_reward_with_total =
        "The object is on board, Captain. Inside the cylinder are {0:d} crystals ... that means we now have {1:d} crystals total on our starship.";
    /// <summary>
    /// Describes parts that upgrade the deathray, while bp_deathray_instructions explains its use
    /// and declares that everything needed is now in hand. The second therefore makes sense only
    /// after the components have been collected.
    /// </summary>
    public const string bp_deathray_components =
        "The cylinder has been beamed up to the ship. It contains enhanced components for a deathray weapon. We can use them to upgrade our deathray, which has never been fully operational.";
    public const string bp_deathray_instructions =
        "The object on the planet on the planet has been beamed aboard the ship. It contains instructions on how to use the deathray to destroy the home world of the enemy. We have everything we need to defeat the aliens. If only we could find their world.";
}
