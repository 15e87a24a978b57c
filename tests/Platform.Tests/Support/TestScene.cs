/*
 * Builds a scene with known positions and colours, so that tests can find its parts on the screen
 * and in the recorded draw calls. Build is the way in: it runs the private constructor inside
 * loop.Build, and the constructor makes the objects through the Make methods. Afterwards the scene
 * changes only as the loop runs frames, through Spin, Ticker, the animator and the button. Clicks,
 * Ticks and AnimationEvents count what those callbacks did, for a test to read.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.Support;

/// <summary>
/// A small scene that uses every facility of the platform: a main camera, a minimap camera into a texture,
/// flat, outlined, polygon and generated-texture sprites, a parent that turns with a child that follows,
/// colliders, an animator with events, a repeating routine, sounds, and a canvas with a panel and a button.
/// The window tests check its pixels; the benchmark adds many sprites and widgets to it.
/// </summary>
public sealed class TestScene
{
    public static readonly Color Background = new(10, 12, 40);
    public static readonly Color MarkerColor = new(230, 40, 40);
    public static readonly Color ButtonColor = new(40, 200, 90);
    public static readonly Vector3 MarkerPosition = new(2f, 1f, 0f);
    /// <summary>
    /// In canvas units, which equal window pixels only while the canvas scale is 1, as in a 1280 by
    /// 720 window.
    /// </summary>
    public static readonly Rect ButtonRect = new(40, 40, 200, 60);

    private TestScene(FrameLoop loop, int extraSprites, int extraWidgets)
    {
        Camera = MakeCamera(loop);
        Marker = MakeSprite(loop, "Marker", MarkerPosition, Sprite.Rectangle, MarkerColor, order: 10);
        Marker.Owner.Add(new BoxCollider());
        MakeSprite(loop, "Planet", new Vector3(-2f, -1f, 0f), Sprite.Circle, new Color(60, 160, 230)).Owner.Add(new CircleCollider());
        MakeSprite(loop, "Selection", new Vector3(-2f, -1f, 0f), Sprite.Ring(0.1f), Color.Yellow, order: 5);
        MakeSpinner(loop);
        MakeTextured(loop);
        MakePulse(loop);
        Minimap = MakeMinimap(loop);
        for (int i = 0; i < extraSprites; i++)
        {
            // Fills a grid of 60 columns and 35 rows, 0.2 apart, from (-6, -3.5) up to (5.8, 3.3).
            // Sprite 125 is in column 5 of row 2, at (-5, -3.1). From sprite 2100 on, the grid
            // starts over and sprites share places.
            var position = new Vector3(-6f + i % 60 * 0.2f, -3.5f + i / 60 % 35 * 0.2f, 1f);
            // The blue part runs from 100 to 249, so the cast to byte cannot overflow.
            MakeSprite(loop, "Dust " + i, position, i % 3 == 0 ? Sprite.Circle : Sprite.Rectangle, new Color(90, 90, (byte)(100 + i % 150)), 0)
                .Size = new Vector2(0.1f, 0.1f);
        }
        loop.Sounds.Register("beep", Waveform.Tone(880, 0.1f));
        Button = MakeInterface(loop, extraWidgets);
    }

    public Camera Camera { get; }
    public Camera Minimap { get; }
    public SpriteRenderer Marker { get; }
    public Button Button { get; }
    public int Clicks { get; private set; }
    public int Ticks { get; private set; }
    public int AnimationEvents { get; private set; }

    public static TestScene Build(FrameLoop loop, int extraSprites = 0, int extraWidgets = 0)
    {
        TestScene? scene = null;
        loop.Build(() => scene = new TestScene(loop, extraSprites, extraWidgets));
        // Relies on loop.Build having run the callback by the time it returns; the local is null
        // until then.
        return scene!;
    }

    private static Camera MakeCamera(FrameLoop loop)
    {
        var holder = loop.CreateObject("Main Camera");
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return holder.Add(new Camera { OrthographicSize = 5f, IsMain = true, Background = Background });
    }

    private static SpriteRenderer MakeSprite(FrameLoop loop, string name, Vector3 position, Sprite sprite, Color color, int order = 0)
    {
        var holder = loop.CreateObject(name);
        holder.Transform.LocalPosition = position;
        return holder.Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = order });
    }

    private static void MakeSpinner(FrameLoop loop)
    {
        var hub = loop.CreateObject("Spinner");
        hub.Transform.LocalPosition = new Vector3(-3f, 2f, 0f);
        hub.Add(new Spin());
        var arm = loop.CreateObject("Arm", hub);
        // The arm has no script of its own. It circles the hub at a distance of 0.8 because its
        // parent turns.
        arm.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        arm.Add(new SpriteRenderer { Sprite = Sprite.Triangle, Color = Color.White, Size = new Vector2(0.4f, 0.4f) });
    }

    private static void MakeTextured(FrameLoop loop)
    {
        var checker = Sprite.Generate(8, 8, (x, y) => (x + y) % 2 == 0 ? Color.White : Color.Gray);
        var tile = MakeSprite(loop, "Checker", new Vector3(3.5f, -2f, 0f), checker, Color.White);
        tile.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
    }

    /// <summary>
    /// Not static, unlike the sprite helpers, because its callbacks raise this scene's counters.
    /// </summary>
    private void MakePulse(FrameLoop loop)
    {
        var pulse = MakeSprite(loop, "Beacon", new Vector3(0f, -2.5f, 0f), Sprite.Diamond, Color.Yellow);
        // Alpha is 1 at t = 0, 0 at t = 0.5 and 1 again at t = 1, so the loop closes without a
        // jump. The event fires at the faintest point, once in each round.
        var state = new AnimationState("pulse", 1f, loop: true) { Pose = (animator, t) => pulse.Alpha = 0.5f + 0.5f * MathF.Cos(t * MathF.Tau) }
            .At(0.5f, _ => AnimationEvents++);
        pulse.Owner.Add(new Animator { Controller = new AnimatorController("pulse", state) });
        pulse.Owner.Add(new Ticker(() => Ticks++));
    }

    private static Camera MakeMinimap(FrameLoop loop)
    {
        var holder = loop.CreateObject("Minimap Camera");
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = holder.Add(new Camera { OrthographicSize = 8f, Background = Color.Black });
        // The target keeps this camera's picture off the window; it sees more of the world than
        // the main camera, with a size of 8 against 5.
        camera.TargetTexture = loop.Renderer.CreateRenderTarget(160, 120);
        return camera;
    }

    private Button MakeInterface(FrameLoop loop, int extraWidgets)
    {
        var canvas = new Canvas(1280, 720);
        var panel = canvas.Add(new Panel(new Color(30, 30, 50, 200), "Panel"));
        // Pinned by its lower left corner to that of the canvas, 20 units in from both edges. On a
        // canvas of 1280 by 720 it covers x from 20 to 320 and y from 500 to 700.
        panel.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(300f, 200f));
        for (int i = 0; i < extraWidgets; i++)
        {
            var label = panel.Add(new Label("Row " + i, 14f, "Row " + i));
            // Rows are 14 high but only 1.8 apart, so they overlap on purpose of fitting: up to 98
            // of them stay within the panel's height of 200.
            label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f + i * 1.8f), new Vector2(280f, 14f));
        }
        // All four states share one colour, so a search for ButtonColor finds the button wherever
        // the pointer is.
        var button = canvas.Add(new Button("★ GO", "Go") { Looks = new Looks(ButtonColor, ButtonColor, ButtonColor, ButtonColor), CornerRadius = 0f });
        button.Layout.Place(Vector2.Zero, Vector2.Zero, ButtonRect.Position, ButtonRect.Size);
        button.OnClick += () => Clicks++;
        loop.CreateObject("Canvas").Add(new CanvasHost { Canvas = canvas });
        return button;
    }

    private sealed class Spin : Component
    {
        protected override void Update()
        {
            var angles = Transform.LocalEulerAngles;
            // A quarter turn per second, scaled by the frame time so that the speed does not
            // depend on the frame rate.
            Transform.LocalEulerAngles = angles with { Z = angles.Z + 90f * Loop.DeltaTime };
        }
    }

    private sealed class Ticker(Action tick) : Component
    {
        protected override void Start() => InvokeRepeating(tick, 0.5f, 0.5f);
    }
}
