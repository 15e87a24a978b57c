using System.Numerics;
using Platform;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Lifts the world view so that the squares a move reaches (the 9 by 9 window around the followed ship) stand
/// above the CONFIRM bar and its message line at the bottom of the safe area, and shifts it right so that they
/// stand clear of the status column beside them, each as far as the window allows without pushing the window's
/// far row or column off the screen. The lift and the shift are the camera follower's offset from the ship;
/// when they change (a resize, a zoom, new margins) the camera moves by the change at once, so the view never glides.
/// </summary>
public sealed class WorldViewLift : Component
{
    public Camera? camera;
    public CameraFollow? follow;
    public PlayScreenFrame? frame;
    /// <summary>The lift now applied, in world units.</summary>
    public float lift;
    /// <summary>The shift to the right now applied, in world units.</summary>
    public float shift;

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
        return ClearingMove(halfHeight, pixels.Height / (2f * halfHeight), bandTop - (pixels.Y + pixels.Height / 2f));
    }

    /// <summary>
    /// The shift to the right, in world units, that puts the leftmost reachable column right of the column's right
    /// edge (pixels), for a camera lifted by the given lift; 0 where the reachable rows lie below the column. Never
    /// below 0, and never more than keeps the rightmost reachable column inside the picture.
    /// </summary>
    public static float ShiftFor(float halfHeight, Rect pixels, Rect column, float lift)
    {
        if (halfHeight <= 0f || pixels.Height <= 0f)
        {
            return 0f;
        }
        float pixelsPerUnit = pixels.Height / (2f * halfHeight);
        float top = pixels.Y + pixels.Height / 2f - (lift + WeaponsRangeBox.HalfExtent) * pixelsPerUnit;
        if (top >= column.Bottom)
        {
            return 0f;
        }
        return ClearingMove(halfHeight * pixels.Width / pixels.Height, pixelsPerUnit, pixels.X + pixels.Width / 2f - column.Right);
    }

    /// <summary>
    /// How far, in world units, the ship must move from the picture's centre for the reachable window's near edge to
    /// keep the room (pixels from the centre to the edge to clear), at most as far as keeps its far edge inside
    /// the picture's half extent, and never below 0.
    /// </summary>
    private static float ClearingMove(float halfExtent, float pixelsPerUnit, float room)
    {
        float needed = WeaponsRangeBox.HalfExtent - room / pixelsPerUnit;
        float most = halfExtent - WeaponsRangeBox.HalfExtent;
        return MathF.Max(0f, MathF.Min(needed, most));
    }

    protected override void LateUpdate()
    {
        if (camera is null || follow is null || frame is null || frame.Rect.Height <= 0f)
        {
            return;
        }
        float nextLift = LiftFor(camera.HalfHeight, camera.PixelRect, frame.BottomBandTop);
        float nextShift = 0f;
        if (frame.statusColumn is { } column)
        {
            // The same gap from the column as the bars and the chart keep.
            var clear = column.Rect with { Width = column.Rect.Width + UiTheme.Margin * frame.Scale.X };
            nextShift = ShiftFor(camera.HalfHeight, camera.PixelRect, clear, nextLift);
        }
        var change = new Vector3(nextShift - shift, nextLift - lift, 0f);
        if (change == Vector3.Zero)
        {
            return;
        }
        // The ship stands higher and further right in the picture when the camera stands lower and further left in the world.
        camera.Transform.Position -= change;
        follow.offset -= change;
        lift = nextLift;
        shift = nextShift;
    }
}
