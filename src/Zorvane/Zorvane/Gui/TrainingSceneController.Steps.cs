/*
 * Holds the training script as a table, one DefineStep call per step. The picture number counts
 * from 0 in the screenshots list that Build fills, while the arrow number counts from 1 in the
 * order of AddArrows. The last value is 1 to show the panel pictures and 0 to hide them, so
 * changing either list means checking the numbers here.
 */
namespace Zorvane.Gui;

public partial class TrainingSceneController
{
    /// <summary>The trainer's nineteen steps: text, arrow (0 none), picture and whether the panel pictures show.</summary>
    private void DefineSteps()
    {
        DefineStep(1, "Welcome to the Navorum Academy. Your training for Captain begins now", 0, 0, 1);
        DefineStep(2, "Your touch screen looks like this.\nShip status panels are on the left ...", 1, 0, 1);
        // Arrow 3, not 2, points at the right panels; arrow 2 is the command bar, which step 4
        // uses.
        DefineStep(3, "Your touch screen looks like this.\nShip status panels are on the left ... and the right", 3, 0, 1);
        DefineStep(4, "Command buttons are along the bottom.\nShields, Phasers, Photons, Dock, Repair are shown.\nTouch the >> button to see additional commands", 2, 0, 1);
        DefineStep(5, "Use pinch touch to zoom the screen.", 4, 0, 1);
        DefineStep(6, "To move, start by pressing down on the starship. Press for about half a second.", 0, 1, 1);
        // Pictures 2 and 3, the plotted course and the moved ship, are shown here and in the next
        // step without the panels, leaving the whole view to the course.
        DefineStep(7, "Then drag your finger to plot a course.\nThe color indicates if the course is safe. Red means there is something blocking your path.", 0, 2, 0);
        DefineStep(8, "Release your finger when you like the course plotted.\nYour ship moves to the destination square.", 0, 3, 0);
        DefineStep(9, "SHIELDS^ - raise shields on starship\nSHIELDS_ - lower shields\nDOCK - dock at a base for resupply and repair; your starship must be adjacent to the base", 0, 0, 1);
        // Arrow 7 sits left of the centre above the command bar, by the SHIELDS^ text, and picture
        // 4 shows the shields.
        DefineStep(10, "To use less energy when you move, lower your shields first.\nThe ship uses 50% less energy that way.", 7, 4, 1);
        DefineStep(11, "For weapons, you have phasers and photon torpedoes.\nPHASERS - touch 1-3 enemy ships to fire at. Then CONFIRM.\nPHOTONS - touch 1-3 targets to fire at. Then CONFIRM", 2, 0, 1);
        DefineStep(12, "Phasers do more damage at close range.\nEnemy Commander ships are difficult to destroy. Use several torpedos at once. Try to destroy them before they retreat. Given time, they regain strength.", 2, 0, 1);
        DefineStep(13, "Try to destroy small enemy starships while they are in range.\nIf a Commander ship is nearby, they get a small power boost once they move away.", 2, 0, 1);
        DefineStep(14, "POWER S+ - transfer power from main power to shields \nPOWER S- - transfer shield power to main power\nSometimes shield power is your only option for energy for warp engines.", 7, 0, 1);
        DefineStep(15, "To change speed, touch SPEED bar in starship status box on left.\nThe faster the speed, the more energy you use.", 1, 0, 1);
        // Arrow 5 points at the same panel as arrow 3 but higher up, 90 from the top instead of
        // 250, near the DAMAGE text.
        DefineStep(16, "To do repair, touch DAMAGE text in the status box on right.\nOr use the REPAIR command.\nRepairs go faster if you are docked at a base.", 5, 0, 1);
        // Arrow 3 slants downwards, towards the two dots at the bottom of the right panel.
        DefineStep(17, "To see the CHART view, touch the two dots on the lower right.\nThe CHART shows the region you are fighting in.", 3, 5, 1);
        DefineStep(18, "The CHART shows 8 quadrants wide by 8 quadrants high.\nAs you explore, the computer fills in data from the sensors.\nRed dots indicate enemy starships; white dots, stars.", 6, 5, 1);
        // The closing step has no arrow and no panels, only story picture 6.
        DefineStep(19, "We are under attack! ... Training is over.\nYou are hereby promoted to Captain.\nYour first mission: Save our world.", 0, 6, 0);
    }
}
