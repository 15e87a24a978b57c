/*
 * Assembles the play screen's objects and links them through one PlaySceneController. Build adds
 * the bootstrap and hands BuildScene to the loop; BuildScene then creates the camera, world, touch
 * routing, movers and displays, passes them to the controller, and lets the panel and command
 * builders fill in its remaining fields. The order matters, because later steps take the objects
 * that earlier ones return, and widgets added later to the same parent lie over earlier ones.
 * Callbacks given to the overlay and the zoom read the controller when they are called, so they
 * follow its current state.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The "PlayScreen" scene: the bootstrap and camera, the world with its templates, the touch routing, the
/// movers, sounds and weapon displays, the panels, the command pages, the response handler and the controller.
/// </summary>
public static partial class PlayScreenScene
{
    /// <summary>The world's background alone is on this layer, so every tap on the world reaches it.</summary>
    public const int BackgroundLayer = 8;
    public const float BackgroundDepth = 1f;
    /// <summary>
    /// BuildScene takes the first three markers by index, so this must be at least 3.
    /// </summary>
    public const int MaxSelections = ZvC.DEFAULT_MAX_SELECTIONS;

    public static readonly Color SpaceColor = new(3, 5, 14);
    public static readonly Color MarkerColor = new(255, 220, 0);

    public static void Build(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        // Must come before BuildScene runs, since MainCamera looks up the bootstrap's camera by
        // name and throws when there is none.
        SceneScaffold.AddBootstrap(loop);
        loop.Build(() => BuildScene(loop));
    }

    private static void BuildScene(FrameLoop loop)
    {
        Camera camera = MainCamera(loop);
        var canvas = SceneScaffold.AddCanvas(loop, UiTheme.MatchWidthOrHeight);
        canvas.MinimumScale = UiTheme.MinimumPlayScale;
        var world = loop.CreateObject(GameWorldBuilder.GameWorldName);
        var holder = world.Add(new GameWorldHolder());
        var templates = WorldTemplates.Fill(world.Add(new PlaySceneTemplates()));
        WorldBackdrop.Create(loop);
        var touch = loop.CreateObject("TouchEventManager").Add(new TactoTouchEventManager
        {
            mainCamera = camera,
            layerMask = Layers.Mask(BackgroundLayer),
        });
        var background = AddBackground(loop, camera, touch);
        var movers = loop.CreateObject("Movers");
        var sounds = loop.CreateObject("SoundManager");
        sounds.Add(new SoundManager());
        var displays = WeaponDisplays.Create(loop, canvas);
        // Created empty at first to break a circle: the response handler needs this object, while
        // the controller that will sit on it needs the handler.
        var controllerObject = loop.CreateObject("PlaySceneController");
        var handler = loop.CreateObject("CommandResponseHandler").Add(new CvxCommandResponseHandler
        {
            gameDisplayController = controllerObject,
            phaserDisplayView = displays.Phaser,
            photonDisplayView = displays.Photon,
            deathrayDisplayView = displays.Deathray,
        });
        // Not yet attached to its object: the selection, panels and command controls below still
        // have to fill in its other fields. The background serves as both touchInput and
        // worldBackground.
        var controller = new PlaySceneController
        {
            gameWorld = holder,
            myObjectTemplates = templates,
            objectMover = movers.Add(new Mover2()),
            tractorBeamMover = movers.Add(new TractorBeamMover()),
            canvas = canvas,
            mainCamera = camera,
            soundManager = sounds,
            commandResponseHandler = handler,
            phaserDisplayView = displays.Phaser,
            touchInput = background,
            mUiTouchManager = touch,
            worldBackground = background,
        };
        var selection = AddSelectionManager(loop);
        controller.selectionManager = selection;
        (controller.selection1, controller.selection2, controller.selection3) = (selection.selections[0], selection.selections[1], selection.selections[2]);
        // The background was made before the controller, so it gets its link back here.
        background.controller = controller;
        // The zoom component is the one that MainCamera added; without it this line would fail.
        background.pinchZoom!.refused = () => controller.CommandsHeldBack;
        var panels = AddPanels(loop, canvas, controller);
        camera.Owner.Add(new WorldViewLift { camera = camera, follow = camera.Owner.GetComponent<CameraFollow>(), frame = panels });
        AddCommandControls(panels, controller);
        // Attached once its views are set, so the component does not join the scene half wired.
        controllerObject.Add(controller);
        CoursePlotter.Build(loop, controller, world);
    }

    private static Camera MainCamera(FrameLoop loop)
    {
        var camera = loop.Find("Main Camera")?.GetComponent<Camera>()
            ?? throw new InvalidOperationException("The bootstrap made no main camera.");
        camera.Background = SpaceColor;
        camera.OrthographicSize = ZvC.ZoomLevels[ZvC.InitialZoomLevel];
        // AddBackground and BuildScene fetch these two components from the camera's object, so
        // they must be added before either lookup.
        camera.Owner.Add(new CameraFollow());
        camera.Owner.Add(new OrthographicZoom());
        return camera;
    }

    private static PlaySceneBackground AddBackground(FrameLoop loop, Camera camera, TactoTouchEventManager touch)
    {
        var holder = loop.CreateObject("WorldBackground");
        holder.Layer = BackgroundLayer;
        // The middle of the coordinates 1 to MaxCoord; dividing by 2f keeps the half. With a
        // MaxCoord of 8 it is 4.5, and the collider below is 12 wide, from -1.5 to 10.5.
        float middle = (ZvC.MaxCoord + 1) / 2f;
        holder.Transform.LocalPosition = new Vector3(middle, middle, BackgroundDepth);
        // The ring of boundary objects lies just outside the region; the background covers it too.
        holder.Add(new BoxCollider { Size = new Vector2(ZvC.MaxCoord + 4, ZvC.MaxYCoord + 4) });
        return holder.Add(new PlaySceneBackground
        {
            eventManager = touch,
            mainCamera = camera,
            cameraFollow = camera.Owner.GetComponent<CameraFollow>(),
            pinchZoom = camera.Owner.GetComponent<OrthographicZoom>(),
        });
    }

    private static SelectionManager AddSelectionManager(FrameLoop loop)
    {
        var manager = loop.CreateObject("SelectionManager").Add(new SelectionManager());
        manager.selections = [.. Enumerable.Range(1, MaxSelections).Select(i => Marker(loop, manager.Owner, i))];
        return manager;
    }

    private static SelectionObject Marker(FrameLoop loop, SceneObject parent, int n)
    {
        var marker = loop.CreateObject("Selection" + n, parent);
        // Both coordinates get the undefined value, so a marker starts out as not set.
        marker.Transform.LocalPosition = new Vector3(ZvC.UNDEFINED_UX, ZvC.UNDEFINED_UX, 0f);
        marker.Add(new SpriteRenderer
        {
            Sprite = Sprite.Ring(0.12f),
            Size = new Vector2(0.95f, 0.95f),
            Color = MarkerColor,
            SortingOrder = WorldTemplates.Layers.OverShips,
        });
        return marker.Add(new SelectionObject());
    }

    /// <summary>The panels inside the safe area, whose frame the player's screen margins set; returns that frame.</summary>
    private static PlayScreenFrame AddPanels(FrameLoop loop, Canvas canvas, PlaySceneController controller)
    {
        // The quadrant's name belongs to the world: built first, it stays behind every panel.
        var quadOverlay = QuadrantOverlay.Build(loop, canvas);
        // The other panels go inside this frame, not straight onto the canvas, so they keep to the
        // player's margins. WorldArea reads it later through the controller's safeArea.
        var panels = canvas.Add(new PlayScreenFrame("SafeArea"));
        panels.Layout.Fill();
        controller.safeArea = panels;
        var status = StatusPanel.Build(loop, panels);
        controller.shipStatusPanel = status;
        status.DamagesClicked += controller.OnDamagesLine;
        if (status.scanPreview is { } scan)
        {
            controller.minimapCamera = Minimap.Build(loop, scan);
        }
        controller.speedPanel = SpeedPanel.Build(loop, panels);
        controller.repairsPanel = RepairsPanel.Build(loop, panels);
        // The officers' messages and the beacon's stand over the chart.
        var chart = ChartView.Build(loop, panels);
        var conversation = ConversationPanel.Build(loop, panels);
        AddCloseAnywhere(conversation);
        controller.conversationPanel = conversation;
        var beacon = BeaconTransmissionPanel.Build(loop, panels);
        controller.beaconInfoPanel = beacon;
        (panels.statusColumn, panels.chart) = (status.column, chart.chartRoot);
        // Needs the conversation, chart and beacon panels, as it assigns picture arrays to all
        // three.
        AddPictures(loop, conversation, chart, beacon);
        if (status.chartPreview is { } frame)
        {
            chart.BuildPreview(frame);
        }
        chart.quadOverlay = quadOverlay;
        quadOverlay.worldArea = () => WorldArea(controller);
        // Evaluated at each call, because the ship may be absent when the screen is built; the
        // result is null until both ship and camera are set.
        quadOverlay.shipOnScreen = () => controller.starship is { } ship && controller.mainCamera is { } camera
            ? camera.WorldToScreen(ship.Transform.Position)
            : null;
        controller.chartPanel = chart;
        controller.quadrantOverlay = chart.quadrantOverlayView;
        BindChartCells(chart, controller);
        AddInfoDialogs(panels, controller);
        if (status.panel2 is { } previews)
        {
            AddInfoButtons(previews, controller);
        }
        return panels;
    }

    /// <summary>
    /// The screen rectangle of the world between the widest left panel (the officer's message) and the command
    /// column, inside the safe area, whether or not the panels show at the moment.
    /// </summary>
    private static Rect? WorldArea(PlaySceneController controller)
    {
        // There is no area to report until the frame is set and belongs to a canvas.
        if (controller.safeArea is not { } safe || safe.Canvas is not { } canvas)
        {
            return null;
        }
        float scale = canvas.ScaleFactor;
        var frame = safe.Rect;
        // The theme's sizes are in reference units but the frame's rectangle is in pixels, hence
        // the scale: at 1.5, a margin of 10 and a panel of 300 take 465 pixels.
        float left = frame.X + (UiTheme.Margin + MathF.Max(UiTheme.SidePanelWidth, ConversationPanel.PanelWidth)) * scale;
        float right = frame.Right - (UiTheme.Margin + CommandsPanel.PageWidth) * scale;
        // On a narrow screen the two columns can meet or overlap; the width then stops at 0
        // instead of turning negative.
        return new Rect(left, frame.Y, MathF.Max(right - left, 0f), frame.Height);
    }

    /// <summary>Enter, or a click anywhere on the message, closes the conversation as its CONTINUE button does.</summary>
    private static void AddCloseAnywhere(ConversationPanel conversation)
    {
        if (conversation.panelRoot is not { } root || conversation.closeButton is not { } close)
        {
            return;
        }
        // An invisible button stretched over the whole message. It passes its click to the close
        // button, so closing has one path and whatever listens there runs for Enter, a tap on the
        // message and CONTINUE alike. If the root or the close button is missing, it is not added.
        var anywhere = root.Add(new Button(null, "CloseAnywhere")
        {
            Hotkey = Key.Enter,
            Looks = new Looks(Color.Transparent, Color.Transparent, Color.Transparent, Color.Transparent),
        });
        anywhere.Layout.Fill();
        anywhere.OnClick += () => close.Click();
    }
}
