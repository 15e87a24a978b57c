/*
 * Turns the registry's cameras and sprites into renderer calls once per frame, called by
 * FrameLoop.Draw between BeginFrame and the overlays. Sprites are sorted once, in the registry's
 * own list, and that order serves each camera in turn. DrawCamera sets up the target, clip and
 * background, then DrawSprite reduces a sprite to a screen centre and two full edge vectors in
 * pixels, ax and ay, from which the shape methods work. Ellipses and polygons share one scratch
 * buffer that is refilled for each sprite, so drawing must stay on one thread and not nest.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Draws the live sprites through every live camera: render-texture cameras first, then the window's cameras,
/// each group in ascending depth. Each sprite's corners go through its world matrix and the camera's
/// conversion, so the picture matches <see cref="Camera.WorldToScreen(Vector3)"/> exactly.
/// </summary>
internal sealed class WorldRenderer(FrameLoop loop)
{
    private const int EllipseSegments = 32;
    private readonly List<Camera> cameraOrder = [];
    /// <summary>
    /// Sized for the larger user, here 64 points. Sprite.Polygon refuses more than that, so slicing
    /// by a sprite's point count cannot overrun the buffer.
    /// </summary>
    private readonly Vector2[] polygonScratch = new Vector2[Math.Max(EllipseSegments, Sprite.MaxPolygonPoints)];

    /// <summary>Sprites drawn in the last frame, summed over the cameras.</summary>
    public int SpritesDrawn { get; private set; }

    public void Draw(IRenderer renderer)
    {
        SpritesDrawn = 0;
        SortSprites(loop.Registry.Sprites);
        OrderCameras(loop.Registry.Cameras);
        foreach (var camera in cameraOrder)
        {
            DrawCamera(renderer, camera, loop.Registry.Sprites);
        }
    }

    private void OrderCameras(List<Camera> cameras)
    {
        cameraOrder.Clear();
        foreach (var camera in cameras)
        {
            if (camera.IsLive)
            {
                cameraOrder.Add(camera);
            }
        }
        // Items move only past cameras that strictly come after them, so cameras of equal depth
        // keep their registry order.
        for (int i = 1; i < cameraOrder.Count; i++)
        {
            var item = cameraOrder[i];
            int j = i - 1;
            while (j >= 0 && CameraAfter(cameraOrder[j], item))
            {
                cameraOrder[j + 1] = cameraOrder[j];
                j--;
            }
            cameraOrder[j + 1] = item;
        }
    }

    /// <summary>
    /// The target decides before depth: a texture camera of depth 5 still precedes a window camera
    /// of depth 0, so a window sprite showing that texture gets this frame's picture.
    /// </summary>
    private static bool CameraAfter(Camera a, Camera b)
    {
        bool aToScreen = a.TargetTexture is null;
        bool bToScreen = b.TargetTexture is null;
        return aToScreen != bToScreen ? aToScreen : a.Depth > b.Depth;
    }

    /// <summary>Insertion sort in place: stable, no allocation, and linear when the order barely changed since the last frame.</summary>
    private static void SortSprites(List<SpriteRenderer> sprites)
    {
        // Depth is read once per sprite so the comparisons need not fetch the world matrix again.
        // A sprite that is not live gets 0; its place does not matter because DrawCamera skips it.
        foreach (var sprite in sprites)
        {
            sprite.SortDepth = sprite.IsLive ? sprite.Transform.WorldMatrix.M43 : 0f;
        }
        for (int i = 1; i < sprites.Count; i++)
        {
            var item = sprites[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(sprites[j], item))
            {
                sprites[j + 1] = sprites[j];
                j--;
            }
            sprites[j + 1] = item;
        }
    }

    /// <summary>
    /// With equal sorting orders, z 2 draws after z 5 and so covers it. Sequence differs for each
    /// renderer, so no two sprites tie and overlapping ones cannot swap between frames.
    /// </summary>
    private static bool DrawsAfter(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder > b.SortingOrder;
        }
        if (a.SortDepth != b.SortDepth)
        {
            return a.SortDepth < b.SortDepth;
        }
        return a.Sequence > b.Sequence;
    }

    private void DrawCamera(IRenderer renderer, Camera camera, List<SpriteRenderer> sprites)
    {
        // An empty rectangle leaves before any target or clip is opened, so nothing needs closing.
        var rect = camera.PixelRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        bool toTexture = camera.TargetTexture is not null;
        bool clip = !toTexture && !CoversWindow(rect);
        if (toTexture)
        {
            renderer.BeginTarget(camera.TargetTexture!);
        }
        if (clip)
        {
            renderer.PushClip(rect);
        }
        if (camera.ClearBackground)
        {
            // A clipped camera fills just its own rectangle, which keeps what earlier cameras drew
            // elsewhere in the window.
            if (clip)
            {
                renderer.FillRect(rect, camera.Background);
            }
            else
            {
                renderer.Clear(camera.Background);
            }
        }
        var view = new CameraView(camera.Transform.Position, rect, camera.PixelsPerUnit);
        int mask = camera.CullingMask;
        foreach (var sprite in sprites)
        {
            // The layer picks one bit of the mask: layer 3 tests the value 8. Fully transparent
            // sprites are dropped here and so do not count as drawn.
            if (sprite.IsLive && sprite.Sprite is not null && sprite.Color.A != 0 && (mask & (1 << sprite.Owner.Layer)) != 0)
            {
                // FrameLoop.Draw passes a FramePicture only when the window may rest, and
                // afterwards reads its SlowMotionRate to limit that rest: a rate of 20 allows at
                // most 0.05 seconds. With another renderer the rate is left at 0 and neither call
                // is made.
                var picture = renderer as FramePicture;
                float slowly = picture is null ? 0f : sprite.Owner.SlowMotionRate;
                if (slowly > 0f)
                {
                    picture!.BeginSlowMotion(slowly);
                }
                DrawSprite(renderer, sprite, view);
                if (slowly > 0f)
                {
                    picture!.EndSlowMotion();
                }
            }
        }
        if (clip)
        {
            renderer.PopClip();
        }
        if (toTexture)
        {
            renderer.EndTarget();
        }
    }

    private bool CoversWindow(Rect rect) =>
        rect.X <= 0f && rect.Y <= 0f && rect.Right >= loop.Window.Width && rect.Bottom >= loop.Window.Height;

    private void DrawSprite(IRenderer renderer, SpriteRenderer sprite, CameraView view)
    {
        var m = sprite.Transform.WorldMatrix;
        var size = sprite.Size;
        var pivot = sprite.Pivot;
        // The matrix rows hold the object's local axes in world space, scale and rotation
        // included; times the size they become the sprite's full edges.
        var worldAxisX = new Vector2(m.M11, m.M12) * size.X;
        var worldAxisY = new Vector2(m.M21, m.M22) * size.Y;
        // Moves from the pivot to the middle. An unrotated 2 by 1 sprite with pivot (0, 0) has its
        // centre at +1, +0.5 from the object's position.
        var worldCenter = new Vector2(m.M41, m.M42) + (0.5f - pivot.X) * worldAxisX + (0.5f - pivot.Y) * worldAxisY;
        var center = view.ToScreen(worldCenter);
        // Screen y grows downwards, hence the negated y. At 100 pixels per unit a 2 by 1 sprite
        // gets ax (200, 0) and ay (0, -100).
        var ax = new Vector2(worldAxisX.X, -worldAxisX.Y) * view.PixelsPerUnit;
        var ay = new Vector2(worldAxisY.X, -worldAxisY.Y) * view.PixelsPerUnit;
        // Half the size of the upright box around the turned sprite: 100 by 50 for those axes. The
        // culling below relies on polygon points staying inside the unit square.
        float extentX = (MathF.Abs(ax.X) + MathF.Abs(ay.X)) / 2f;
        float extentY = (MathF.Abs(ax.Y) + MathF.Abs(ay.Y)) / 2f;
        var rect = view.Rect;
        if (center.X + extentX < rect.X || center.X - extentX > rect.Right || center.Y + extentY < rect.Y || center.Y - extentY > rect.Bottom)
        {
            return;
        }
        SpritesDrawn++;
        var shape = sprite.Sprite!;
        var color = sprite.Color;
        switch (shape.Shape)
        {
            case SpriteShape.Rectangle:
                DrawRectangle(renderer, shape, center, ax, ay, color);
                break;
            case SpriteShape.Ellipse:
                DrawEllipse(renderer, shape, center, ax, ay, color);
                break;
            case SpriteShape.Polygon:
                DrawPolygon(renderer, shape, center, ax, ay, color);
                break;
            case SpriteShape.Texture:
                DrawTexture(renderer, shape, center, ax, ay, color);
                break;
        }
    }

    /// <summary>
    /// The tolerance is a thousandth of a pixel. A quarter turn does not pass, as ax then lies
    /// along y, and takes the general path.
    /// </summary>
    private static bool AxisAligned(Vector2 ax, Vector2 ay) => MathF.Abs(ax.Y) < 1e-3f && MathF.Abs(ay.X) < 1e-3f;

    private static void DrawRectangle(IRenderer renderer, Sprite shape, Vector2 center, Vector2 ax, Vector2 ay, Color color)
    {
        if (AxisAligned(ax, ay))
        {
            // Edges can point either way, and ay.Y is negative for an upright sprite, so the sizes
            // need absolute values.
            float width = MathF.Abs(ax.X);
            float height = MathF.Abs(ay.Y);
            var rect = new Rect(center.X - width / 2f, center.Y - height / 2f, width, height);
            if (shape.OutlineWidth > 0f)
            {
                renderer.DrawRect(rect, shape.OutlineWidth * MathF.Min(width, height), color);
            }
            else
            {
                renderer.FillRect(rect, color);
            }
            return;
        }
        // The corners run around the edge in order; the outline loop joins each to the next and
        // wraps from 3 to 0.
        Span<Vector2> corners =
        [
            center - ax / 2f - ay / 2f,
            center + ax / 2f - ay / 2f,
            center + ax / 2f + ay / 2f,
            center - ax / 2f + ay / 2f,
        ];
        if (shape.OutlineWidth > 0f)
        {
            float thickness = shape.OutlineWidth * MathF.Min(ax.Length(), ay.Length());
            for (int i = 0; i < 4; i++)
            {
                renderer.DrawLine(corners[i], corners[(i + 1) % 4], thickness, color);
            }
        }
        else
        {
            renderer.FillPolygon(corners, color);
        }
    }

    private void DrawEllipse(IRenderer renderer, Sprite shape, Vector2 center, Vector2 ax, Vector2 ay, Color color)
    {
        float radiusX = ax.Length() / 2f;
        float radiusY = ay.Length() / 2f;
        // Radii less than half a pixel apart are drawn as a true circle of their mean radius.
        if (MathF.Abs(radiusX - radiusY) < 0.5f)
        {
            float radius = (radiusX + radiusY) / 2f;
            if (shape.OutlineWidth > 0f)
            {
                // The outline is a fraction of the diameter: 0.1 at radius 50 gives 10 pixels.
                renderer.DrawCircle(center, radius, shape.OutlineWidth * 2f * radius, color);
            }
            else
            {
                renderer.FillCircle(center, radius, color);
            }
            return;
        }
        var points = polygonScratch.AsSpan(0, EllipseSegments);
        for (int i = 0; i < EllipseSegments; i++)
        {
            // Steps of 11.25 degrees. The last point is at 348.75, and the wrap to point 0 closes
            // the curve.
            float angle = i * MathF.Tau / EllipseSegments;
            points[i] = center + ax / 2f * MathF.Cos(angle) + ay / 2f * MathF.Sin(angle);
        }
        if (shape.OutlineWidth > 0f)
        {
            float thickness = shape.OutlineWidth * 2f * MathF.Min(radiusX, radiusY);
            for (int i = 0; i < EllipseSegments; i++)
            {
                renderer.DrawLine(points[i], points[(i + 1) % EllipseSegments], thickness, color);
            }
        }
        else
        {
            renderer.FillPolygon(points, color);
        }
    }

    private void DrawPolygon(IRenderer renderer, Sprite shape, Vector2 center, Vector2 ax, Vector2 ay, Color color)
    {
        var source = shape.Points!;
        var points = polygonScratch.AsSpan(0, source.Count);
        for (int i = 0; i < points.Length; i++)
        {
            // Point (0, 0.5) with ay (0, -100) lands 50 pixels above the centre. No outline case
            // is needed, since Sprite.Polygon sets the width to 0.
            points[i] = center + ax * source[i].X + ay * source[i].Y;
        }
        if (points.Length == 3)
        {
            renderer.FillTriangle(points[0], points[1], points[2], color);
        }
        else
        {
            renderer.FillPolygon(points, color);
        }
    }

    private static void DrawTexture(IRenderer renderer, Sprite shape, Vector2 center, Vector2 ax, Vector2 ay, Color color)
    {
        // Generated pixels become a texture on first use, and again if the renderer is a different
        // one from last time.
        var texture = shape.TextureFor(renderer);
        float width = ax.Length();
        float height = ay.Length();
        float rotation = MathF.Atan2(ax.Y, ax.X) * (180f / MathF.PI);
        // With screen y down an unmirrored sprite has a negative cross product of its axes.
        bool mirrored = ax.X * ay.Y - ax.Y * ay.X > 0f;
        var source = new Rect(0f, 0f, mirrored ? -texture.Width : texture.Width, texture.Height);
        var destination = new Rect(center.X - width / 2f, center.Y - height / 2f, width, height);
        renderer.DrawTexture(texture, source, destination, new Vector2(width / 2f, height / 2f), rotation, color);
    }

    private readonly record struct CameraView(Vector3 Position, Rect Rect, float PixelsPerUnit)
    {
        /// <summary>
        /// The sprite's z is not passed on, so it affects drawing order but not screen position.
        /// </summary>
        public Vector2 ToScreen(Vector2 world) => Camera.WorldToScreen(new Vector3(world, 0f), Position, Rect, PixelsPerUnit);
    }
}
