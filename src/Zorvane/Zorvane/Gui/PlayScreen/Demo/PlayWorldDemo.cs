/*
 * Assembles a playable view of one region without the full play screen. Build creates the camera
 * and the world objects, starts a mission in the shared GameState, lays out the region from it,
 * adds the help line and weapon displays, and hands all of these to a PlayWorldDemoController. The
 * mission has to start before the region is laid out, since the layout reads the grid that the
 * mission sets up.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// A scene to look at the play screen's world: a new mission's region laid out from the engine's grid, the
/// camera on the starship, and keys that show the zooms, shots, explosions, moves and the Thing.
/// </summary>
public static class PlayWorldDemo
{
    public const string SceneName = "PlayWorldDemo";
    public const int DemoLevel = 7;
    /// <summary>
    /// Display text only; a changed key must be changed here too.
    /// </summary>
    public const string KeysHelp = "Z zoom   Arrows pan   P phasers   F enemy fire   T torpedo   R deathray   E explosion   "
        + "H the Thing   M move   S emergency stop";

    public static readonly Color SpaceColor = new(3, 5, 14);

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // Nothing is built at registration; the scene gets the default DemoLevel.
        scenes.Register(SceneName, loop => Build(loop));
    }

    /// <summary>Builds the scene now (the registered scene calls this) and returns its controller.</summary>
    public static PlayWorldDemoController Build(FrameLoop loop, int level = DemoLevel)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var cameraObject = loop.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(40.5f, 40.5f, -10f);
        var camera = cameraObject.Add(new Camera
        {
            IsMain = true,
            OrthographicSize = ZvC.ZoomLevels[ZvC.InitialZoomLevel],
            Background = SpaceColor,
        });
        var world = loop.CreateObject(GameWorldBuilder.GameWorldName);
        var holder = world.Add(new GameWorldHolder());
        var templates = WorldTemplates.Fill(world.Add(new PlaySceneTemplates()));
        WorldBackdrop.Create(loop);

        var gstate = GameState.getInstance();
        // Replaces whatever game the shared instance held, and uses the easy game, which is the
        // default.
        DemoMission.Start(gstate, level);
        var starship = GameWorldBuilder.FillInSpace(gstate.getCvxObject(), templates, holder, camera);
        // Copies the engine's state into the game's record after the region is filled, before the
        // controller first shows the ship's state.
        gstate.syncGameWithCvx();

        var canvas = SceneScaffold.AddCanvas(loop);
        var help = canvas.Add(new Label(KeysHelp, 16f, "KeysHelp") { Color = new Color(150, 170, 200), Wrap = false });
        // Anchored at the bottom centre; the offset of -10 lifts the line off the edge.
        help.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(1200f, 22f));
        var displays = WeaponDisplays.Create(loop, canvas);

        var movers = loop.CreateObject("Movers");
        var mover = movers.Add(new Mover2());
        var controllerObject = loop.CreateObject("PlayWorldDemo");
        var controller = controllerObject.Add(new PlayWorldDemoController
        {
            gameState = gstate,
            gameWorld = holder,
            templates = templates,
            mainCamera = camera,
            starship = starship,
            displays = displays,
            mover = mover,
        });
        // Comes last because the controller has its game, world and displays only once the
        // initializer has run.
        controller.ShowShipState();
        return controller;
    }
}
