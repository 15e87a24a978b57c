/*
 * Teaches the player the controls and rules of play through short numbered lessons, with separate
 * framing texts for help opened during a mission. The numbers in the names give the reading order,
 * from the welcome to the promotion, but nothing in the class enforces it; the code that shows the
 * lessons must step through them itself. Many lessons quote button and panel captions that
 * R_strings_ui defines on its own. The compiler does not link the two, so a renamed caption leaves
 * the lesson pointing at a button that no longer exists.
 */
namespace starship.game;

/// <summary>The training and help texts: the trainer's nineteen steps, the help's own first and last step, titles and questions.</summary>
public static class R_strings_t
{
    public const string training_title = "// TRAINING //";
    public const string help_title = "// HELP //";
    public const string trainer_name = "Academy Trainer";
    public const string training_skip_question = "Would you like to skip the rest of the training?";
    public const string help_skip_question = "Would you like to skip the rest of Help and return to your mission?";
    /// <summary>
    /// Stands in for the academy welcome, which would make no sense to a captain already on a
    /// mission; the last help step likewise avoids announcing a promotion.
    /// </summary>
    public const string help_first_step = "I have information about your starship that should help you.";
    public const string help_last_step = "That is all there is. Time to return to your current mission.";

    public const string training_step1 = "Welcome to the Navorum Academy. Your training for Captain begins now.";
    public const string training_step2 = "Your screen looks like this.\nShip status panels are on the left ...";
    /// <summary>
    /// Repeats the previous step word for word and then completes the sentence after its dots, so
    /// the two read as one text growing on screen. Edit them together.
    /// </summary>
    public const string training_step3 =
        "Your screen looks like this.\nShip status panels are on the left ... and the ZOOM, CHART and MENU buttons at the top right.";
    public const string training_step4 =
        "Command buttons are on the right.\nMove, Phasers, Photons, Shields, Dock and Impulse are shown.\nClick MORE > to see additional commands.";
    public const string training_step5 = "Turn the mouse wheel to zoom the screen, or click ZOOM at the top right.";
    public const string training_step6 =
        "To move, start by pressing the mouse button down on the starship. Hold it for about half a second.";
    public const string training_step7 =
        "Then drag the mouse to plot a course.\nThe color indicates if the course is safe. Red means there is something blocking your path.";
    public const string training_step8 =
        "Release the mouse button when you like the course plotted.\nYour ship moves to the destination square.";
    /// <summary>
    /// The caret and underscore are part of the button captions button_shields_raise and
    /// button_shields_lower, and must match them character for character.
    /// </summary>
    public const string training_step9 =
        "SHIELDS ^ - raise shields on starship\nSHIELDS _ - lower shields\nDOCK - dock at a base for resupply and repair; your starship must be adjacent to the base.";
    public const string training_step10 =
        "To use less energy when you move, lower your shields first.\nThe ship uses 50% less energy that way.";
    /// <summary>
    /// The limit of three targets is written out here and again in the click_targets prompt; a
    /// different limit has to be changed in both.
    /// </summary>
    public const string training_step11 =
        "For weapons, you have phasers and photon torpedoes.\nPHASERS - click 1-3 enemy ships to fire at. Then CONFIRM.\nPHOTONS - click 1-3 targets to fire at. Then CONFIRM.";
    public const string training_step12 =
        "Phasers do more damage at close range.\nEnemy Commander ships are difficult to destroy. Use several torpedoes at once. Try to destroy them before they retreat. Given time, they regain strength.";
    public const string training_step13 =
        "Try to destroy small enemy starships while they are in range.\nIf a Commander ship is nearby, they get a small power boost once they move away.";
    public const string training_step14 =
        "POWER>>S - transfer power from main power to shields \nPOWER<<S - transfer shield power to main power\nSometimes shield power is your only option for energy for warp engines.";
    /// <summary>
    /// Mentions MORE &gt; because the SPEED command is not among the buttons listed in step 4.
    /// </summary>
    public const string training_step15 =
        "The SPEED bar in the status panel on the left shows your speed. To change it, click the SPEED command (MORE > shows it).\nThe faster the speed, the more energy you use.";
    public const string training_step16 =
        "To do repair, click DAMAGED DEVICES in the status panel on the left.\nOr use the REPAIR command.\nRepairs go faster if you are docked at a base.";
    public const string training_step17 =
        "To see the CHART view, click CHART at the top right.\nThe CHART shows the region you are fighting in.";
    /// <summary>
    /// The size is fixed text: 8 by 8 quadrants, 64 in all. It does not follow a change of the
    /// region's dimensions.
    /// </summary>
    public const string training_step18 =
        "The CHART shows 8 quadrants wide by 8 quadrants high.\nAs you explore, the computer fills in data from the sensors.\nRed dots indicate enemy starships; white dots, stars.";
    /// <summary>
    /// Ends the training by handing over the first mission, so it belongs last and leads into the
    /// level 1 briefing.
    /// </summary>
    public const string training_step19 =
        "We are under attack! ... Training is over.\nYou are hereby promoted to Captain.\nYour first mission: Save our world.";

    // The earlier, thirteen-step training's own two steps; its other steps are the steps above.
    public const string old_training_move_and_weapons =
        "MOVE - click a square to move to\nPHASERS - click 1-3 enemy ships to fire phasers at\nPHOTONS - click 1-3 points to fire torpedoes at";
    /// <summary>
    /// Complements the step above: that one says what to click for each weapon, this one that the
    /// choice of targets comes before confirming.
    /// </summary>
    public const string old_training_multiple_targets =
        "To select multiple targets for PHASERS and PHOTONS,\nclick up to 3 targets before confirming.";
}
