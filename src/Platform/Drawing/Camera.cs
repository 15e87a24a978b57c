using System.Numerics;

namespace Platform;

/// <summary>A point and a direction in the world: what a screen point under an orthographic camera stands for.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>
/// An orthographic camera looking down the world's z axis (towards +z) from its object's position.
/// <see cref="OrthographicSize"/> is half the visible height in world units; <see cref="Zoom"/> divides it.
/// World y grows up the screen; screen y grows down: the conversions here are the only place that flips it.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;
    private float zoom = 1f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size must be positive.");
    }

    public float Zoom
    {
        get => zoom;
        set => zoom = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A zoom must be positive.");
    }

    /// <summary>The camera the gestures and the main-camera lookups use.</summary>
    public bool IsMain { get; set; }
    /// <summary>Cameras draw in ascending depth; those with a target texture draw before all others.</summary>
    public int Depth { get; set; }
    public Color Background { get; set; } = Color.Black;
    public bool ClearBackground { get; set; } = true;
    /// <summary>The part of the window (or target) drawn into, as fractions from the top left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);
    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public IRenderTarget? TargetTexture { get; set; }
    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Half the visible height in world units, zoom applied.</summary>
    public float HalfHeight => orthographicSize / zoom;

    /// <summary>The drawn area in pixels of the window or the target texture.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetTexture is { } target ? (target.Width, target.Height) : (Loop.Window.Width, Loop.Window.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    public float PixelsPerUnit
    {
        get
        {
            var rect = PixelRect;
            return rect.Height / (2f * HalfHeight);
        }
    }

    /// <summary>The visible world rectangle; its Y is the bottom edge (world y up).</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var center = Transform.Position;
            float halfHeight = HalfHeight;
            float halfWidth = halfHeight * Aspect;
            return new Rect(center.X - halfWidth, center.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world, Transform.Position, PixelRect, PixelsPerUnit);

    public Vector3 ScreenToWorld(Vector2 screen, float worldZ = 0f)
    {
        var rect = PixelRect;
        float unitsPerPixel = 1f / PixelsPerUnit;
        var center = Transform.Position;
        return new Vector3(
            center.X + (screen.X - (rect.X + rect.Width / 2f)) * unitsPerPixel,
            center.Y - (screen.Y - (rect.Y + rect.Height / 2f)) * unitsPerPixel,
            worldZ);
    }

    /// <summary>The ray through the screen point: it starts at the camera's depth and runs towards +z.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorld(screen, Transform.Position.Z), Vector3.UnitZ);

    internal static Vector2 WorldToScreen(Vector3 world, Vector3 cameraPosition, Rect rect, float pixelsPerUnit) => new(
        rect.X + rect.Width / 2f + (world.X - cameraPosition.X) * pixelsPerUnit,
        rect.Y + rect.Height / 2f - (world.Y - cameraPosition.Y) * pixelsPerUnit);
}
