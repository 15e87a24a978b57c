using System.Numerics;
using Platform;

namespace Zorvane.Gui;

// Stand-in: plotting a course by dragging a finger from the ship is not built yet. A press on the world
// does nothing; taps still reach HandleFingerTouch, and MOVE with CONFIRM moves the ship.
public partial class PlaySceneController
{
    public void OnFingerPressDown(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerPressContinue(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerPressUp(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen)
    {
    }
}
