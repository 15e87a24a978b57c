/*
 * Records touch callbacks as a short word plus the touch point, in two lists that grow together.
 * Ship and game state queries get real answers, and the application data and space object queries
 * return null. The remaining operations throw, so a touch path that strays into them shows up as
 * an exception instead of passing unnoticed.
 */
using System.Numerics;
using corvex;
using GameServices.Loader;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Support;

/// <summary>A display controller that records the taps and presses the world's background hands it.</summary>
public sealed class RecordingDisplayController : GameDisplayController
{
    public List<string> Calls { get; } = [];
    public List<Vector3> Points { get; } = [];
    /// <summary>
    /// May stay null; both ship queries then return null.
    /// </summary>
    public SceneObject? Ship { get; set; }

    /// <summary>
    /// Adds one entry to each list per call, so Points[i] is where Calls[i] happened. After a down
    /// and an up, Calls holds "down", "up" and Points holds two positions.
    /// </summary>
    private void Record(string call, Vector3 point)
    {
        Calls.Add(call);
        Points.Add(point);
    }

    /// <summary>
    /// The offscreen flag survives only in the text: true gives "cancel offscreen", false gives
    /// "cancel".
    /// </summary>
    public void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen) =>
        Record(offscreen ? "cancel offscreen" : "cancel", touchPoint);

    public void OnFingerPressDown(Finger finger, Vector3 touchPoint) => Record("down", touchPoint);

    /// <summary>
    /// Each call adds another entry, so a long press can leave several "continue" lines in a row.
    /// </summary>
    public void OnFingerPressContinue(Finger finger, Vector3 touchPoint) => Record("continue", touchPoint);

    public void OnFingerPressUp(Finger finger, Vector3 touchPoint) => Record("up", touchPoint);

    public void OnFingerTouch(Finger finger, Vector3 touchPoint) => Record("tap", touchPoint);

    public SceneObject? StarshipObject() => Ship;

    /// <summary>
    /// Asks for the instance on every call, so no state is held here.
    /// </summary>
    public GameState GameStateObject() => GameState.getInstance();

    public GameAppData? AppData() => null;

    public Starship? StarshipComponent() => Ship?.GetComponent<Starship>();

    public void OnAnimationEnd(SceneObject? animObject, int animId, Response? resp) => throw Unused();

    public void OnCommandResponsesCompleted() => throw Unused();

    public void OnGameOver(int finishCode) => throw Unused();

    public void OnSpaceObjectMovement(SceneObject obj, Vector3 startPos, Vector3 endPos) => throw Unused();

    public void OnSpaceObjectExplosion(SceneObject obj) => throw Unused();

    /// <summary>
    /// Returns null for any sector, so a caller sees empty space and does not fail.
    /// </summary>
    public SceneObject? SpaceObject(Coord rsector) => null;

    public Mover SpaceObjectMover() => throw Unused();

    public void SaveGameProgress(GameState gstate) => throw Unused();

    public void SaveGameSnapshot(GameState gstate) => throw Unused();

    public void ShowBeaconPlanetMessageAndWait(bool isHomeWorld, string message, Component crh) => throw Unused();

    public void ShowConversation(int officer, string message) => throw Unused();

    public void ShowConversationAndWait(int officer, string message, Component crh) => throw Unused();

    public void SwitchToScanView() => throw Unused();

    public TractorBeamMover TractorBeamMover() => throw Unused();

    public void UpdateContent(GameState gstate) => throw Unused();

    public Vector2 WorldToScreenCoordinates(Vector3 worldPos) => throw Unused();

    public float ZoomValueForScanView() => throw Unused();

    /// <summary>
    /// Returns the exception instead of throwing it, so that "throw Unused()" fits an expression
    /// body of any return type.
    /// </summary>
    private static NotSupportedException Unused() => new("The touch tests do not use this operation.");
}
