using System.Numerics;
using corvex;
using GameServices.Loader;
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>
/// The play screen as its response handler, its world objects, the course line and the overlays see it.
/// The coordinate operations have their one definition in <see cref="WorldPositions"/>.
/// </summary>
public interface GameDisplayController
{
    /// <summary>The persistent application data the screen holds.</summary>
    GameAppData? AppData();

    GameState GameStateObject();

    /// <summary>End of a ship, rig or weapon animation (a <see cref="ZvC.Animations"/> id) while the response plays.</summary>
    void OnAnimationEnd(SceneObject? animObject, int animId, Response? resp);

    void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen);

    void OnFingerPressDown(Finger finger, Vector3 touchPoint);

    void OnFingerPressContinue(Finger finger, Vector3 touchPoint);

    void OnFingerPressUp(Finger finger, Vector3 touchPoint);

    void OnFingerTouch(Finger finger, Vector3 touchPoint);

    void OnCommandResponsesCompleted();

    /// <summary>The playback stopped on a fault before the command's completion; the screen takes back its commands.</summary>
    void OnResponsesAbandoned()
    {
    }

    void OnGameOver(int finishCode);

    /// <summary>A mover or a response carried the object from one world point to another.</summary>
    void OnSpaceObjectMovement(SceneObject obj, Vector3 startPos, Vector3 endPos);

    void OnSpaceObjectExplosion(SceneObject obj);

    /// <summary>The object on the region sector; none outside 1..80.</summary>
    SceneObject? SpaceObject(Coord rsector);

    /// <summary>A ship the engine has just added (one the home world built) gets its world object on the region sector.</summary>
    void AddEnemyShip(Coord rsector)
    {
    }

    Mover SpaceObjectMover();

    Starship? StarshipComponent();

    SceneObject? StarshipObject();

    void SaveGameProgress(GameState gstate);

    void SaveGameSnapshot(GameState gstate);

    void SetVector3(ref Vector3 v, Coord coord) => WorldPositions.SetVector3(ref v, coord);

    /// <summary>A beacon-planet or home-world message that the response handler waits for.</summary>
    void ShowBeaconPlanetMessageAndWait(bool isHomeWorld, string message, Component crh);

    void ShowConversation(int officer, string message);

    void ShowConversationAndWait(int officer, string message, Component crh);

    void SwitchToScanView();

    TractorBeamMover TractorBeamMover();

    void UpdateContent(GameState gstate);

    float UyCoord(Coord coord) => WorldPositions.UyCoord(coord);

    float UxCoord(Coord coord) => WorldPositions.UxCoord(coord);

    Vector2 WorldToScreenCoordinates(Vector3 worldPos);

    int xCoord(Vector3 v) => WorldPositions.xCoord(v);

    int yCoord(Vector3 v) => WorldPositions.yCoord(v);

    int xCoord(Vector2 v) => WorldPositions.xCoord(v);

    int yCoord(Vector2 v) => WorldPositions.yCoord(v);

    float ZoomValueForScanView();
}
