/*
 * Gathers the wording of the play screen, its dialogs and the menu screens as constants, so that
 * screens take captions from one place. Most entries are shown as they stand, but some carry
 * numbered placeholders that the caller must fill, for instance with string.Format; shown
 * unfilled, the braces would appear on screen, and too few arguments make string.Format throw.
 * Entries whose names end in _prefix expect a value appended instead. Sentences often quote
 * captions or state game limits as plain text, so changing a caption or a rule means searching the
 * other texts as well.
 */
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
    /// <summary>
    /// This prompt and the three after it each name a different event that ended the plotting of a
    /// course. All of them close with the same instruction, because the plotted course is kept and
    /// waits for CONFIRM.
    /// </summary>
    public const string pointer_off_screen = "Pointer is off screen. Click CONFIRM to move.";
    public const string right_button_down = "Right button pressed. Click CONFIRM to move.";
    public const string shift_down = "Shift pressed. Click CONFIRM to move.";
    public const string course_stopped = "Course stopped. Click CONFIRM to move.";
    /// <summary>
    /// The 13 is literal text and not read from the code that limits a course, so both have to be
    /// changed together.
    /// </summary>
    public const string course_limit = "A course goes at most 13 sectors from the ship.";
    public const string gx_click_destination = "Click the destination quadrant. Then click CONFIRM.";
    /// <summary>
    /// Reports a long-range move that ended without a chosen quadrant, so it is a closing message
    /// and not a prompt for another click.
    /// </summary>
    public const string gx_nothing_selected = "Nothing selected. Long Range Move aborted.";

    // The information dialogs of the play screen.
    public const string explanation = "Explanation";
    /// <summary>
    /// {0} takes the number of enemy ships left. The sentence is worded in the plural: with 12 it
    /// ends "There are 12 enemy ships remaining."
    /// </summary>
    public const string explain_enemy =
        "Your mission is to defeat the invading alien fleet in this region of the galaxy. When you destroy the enemy, you are rewarded with gold coins. There are {0} enemy ships remaining.";
    /// <summary>
    /// {0} has no format of its own, so a fractional energy value would show its decimals; a caller
    /// wanting a whole number must round it first.
    /// </summary>
    public const string explain_energy =
        "The ship energy level is {0}. If the energy level falls to zero, your ship will be unable to move or fire its weapons. When the energy level gets low, go to one of your starbases to replenish.";
    /// <summary>
    /// Takes two numbers in a fixed order: {0} is the capacity and {1} what is left. With 10 and 4
    /// it says the ship carries up to 10 and that 4 remain. Swapped arguments would still format
    /// without an error and give a false statement.
    /// </summary>
    public const string explain_torpedoes =
        "Photon torpedoes destroy enemy ships, starbases, and stars. The ship carries up to {0} photon torpedoes. There are {1} torpedoes remaining. To resupply, go to a starbase and dock.";
    public const string explain_time = "You have {0} stardates in which to eliminate all alien ships.";
    /// <summary>
    /// Heading for two columns of repair times. The numbers (1) and (2) fix their order, so the
    /// docked time must come first and the time in space second.
    /// </summary>
    public const string repair_times = "Time in star dates:  (1)  docked;   (2)  in space";

    // Captions of the play screen: the status panel, the buttons and the dialogs; the training's pictures show the same.
    public const string status_energy = "ENERGY";
    public const string status_shields = "SHIELDS";
    public const string status_shields_down = "DOWN";
    public const string status_shields_damaged = "DAMAGED";
    public const string status_speed = "SPEED";
    /// <summary>
    /// Training step 16 tells the player to click this caption by name, so the two wordings must
    /// stay equal.
    /// </summary>
    public const string status_damaged_devices = "DAMAGED DEVICES";
    public const string status_torpedoes = "TORPEDOES";
    public const string status_enemies_left = "ENEMIES LEFT";
    public const string status_stardates_left = "STARDATES LEFT";
    /// <summary>
    /// Same word as button_chart, but held separately, so the preview's label and the button can be
    /// reworded independently.
    /// </summary>
    public const string preview_chart = "CHART";
    public const string preview_scan = "SCAN";
    public const string button_menu = "MENU";
    public const string button_chart = "CHART";
    public const string button_zoom = "ZOOM";
    /// <summary>
    /// The click and course prompts spell this caption out in their own text and do not refer to
    /// the constant; a new caption here requires editing each of them.
    /// </summary>
    public const string button_confirm = "CONFIRM";
    public const string button_cancel = "CANCEL";
    /// <summary>
    /// The arrow is part of the caption that training steps 4 and 15 quote.
    /// </summary>
    public const string button_more = "MORE >";
    public const string button_speed = "SPEED";
    public const string button_shields = "SHIELDS";
    /// <summary>
    /// The raise and lower captions differ only in their last character, which is the player's sole
    /// clue to the direction.
    /// </summary>
    public const string button_shields_raise = "SHIELDS ^";
    public const string button_shields_lower = "SHIELDS _";
    public const string popup_enemy_title = "ENEMY SHIPS";
    public const string popup_energy_title = "SHIP ENERGY";
    public const string popup_torpedoes_title = "PHOTON TORPEDOES";
    public const string popup_time_title = "MISSION TIME";
    public const string speed_title = "WARP FACTOR";
    public const string speed_set = "SET SPEED";
    public const string chart_search_caption = "Search for the constellation";

    // Changing the level while a mission is in progress.
    public const string change_level_question = "A mission is in progress. Give it up and change to level {0}?";

    // The objectives of a level, before a mission and in the progress form after one.
    public const string obj_title = "MISSION OBJECTIVES";
    public const string obj_progress_title = "MISSION PROGRESS";
    /// <summary>
    /// The d format accepts whole-number types only: level 2 gives "For level 2, meet these
    /// objectives.", while a double would make string.Format throw a FormatException.
    /// </summary>
    public const string obj_sentence = "For level {0:d}, meet these objectives.";
    /// <summary>
    /// Says the objectives were met, so the list under it should hold completed ones only.
    /// </summary>
    public const string obj_progress_sentence = "For level {0:d}, you successfully met these objectives.";
    /// <summary>
    /// Titles and texts of objectives pair up by the ending of their names: this title belongs with
    /// obj_text_o1, and so on through the o, b and e groups.
    /// </summary>
    public const string obj_title_o1 = "STARSHIP TRAINING";
    public const string obj_text_o1 = "Navigation, weapons, repair, resupply";
    public const string obj_title_o2 = "CAPTAIN";
    public const string obj_text_o2 = "Advance to the rank of Captain";
    public const string obj_title_o3 = "SAVE OUR WORLD";
    public const string obj_text_o3 = "Destroy all alien starships";
    /// <summary>
    /// The b group mirrors the level 2 story lines: l2_objective1_done speaks of b1 being met, and
    /// l2_objective2_done of b1 and b2 being met with b3 still open.
    /// </summary>
    public const string obj_title_b1 = "CONSTELLATION";
    public const string obj_text_b1 = "Find the constellation shown on the Chart screen.";
    public const string obj_title_b2 = "PLANET IN CONSTELLATION";
    public const string obj_text_b2 = "Find the planet and enter orbit.";
    public const string obj_title_b3 = "DEFEAT ALIENS";
    public const string obj_text_b3 = "Destroy all enemy ships in this region.";
    /// <summary>
    /// In the e group the amount to reach sits in the title, so the title must be formatted while
    /// its text is shown as is. A target of 5 gives "5 Missions".
    /// </summary>
    public const string obj_title_e1 = "{0:d} Missions";
    public const string obj_text_e1 = "Mission: Defeat the aliens in a region of space.";
    public const string obj_title_e2 = "{0:d} Gold Coins";
    public const string obj_text_e2 = "Earn gold coins for successful missions.";
    public const string obj_title_e3 = "{0:d} Crystals";
    public const string obj_text_e3 = "Collect crystals from planets.";

    // The end of a mission.
    public const string end_victory = "Victory";
    public const string end_defeat = "Defeat";
    /// <summary>
    /// Neutral result for when neither victory nor defeat can be stated.
    /// </summary>
    public const string end_unknown = "???";
    /// <summary>
    /// Differs from the next message in its cause: here a mission exists but is still running,
    /// there no finished mission could be found. The second sentence is the same in both, since the
    /// outcome for the player is the same.
    /// </summary>
    public const string end_mission_not_over =
        "ERROR: The mission is not over. Unable to load data related to the end of a mission.";
    public const string end_no_finished_mission =
        "ERROR: No finished mission was found. Unable to load data related to the end of a mission.";

    // Button captions that several screens share.
    public const string button_ok = "OK";
    public const string button_continue = "CONTINUE";
    public const string button_this_device = "THIS DEVICE";
    public const string button_next = "NEXT";
    public const string button_achievements = "ACHIEVEMENTS";
    public const string button_wait = "WAIT";
    public const string button_try_again = "TRY AGAIN";
    public const string button_social = "SOCIAL";
    public const string button_settings = "SETTINGS";
    public const string button_saved_games = "SAVED GAMES";
    public const string button_credits = "CREDITS";
    public const string button_back = "BACK";
    public const string button_use_device_data = "USE DEVICE DATA";
    public const string button_statistics = "STATISTICS";
    public const string button_start_mission = "START MISSION";
    public const string button_skip = "SKIP";
    public const string button_screen_layout = "SCREEN LAYOUT";
    public const string button_restart = "RESTART";
    public const string button_reset = "RESET";
    public const string button_play = "PLAY";
    public const string button_levels = "LEVELS";
    public const string button_leaders = "LEADERS";
    public const string button_game_services = "GAME SERVICES";
    public const string button_exit = "EXIT";
    public const string button_done = "DONE";

    // Captions of one screen each: titles, headings and buttons.
    public const string button_erase = "ERASE";
    public const string repairs_title = "REPAIRS";
    public const string button_repair = "REPAIR";
    public const string button_leaderboards = "LEADERBOARDS";
    public const string button_load_progress = "LOAD PROGRESS";
    public const string button_save_progress = "SAVE PROGRESS";
    public const string button_save = "SAVE";
    public const string info_enemy = "ENEMY";
    /// <summary>
    /// Shortened form of the word that status_torpedoes spells out in full.
    /// </summary>
    public const string info_torpedoes = "TORPS";
    public const string info_time = "TIME";
    public const string levels_heading = "SELECT A LEVEL";
    public const string button_resume_mission = "RESUME MISSION";
    public const string button_change_level = "CHANGE LEVEL";
    public const string level_locked = "LOCKED";
    /// <summary>
    /// {0} is the locked level and {1} the one that opens it, so the order matters: 3 and 2 give
    /// "Level 3 is locked. Complete level 2 to unlock it."
    /// </summary>
    public const string level_locked_message = "Level {0} is locked. Complete level {1} to unlock it.";
    public const string changes_title = "WHAT'S NEW";
    public const string splash_title = "ZORVANE";
    public const string button_coins = "COINS";
    public const string button_crystals = "CRYSTALS";
    public const string button_continue_mission = "CONTINUE MISSION";
    public const string button_restart_mission = "RESTART MISSION";
    public const string button_objectives = "OBJECTIVES";
    public const string button_help = "HELP";
    public const string button_upgrades = "UPGRADES";
    public const string button_keep_playing = "KEEP PLAYING";
    public const string button_watch_video = "WATCH VIDEO";
    public const string button_social_page = "SOCIAL PAGE";
    public const string button_community_group = "COMMUNITY GROUP";
    public const string button_blog = "BLOG";
    public const string button_rate_the_game = "RATE THE GAME";
    public const string stats_best_mission = "BEST SINGLE MISSION";
    public const string stats_all_missions = "ALL MISSIONS";
    public const string button_yes = "YES";
    public const string button_no = "NO";
    public const string loading_title = "GAME PROGRESS";
    public const string button_not_now = "NOT NOW";
    public const string upgrades_title = "STARSHIP UPGRADES";
    public const string upgrade_installed = "INSTALLED";
    public const string privacy_title = "PRIVACY CHOICES";

    // The menu screens: dialogs, captions, hints and the information texts.
    public const string end_score_heading = "MISSION SCORE";
    /// <summary>
    /// The star is a character outside ASCII, so the source file must keep a Unicode encoding and
    /// the font in use needs that glyph.
    /// </summary>
    public const string achievement_unlocked = "★ ACHIEVEMENT UNLOCKED";
    /// <summary>
    /// States that the abandoned mission counts as attempted, which has to agree with the attempted
    /// figure shown under stats_missions.
    /// </summary>
    public const string menu_restart_question =
        "Give up the mission in progress and start a new one? The mission counts as attempted.";
    public const string menu_rest_period_title = "REST PERIOD";
    /// <summary>
    /// The numbers are fixed text: one life after waiting, two after a video. The code granting
    /// lives must use the same values, or the dialog promises something else.
    /// </summary>
    public const string menu_rest_period_text =
        "All your lives are used. The crew rests before the next mission, with one life. Watch a video to go on at once with two lives.";
    /// <summary>
    /// Lists what is lost: progress, the saved mission and the settings. The list has to match what
    /// the reset really erases, because the player agrees on the strength of it.
    /// </summary>
    public const string settings_reset_game_question =
        "Reset the game?\nAll progress, the saved mission and the settings are erased, and the game starts over.";
    /// <summary>
    /// Tells the player that the privacy screen opens next, so the action behind YES has to lead
    /// there after clearing the choices.
    /// </summary>
    public const string settings_reset_privacy_question =
        "Reset your privacy choices?\nThe privacy screen opens next, so that you can choose again.";
    public const string settings_sound_effects = "Sound effects";
    public const string settings_expert_game = "Expert game (more alien ships, better AI)";
    public const string settings_immersive_mode = "Immersive mode";
    public const string settings_not_available = "not available in this edition";
    public const string settings_reset_game = "Reset the game";
    public const string settings_reset_privacy = "Reset privacy choices";
    /// <summary>
    /// Quotes the caption of button_screen_layout, as do the recent changes further down.
    /// </summary>
    public const string settings_layout_hint = "Use SCREEN LAYOUT if game screen panels are too close to edge";
    /// <summary>
    /// Joining literals with + is done by the compiler, so the result is still a constant. Each
    /// piece needs its own \n at the end, because breaking the source line adds no line break to
    /// the text.
    /// </summary>
    public const string layout_instructions =
        "Drag the four handles to keep the play screen's panels away from the edges of your screen.\n"
        + "The framed area shows where the panels go.";
    public const string layout_remember_to_save = "Remember to Save changes";
    public const string loading_device_text = "Continue with the game progress saved on this device.";
    public const string loading_from_services = "Your game progress is loading from the game services.";
    public const string saved_games_text =
        "Keep your progress with the game services, to play on from any of your devices.";
    public const string leaders_text = "Leaderboards and achievements of the game services need a signed-in player.";
    public const string achievement_hidden = "HIDDEN ACHIEVEMENT\nKeep exploring the galaxy.";
    public const string reserve_coins_info =
        "Gold coins are earned in every mission: the better the score, the more coins.\n"
        + "Spend them on upgrades for your starship.";
    public const string reserve_crystals_info =
        "Crystals are mined on planets during a mission.\n"
        + "A crystal mined in a mission can power the long range move equipment.";
    public const string upgrade_lrm_text = "Jump far across the region in a single long range move.";
    public const string upgrade_mining_text = "Mine crystals on the planets you orbit.";
    public const string upgrade_bases_text = "More starbases for repairs and supplies in every mission.";
    public const string upgrade_time_text = "50% more time for every mission.";
    /// <summary>
    /// The keys 1 to 4 correspond to the four upgrades described above; adding or removing one
    /// makes this range wrong.
    /// </summary>
    public const string upgrade_hint = "Click a price (or press 1 to 4) to buy an upgrade.";
    /// <summary>
    /// Promises that the choice can be changed later in SETTINGS, which holds only as long as that
    /// screen offers the privacy reset.
    /// </summary>
    public const string privacy_text =
        "Now and then this game offers a short rewarded video, which earns you coins or lives.\n"
        + "Choose how the advertising may use your data. You can change this later in SETTINGS.";
    public const string privacy_no_personalised_ads = "No personalised advertising";
    public const string privacy_do_not_sell = "Do not sell my personal data";
    public const string privacy_age = "Your age";
    public const string stats_coins_earned = "Coins earned";
    public const string stats_enemies_destroyed = "Enemy ships destroyed";
    public const string stats_crystals_mined = "Crystals mined";
    public const string stats_missions = "Missions completed / attempted";
    /// <summary>
    /// This prefix and the ones after it end in spaces on purpose, so that a value can be appended
    /// directly: "Level " and 3 give "Level 3". Trimming them would run the word and the value
    /// together.
    /// </summary>
    public const string menu_level_prefix = "Level ";
    public const string menu_lives_prefix = "Lives: ";
    public const string menu_countdown_prefix = "Next mission -  ";
    /// <summary>
    /// Kept apart from menu_level_prefix because the capitals differ; the two are not
    /// interchangeable on screen.
    /// </summary>
    public const string levels_indicator_prefix = "LEVEL ";
    public const string levels_recent_changes_prefix = "Recent changes in ";
    public const string social_text =
        "Follow the game, tell us what you think, or rate it in the store.\nEach button opens a page in your web browser.";
    public const string placeholder_note = "This screen is not built yet.";
    /// <summary>
    /// Wording for an age that was left open, so that a missing answer is not shown as a number or
    /// a blank.
    /// </summary>
    public const string privacy_age_not_given = "Not given";
    /// <summary>
    /// One block of text whose layout rests on its newlines: \n\n sets the heading apart, and the
    /// lines that end with a comma or in mid-sentence continue on the next.
    /// </summary>
    public const string changes_text =
        "RECENT CHANGES\n\n"
        + "Play on a desktop window: the mouse is your finger, the wheel zooms,\n"
        + "and Escape goes back.\n"
        + "SCREEN LAYOUT in SETTINGS moves the play screen's panels away from the edges.\n"
        + "Rest periods can be ended early by watching a short video.";
    /// <summary>
    /// Blank lines divide the title, the description, the credits and the thanks; the final piece
    /// has no newline, so no empty line trails the text.
    /// </summary>
    public const string credits_text =
        "ZORVANE II\n\n"
        + "A turn-based space-combat strategy game.\n"
        + "Command your starship, find the constellations that point the way,\n"
        + "and destroy the alien home world to save the galaxy.\n\n"
        + "Game design, programming, pictures and sounds: the Zorvane team.\n"
        + "The sounds and pictures are made by the game itself as it runs.\n\n"
        + "Thank you for playing!";
}
