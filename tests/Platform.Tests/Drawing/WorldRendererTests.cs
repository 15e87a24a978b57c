/*
 * Checks which draw calls the sprites of a scene turn into, and in what order. Each test places a
 * camera and sprites, runs one frame of the loop, and then reads the calls that the headless
 * renderer recorded. Nothing is recorded before the frame runs, so the scene must be complete by
 * then. The expected rectangles follow from the 800 by 600 window and camera size 5, which make
 * one world unit 60 pixels, unless a test sets up another target.
 */
using System.Numerics;
using Platform.Headless;

namespace Platform.Tests.Drawing;

public class WorldRendererTests : LoopFixture
{
    /// <summary>
    /// A default argument must be a constant, which a colour like white is not here, so null stands
    /// for it and is replaced below.
    /// </summary>
    private SpriteRenderer AddSprite(string name, Vector3 position, Sprite sprite, int order = 0, Color? color = null)
    {
        var holder = Loop.CreateObject(name);
        holder.Transform.LocalPosition = position;
        return holder.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = color ?? Color.White });
    }

    [Fact]
    public void A_square_sprite_fills_the_rectangle_the_camera_predicts()
    {
        var camera = AddCamera(new Vector2(40, 40), 5f);
        AddSprite("star", new Vector3(42, 41, 0), Sprite.Rectangle, color: Color.Yellow);
        Loop.RunFrame(0.02f);
        var fill = Assert.Single(Renderer.Of(DrawKind.FillRect));
        var center = camera.WorldToScreen(new Vector3(42, 41, 0));
        Assert.Equal(Rect.FromCenter(center, new Vector2(60, 60)), fill.Rect);
        Assert.Equal(Color.Yellow, fill.Color);
        // The first call of the frame carries the camera's background, black by default, so the
        // clear comes before the sprites.
        Assert.Equal(Color.Black, Renderer.Calls[0].Color);
    }

    /// <summary>
    /// The camera stands at z = -10 and looks towards positive z, so the sprite at z = 3 is the
    /// farther one and comes first within order 0. Green and gray tie on order and depth and keep
    /// their creation order; red has order 5 and ends on top.
    /// </summary>
    [Fact]
    public void Sprites_draw_by_sorting_order_then_farther_first_then_creation_order()
    {
        AddCamera(Vector2.Zero);
        AddSprite("top", Vector3.Zero, Sprite.Rectangle, order: 5, color: Color.Red);
        AddSprite("near", new Vector3(0, 0, 0), Sprite.Rectangle, color: Color.Green);
        AddSprite("far", new Vector3(0, 0, 3), Sprite.Rectangle, color: Color.Blue);
        AddSprite("later", new Vector3(0, 0, 0), Sprite.Rectangle, color: Color.Gray);
        Loop.RunFrame(0.02f);
        Assert.Equal([Color.Blue, Color.Green, Color.Gray, Color.Red], Renderer.Of(DrawKind.FillRect).Select(c => c.Color));
    }

    [Fact]
    public void Turned_sprites_are_polygons_and_textures_rotate_clockwise_on_screen_for_a_counter_clockwise_turn()
    {
        AddCamera(Vector2.Zero);
        var square = AddSprite("square", Vector3.Zero, Sprite.Rectangle);
        square.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var picture = AddSprite("picture", new Vector3(2, 0, 0), Sprite.Generate(2, 2, (x, y) => Color.White));
        picture.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Loop.RunFrame(0.02f);
        var polygon = Assert.Single(Renderer.Of(DrawKind.Polygon));
        // A 60 pixel square turned by 45 degrees has a bounding box as wide as its diagonal, 60 *
        // 1.41421 = 84.853, centred on (400, 300).
        Assert.Equal(new Rect(400 - 42.426f, 300 - 42.426f, 84.853f, 84.853f), Round(polygon.Rect));
        var texture = Assert.Single(Renderer.Of(DrawKind.Texture));
        // World y points up and screen y points down, so a turn of +30 degrees in the world
        // becomes -30 on the screen.
        Assert.Equal(-30f, texture.Rotation, 3);
        Assert.Equal(new Vector2(30, 30), texture.A);
    }

    [Fact]
    public void Sprites_outside_the_view_inactive_or_on_hidden_layers_are_not_drawn()
    {
        var camera = AddCamera(Vector2.Zero);
        // Half the view is 400 / 60 = 6.67 units wide, so x = 50 lies far outside it.
        AddSprite("far away", new Vector3(50, 0, 0), Sprite.Circle);
        AddSprite("hidden", Vector3.Zero, Sprite.Circle).Owner.SetActive(false);
        var masked = AddSprite("masked", Vector3.Zero, Sprite.Circle);
        masked.Owner.Layer = 7;
        camera.CullingMask = ~(1 << 7);
        // This one is active, in view and on a visible layer; only its transparent colour keeps it
        // from being drawn.
        AddSprite("clear", Vector3.Zero, Sprite.Circle, color: Color.Transparent);
        AddSprite("shown", Vector3.Zero, Sprite.Circle, color: Color.Green);
        Loop.RunFrame(0.02f);
        Assert.Equal([Color.Green], Renderer.Of(DrawKind.FillCircle).Select(c => c.Color));
    }

    [Fact]
    public void A_second_camera_draws_into_its_texture_before_the_window()
    {
        AddCamera(Vector2.Zero);
        var mapHolder = Loop.CreateObject("Minimap Camera");
        mapHolder.Transform.LocalPosition = new Vector3(0, 0, -10);
        var map = mapHolder.Add(new Camera { OrthographicSize = 10f, Background = Color.Blue });
        map.TargetTexture = Renderer.CreateRenderTarget(100, 100);
        AddSprite("ship", Vector3.Zero, Sprite.Rectangle);
        Loop.RunFrame(0.02f);
        var fills = Renderer.Of(DrawKind.FillRect).ToList();
        Assert.Same(map.TargetTexture, fills[0].Target);
        // The map shows 2 * 10 units on 100 pixels, which is 5 pixels per unit, so the ship is 5
        // pixels wide and starts at 50 - 2.5 = 47.5.
        Assert.Equal(new Rect(47.5f, 47.5f, 5, 5), fills[0].Rect);
        Assert.Null(fills[1].Target);
        // The ship was recorded as a fill into this texture, yet each pixel is blue: the headless
        // pixels show the clear colour and not the shapes.
        Assert.All(Renderer.ReadPixels(map.TargetTexture), p => Assert.Equal(Color.Blue, p));
    }

    [Fact]
    public void A_pivot_at_the_bottom_stretches_a_line_up_from_the_object()
    {
        AddCamera(Vector2.Zero);
        var line = AddSprite("course", Vector3.Zero, Sprite.Rectangle);
        line.Pivot = new Vector2(0.5f, 0f);
        line.Size = new Vector2(0.1f, 1f);
        line.Transform.LocalScale = new Vector3(1, 3, 1);
        Loop.RunFrame(0.02f);
        // The line is 0.1 * 60 = 6 pixels wide and 1 * 3 * 60 = 180 high. With the pivot at the
        // bottom it ends at the object's y = 300 and starts at 120.
        Assert.Equal(new Rect(397, 120, 6, 180), Round(Assert.Single(Renderer.Of(DrawKind.FillRect)).Rect));
    }

    /// <summary>
    /// Float arithmetic leaves small errors in the edges, and Rect equality would fail on them;
    /// three decimals match the literals used above.
    /// </summary>
    private static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
