namespace starship.game;

/// <summary>
/// The interface texts: the prompts of the play screen, the information dialogs, the level-change question,
/// the objectives (obj_) and the long-range-move prompts on the chart (gx_).
/// </summary>
public static class R_strings_ui
{
    // Prompts of the play screen's message line.
    public const string click_destination_square = "Click the destination square. Then click CONFIRM.";
    public const string click_targets = "Click up to 3 targets. Then click CONFIRM.";
    public const string click_for_commands = "Click the screen to see commands";
    public const string pointer_off_screen = "Pointer is off screen. Click CONFIRM to move.";
    public const string right_button_down = "Right button pressed. Click CONFIRM to move.";
    public const string course_stopped = "Course stopped. Click CONFIRM to move.";
    public const string course_limit = "A course goes at most 13 sectors from the ship.";
    public const string gx_click_destination = "Click the destination quadrant. Then click CONFIRM.";
    public const string gx_nothing_selected = "Nothing selected. Long Range Move aborted.";

    // The information dialogs of the play screen.
    public const string explanation = "Explanation";
    public const string explain_enemy =
        "Your mission is to defeat the invading alien fleet in this region of the galaxy. When you destroy the enemy, you are rewarded with gold coins. There are {0} enemy ships remaining.";
    public const string explain_energy =
        "The ship energy level is {0}. If the energy level falls to zero, your ship will be unable to move or fire its weapons. When the energy level gets low, go to one of your starbases to replenish.";
    public const string explain_torpedoes =
        "Photon torpedoes destroy enemy ships, starbases, and stars. The ship  carries up to {0} photon torpedoes. There are {1} torpedoes remaining. To resupply, go to a starbase and dock.";
    public const string explain_time = "You have {0} stardates in which to eliminate all alien ships.";
    public const string repair_times = "Time in star dates:  (1)  docked;   (2)  in space";

    // Changing the level while a mission is in progress.
    public const string change_level_question = "A mission is in progress. Give it up and change to level {0}?";

    // The objectives of a level, before a mission and in the progress form after one.
    public const string obj_title = "MISSION OBJECTIVES";
    public const string obj_progress_title = "MISSION PROGRESS";
    public const string obj_sentence = "For level {0:d}, meet these objectives.";
    public const string obj_progress_sentence = "For level {0:d}, you successfully met these objectives.";
    public const string obj_title_o1 = "STARSHIP TRAINING";
    public const string obj_text_o1 = "Navigation, weapons, repair, resupply";
    public const string obj_title_o2 = "CAPTAIN";
    public const string obj_text_o2 = "Advance to the rank of Captain";
    public const string obj_title_o3 = "SAVE OUR WORLD";
    public const string obj_text_o3 = "Destroy all alien starships";
    public const string obj_title_b1 = "CONSTELLATION";
    public const string obj_text_b1 = "Find the constellation shown on the Chart screen.";
    public const string obj_title_b2 = "PLANET IN CONSTELLATION";
    public const string obj_text_b2 = "Find the planet and enter orbit.";
    public const string obj_title_b3 = "DEFEAT ALIENS";
    public const string obj_text_b3 = "Destroy all enemy ships in this region.";
    public const string obj_title_e1 = "{0:d} Missions";
    public const string obj_text_e1 = "Mission: Defeat the aliens in a region of space.";
    public const string obj_title_e2 = "{0:d} Gold Coins";
    public const string obj_text_e2 = "Earn gold coins for successful missions.";
    public const string obj_title_e3 = "{0:d} Crystals";
    public const string obj_text_e3 = "Collect crystals from planets.";

    // The end of a mission.
    public const string end_victory = "Victory";
    public const string end_defeat = "Defeat";
    public const string end_unknown = "???";
    public const string end_mission_not_over =
        "ERROR: The mission is not over. Unable to load data related to the end of a mission.";
    public const string end_no_finished_mission =
        "ERROR: No finished mission was found. Unable to load data related to the end of a mission.";
}
