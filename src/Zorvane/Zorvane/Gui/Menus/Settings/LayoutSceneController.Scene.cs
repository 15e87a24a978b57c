/*
 * Builds the scene in which the player drags four handles to set the screen margins, and fits
 * those handles to the camera's view. Build creates the preview, the text, the buttons and the
 * handles, and gives them to the controller. A handle has no range when it is created;
 * FitHandlesToScreen supplies one, and until then LayoutHandle reports no margin. Handles live in
 * world coordinates while the preview and buttons are canvas widgets, so a change of view calls
 * for another fit.
 */
using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class LayoutSceneController
{
    public const string Instructions =
        R_strings_ui.layout_instructions;

    /// <summary>
    /// Drawn diameter of a handle in world units.
    /// </summary>
    public const float HandleSize = 0.9f;

    private static readonly Color HandleColor = new(110, 200, 255);
    private static readonly Color HandleRing = new(230, 236, 245);
    /// <summary>
    /// The low fourth component (40) makes this fill and the one below faint, so the preview does
    /// not cover what lies behind it.
    /// </summary>
    private static readonly Color SafeAreaFill = new(40, 80, 140, 40);
    private static readonly Color MockPanelFill = new(110, 200, 255, 40);

    /// <summary>
    /// The layout scene: the dark sky of the camera, the four handles as world objects with colliders, the
    /// safe-area preview with sketches of the play screen's panels, the instructions, Save (Enter) and Cancel.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        if (loop.MainCamera is { } camera)
        {
            camera.Background = MenuLook.Background;
        }
        var canvas = SceneScaffold.AddCanvas(loop);
        // Left out of hit testing, as are the sketches inside it, because the preview is only
        // there to be looked at.
        var safe = canvas.Add(new Panel(SafeAreaFill, "SafeArea") { BorderColor = MenuLook.Accent, BorderWidth = 3f, HitTestVisible = false });
        AddMockPanels(safe);

        var middle = canvas.Add(new Widget("Middle"));
        middle.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(600, 330));
        var title = middle.Add(MenuLook.NewCentredLabel(R_strings_ui.button_screen_layout, MenuLook.TitleText, "ScreenTitle", MenuLook.Gold));
        MenuLook.AtTop(title, 0, new Vector2(600, 60));
        var text = middle.Add(MenuLook.NewCentredLabel(Instructions, MenuLook.BodyText, "Instructions"));
        MenuLook.AtTop(text, 70, new Vector2(600, 110));
        var save = middle.Add(MenuLook.NewButton(R_strings_ui.button_save, "SaveButton", Key.Enter, primary: true));
        // Save and Cancel sit 105 to either side of the middle and are 180 wide, which leaves 30
        // between them.
        MenuLook.AtBottom(save, 70, new Vector2(180, 56), -105);
        var cancel = middle.Add(MenuLook.NewButton(R_strings_ui.button_cancel, "CancelButton", Key.C));
        MenuLook.AtBottom(cancel, 70, new Vector2(180, 56), 105);
        var message = middle.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.BodyText, "MessageLine", MenuLook.Accent));
        MenuLook.AtBottom(message, 0, new Vector2(600, 50));

        // The left and bottom handles measure their margin upwards from the low end of the axis
        // (increasing), the right and top ones downwards from the high end. Each therefore reports
        // 0 at its own screen edge and grows towards the middle.
        var screen = loop.CreateObject("LayoutSceneController").Add(new LayoutSceneController
        {
            settingsManager = loop.CreateObject("SettingsManager").Add(new GameSettingsManager { autoload = false }),
            canvas = canvas,
            safeArea = safe,
            saveButton = save,
            sceneMessageLine = message,
            leftHandle = AddHandle(loop, "LeftHandle", dragX: true, increasing: true),
            rightHandle = AddHandle(loop, "RightHandle", dragX: true, increasing: false),
            topHandle = AddHandle(loop, "TopHandle", dragX: false, increasing: false),
            bottomHandle = AddHandle(loop, "BottomHandle", dragX: false, increasing: true),
        });
        save.OnClick += screen.OnSave;
        cancel.OnClick += screen.OnCancel;
    }

    /// <summary>
    /// Gives each handle the world range of its screen side as the main camera shows it now, and its resting
    /// place in the middle of that side.
    /// </summary>
    public void FitHandlesToScreen()
    {
        // Without a main camera the handles keep the range and place they had.
        var camera = Loop.MainCamera;
        if (camera is null)
        {
            return;
        }
        // For a view from -8 to 8 across, the range is (-8, 8). With the default largest margin of
        // 0.25 the reach is 16 * 0.25 = 4, so the left handle can take -8 to -4 and the right one
        // 4 to 8.
        var world = camera.VisibleWorldRect;
        var across = new Vector2(world.X, world.X + world.Width);
        var upDown = new Vector2(world.Y, world.Y + world.Height);
        float middleX = world.X + world.Width / 2f;
        float middleY = world.Y + world.Height / 2f;
        // Each handle rests on its own edge, which is the margin 0, and halfway along that side.
        Fit(leftHandle, across, new Vector3(across.X, middleY, 0f), camera);
        Fit(rightHandle, across, new Vector3(across.Y, middleY, 0f), camera);
        Fit(topHandle, upDown, new Vector3(middleX, upDown.Y, 0f), camera);
        Fit(bottomHandle, upDown, new Vector3(middleX, upDown.X, 0f), camera);
    }

    /// <summary>
    /// Gives one handle its camera, resting place and range; a missing handle is skipped.
    /// </summary>
    private static void Fit(LayoutHandle? handle, Vector2 range, Vector3 rest, Camera camera)
    {
        if (handle is null)
        {
            return;
        }
        handle.mainCamera = camera;
        // Follow takes the coordinate of the axis that does not move from initialPosition, so a
        // stale value here would make the handle jump off the middle line when dragged.
        handle.initialPosition = rest;
        handle.Transform.Position = rest;
        // Derives the handle's interval again from the new range; it does not move the handle,
        // which is why the position is set separately above.
        handle.SetRange(range);
    }

    /// <summary>
    /// Makes a handle from a filled circle with a ring drawn over it. Collider and LayoutHandle
    /// must sit on the same object, because a press counts only if the object hit is the handle's
    /// owner.
    /// </summary>
    private static LayoutHandle AddHandle(FrameLoop loop, string name, bool dragX, bool increasing)
    {
        var holder = loop.CreateObject(name);
        holder.Add(new SpriteRenderer { Sprite = Sprite.Circle, Color = HandleColor, Size = new Vector2(HandleSize, HandleSize), SortingOrder = 1 });
        var ring = loop.CreateObject(name + "Ring", holder);
        ring.Add(new SpriteRenderer { Sprite = Sprite.Ring(0.12f), Color = HandleRing, Size = new Vector2(HandleSize, HandleSize), SortingOrder = 2 });
        // The radius for pressing is 0.9 * 0.65 = 0.585, larger than the drawn 0.45, so a finger
        // slightly beside the circle still takes hold.
        holder.Add(new CircleCollider { Radius = HandleSize * 0.65f });
        // Exactly one axis is active, since dragY is the opposite of dragX.
        return holder.Add(new LayoutHandle { dragX = dragX, dragY = !dragX, increasing = increasing });
    }

    /// <summary>Sketches of the status panels on both sides and the command buttons along the bottom.</summary>
    private static void AddMockPanels(Panel safe)
    {
        var left = safe.Add(MockPanel("LeftPanels"));
        // Both anchors lie on the left edge, so the insets 12 and -180 give a strip from 12 to
        // 180, 168 wide. It runs from 8% to 72% of the safe area's height and follows its size;
        // the right panel mirrors it.
        left.Layout.Stretch(new Vector2(0f, 0.08f), new Vector2(0f, 0.72f), 12, 0, -180, 0);
        var right = safe.Add(MockPanel("RightPanels"));
        right.Layout.Stretch(new Vector2(1f, 0.08f), new Vector2(1f, 0.72f), -180, 0, 12, 0);
        var commands = safe.Add(MockPanel("CommandButtons"));
        // Anchored to the lower edge between 20% and 80% of the width; the insets -70 and 12 make
        // it 58 high, 12 above the edge.
        commands.Layout.Stretch(new Vector2(0.2f, 1f), new Vector2(0.8f, 1f), 0, -70, 0, 12);
    }

    private static Panel MockPanel(string name) => new(MockPanelFill, name)
    {
        CornerRadius = 6f,
        BorderColor = MenuLook.PanelBorder,
        BorderWidth = 2f,
        HitTestVisible = false,
    };
}
