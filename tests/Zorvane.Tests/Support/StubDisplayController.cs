/*
 * Answers lookups for the app data, the starship and objects on sectors with null and hands out
 * the shared GameState; each remaining operation throws NotSupportedException. Code under test can
 * therefore run as if no play screen were built, while a call that would change the display, play
 * something or save ends the test at that call. The class keeps no state of its own, so a test
 * needs no set-up or order of calls beyond creating it.
 */
using System.Numerics;
using corvex;
using GameServices.Loader;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Support;

/// <summary>A display controller that only does the coordinate conversions (the play screen's other operations are not needed here).</summary>
public sealed class StubDisplayController : GameDisplayController
{
    public GameAppData? AppData() => null;

    /// <summary>
    /// The instance is the process-wide one, so whatever a test changes through it is also seen by
    /// code that calls GameState.getInstance() directly, and lasts beyond this controller.
    /// </summary>
    public GameState GameStateObject() => GameState.getInstance();

    public void OnAnimationEnd(SceneObject? animObject, int animId, Response? resp) => throw new NotSupportedException();

    public void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen) => throw new NotSupportedException();

    public void OnFingerPressDown(Finger finger, Vector3 touchPoint) => throw new NotSupportedException();

    public void OnFingerPressContinue(Finger finger, Vector3 touchPoint) => throw new NotSupportedException();

    public void OnFingerPressUp(Finger finger, Vector3 touchPoint) => throw new NotSupportedException();

    public void OnFingerTouch(Finger finger, Vector3 touchPoint) => throw new NotSupportedException();

    public void OnCommandResponsesCompleted() => throw new NotSupportedException();

    public void OnGameOver(int finishCode) => throw new NotSupportedException();

    public void OnSpaceObjectMovement(SceneObject obj, Vector3 startPos, Vector3 endPos) => throw new NotSupportedException();

    public void OnSpaceObjectExplosion(SceneObject obj) => throw new NotSupportedException();

    /// <summary>
    /// Null reads as an empty sector for every coordinate, so callers must take their no-object
    /// path; a test that needs a real object on a sector needs another display.
    /// </summary>
    public SceneObject? SpaceObject(Coord rsector) => null;

    public Mover SpaceObjectMover() => throw new NotSupportedException();

    public Starship? StarshipComponent() => null;

    public SceneObject? StarshipObject() => null;

    public void SaveGameProgress(GameState gstate) => throw new NotSupportedException();

    public void SaveGameSnapshot(GameState gstate) => throw new NotSupportedException();

    public void ShowBeaconPlanetMessageAndWait(bool isHomeWorld, string message, Component crh) => throw new NotSupportedException();

    public void ShowConversation(int officer, string message) => throw new NotSupportedException();

    public void ShowConversationAndWait(int officer, string message, Component crh) => throw new NotSupportedException();

    public void SwitchToScanView() => throw new NotSupportedException();

    public TractorBeamMover TractorBeamMover() => throw new NotSupportedException();

    public void UpdateContent(GameState gstate) => throw new NotSupportedException();

    public Vector2 WorldToScreenCoordinates(Vector3 worldPos) => throw new NotSupportedException();

    public float ZoomValueForScanView() => throw new NotSupportedException();
}
