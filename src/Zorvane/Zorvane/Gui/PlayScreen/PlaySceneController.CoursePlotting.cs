/*
 * Hands the stages of a finger drag to the course plotter, which does the plotting itself, and
 * lets the drawn course be hidden.
 */
using System.Numerics;
using Platform;

namespace Zorvane.Gui;

/// <summary>The play screen's press operations: plotting a course by dragging from the ship (see <see cref="CoursePlotter"/>).</summary>
public partial class PlaySceneController
{
    /// <summary>
    /// Null when the view is missing or of another type; the presses are then dropped.
    /// </summary>
    private CoursePlotter? Plotter => courseView as CoursePlotter;

    public void OnFingerPressDown(Finger finger, Vector3 touchPoint) => Plotter?.OnFingerPressDown(finger, touchPoint);

    public void OnFingerPressContinue(Finger finger, Vector3 touchPoint) => Plotter?.OnFingerPressContinue(finger, touchPoint);

    public void OnFingerPressUp(Finger finger, Vector3 touchPoint) => Plotter?.OnFingerPressUp(finger, touchPoint);

    public void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen) =>
        Plotter?.OnFingerPressCancel(finger, touchPoint, offscreen);

    /// <summary>
    /// Needs no CoursePlotter, so it goes to courseView directly.
    /// </summary>
    public void StopShowingCourseOnScreen() => courseView?.StopShowingCourseOnScreen();
}
