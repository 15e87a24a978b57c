/*
 * Stands in for the play screen as a component: nearly every notification from the response
 * handler becomes a line of text in one list, and the frame of its first occurrence goes into a
 * dictionary. Conversations and finish codes also keep their arguments in lists of their own.
 * Queries are answered from properties that a test fills in, while movers are created on the
 * owning object when first needed. The finger handlers do nothing.
 */
using System.Numerics;
using corvex;
using GameServices.Loader;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Support;

/// <summary>A play screen that records what the response handler asks of it, with the frame of each call.</summary>
public sealed class RecordingDisplay : Component, GameDisplayController
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Keyed by the whole call text, so "OnAnimationEnd 1" and "OnAnimationEnd 2" have separate
    /// frames.
    /// </summary>
    public Dictionary<string, long> FrameOf { get; } = [];

    /// <summary>
    /// Read once at construction; a test that needs another state assigns it.
    /// </summary>
    public GameState State { get; set; } = GameState.getInstance();

    public SceneObject? Starship { get; set; }

    public Mover? ObjectMover { get; set; }

    public GameWorldHolder? World { get; set; }

    public List<(int Officer, string Text)> Conversations { get; } = [];

    public List<int> GameOverCodes { get; } = [];

    public GameAppData? AppData() => null;

    public GameState GameStateObject() => State;

    public void OnAnimationEnd(SceneObject? animObject, int animId, Response? resp) => Record("OnAnimationEnd " + animId);

    public void OnFingerPressCancel(Finger finger, Vector3 touchPoint, bool offscreen)
    {
    }

    public void OnFingerPressDown(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerPressContinue(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerPressUp(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnFingerTouch(Finger finger, Vector3 touchPoint)
    {
    }

    public void OnCommandResponsesCompleted() => Record(nameof(OnCommandResponsesCompleted));

    public void OnGameOver(int finishCode)
    {
        // The code is kept here because the recorded call text leaves it out.
        GameOverCodes.Add(finishCode);
        Record(nameof(OnGameOver));
    }

    /// <summary>
    /// The positions are formatted by Vector3 in the current culture, so an expected text must be
    /// built the same way.
    /// </summary>
    public void OnSpaceObjectMovement(SceneObject obj, Vector3 startPos, Vector3 endPos) =>
        Record("OnSpaceObjectMovement " + obj.Name + " " + startPos + " " + endPos);

    public void OnSpaceObjectExplosion(SceneObject obj) => Record("OnSpaceObjectExplosion " + obj.Name);

    public SceneObject? SpaceObject(Coord rsector) => World?.ObjectAt(rsector);

    /// <summary>
    /// A mover assigned by the test wins; otherwise one is added and kept, so later calls return
    /// the same one.
    /// </summary>
    public Mover SpaceObjectMover() => ObjectMover ??= Owner.AddComponent<Mover>();

    public Starship? StarshipComponent() => Starship?.GetComponent<Starship>();

    public SceneObject? StarshipObject() => Starship;

    public void SaveGameProgress(GameState gstate) => Record(nameof(SaveGameProgress));

    public void SaveGameSnapshot(GameState gstate) => Record(nameof(SaveGameSnapshot));

    public void ShowBeaconPlanetMessageAndWait(bool isHomeWorld, string message, Component crh) =>
        Record("ShowBeaconPlanetMessageAndWait " + isHomeWorld);

    /// <summary>
    /// Goes into Conversations only, whereas the waiting variant adds to Calls as well.
    /// </summary>
    public void ShowConversation(int officer, string message) => Conversations.Add((officer, message));

    /// <summary>
    /// Returns at once and leaves crh untouched, so nothing here resumes the waiting side.
    /// </summary>
    public void ShowConversationAndWait(int officer, string message, Component crh)
    {
        Conversations.Add((officer, message));
        Record(nameof(ShowConversationAndWait));
    }

    public void SwitchToScanView() => Record(nameof(SwitchToScanView));

    public TractorBeamMover TractorBeamMover() => Owner.GetComponent<TractorBeamMover>() ?? Owner.AddComponent<TractorBeamMover>();

    public void UpdateContent(GameState gstate) => Record(nameof(UpdateContent));

    public Vector2 WorldToScreenCoordinates(Vector3 worldPos) => new(worldPos.X, worldPos.Y);

    public float ZoomValueForScanView() => 6f;

    private void Record(string call)
    {
        Calls.Add(call);
        // TryAdd keeps the first frame when the same text is recorded again.
        FrameOf.TryAdd(call, Loop.FrameCount);
    }
}
