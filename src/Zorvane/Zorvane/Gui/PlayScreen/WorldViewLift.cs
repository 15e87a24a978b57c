using System.Numerics;
using Platform;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Lifts the world view so that the squares a move reaches (the 9 by 9 window around the followed ship) stand
/// above the CONFIRM bar and its message line at the bottom of the safe area, as far as the window's height
/// allows without pushing the window's top row off the screen. The lift is the camera follower's offset below the ship;
/// when it changes (a resize, a zoom, new margins) the camera moves by the change at once, so the view never glides.
/// </summary>
public sealed class WorldViewLift : Component
{
    public Camera? camera;
    public CameraFollow? follow;
    public PlayScreenFrame? frame;
    /// <summary>The lift now applied, in world units.</summary>
    public float lift;

    /// <summary>
    /// The lift, in world units, that puts the lowest reachable row above the band's top edge (pixels), for a
    /// camera of the given half height drawing into the given pixel rectangle; never below 0, and never more than
    /// keeps the top reachable row inside the picture.
    /// </summary>
    public static float LiftFor(float halfHeight, Rect pixels, float bandTop)
    {
        if (halfHeight <= 0f || pixels.Height <= 0f)
        {
            return 0f;
        }
        float pixelsPerUnit = pixels.Height / (2f * halfHeight);
        float centre = pixels.Y + pixels.Height / 2f;
        float needed = WeaponsRangeBox.HalfExtent - (bandTop - centre) / pixelsPerUnit;
        float most = halfHeight - WeaponsRangeBox.HalfExtent;
        return MathF.Max(0f, MathF.Min(needed, most));
    }

    protected override void LateUpdate()
    {
        if (camera is null || follow is null || frame is null || frame.Rect.Height <= 0f)
        {
            return;
        }
        float next = LiftFor(camera.HalfHeight, camera.PixelRect, frame.BottomBandTop);
        if (next == lift)
        {
            return;
        }
        // The ship stands higher in the picture when the camera stands lower in the world.
        camera.Transform.Position -= new Vector3(0f, next - lift, 0f);
        follow.offset = follow.offset with { Y = follow.offset.Y - (next - lift) };
        lift = next;
    }
}
