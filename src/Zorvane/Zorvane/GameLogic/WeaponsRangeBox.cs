using System.Numerics;
using corvex;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// The dotted square of the weapons' reach around the starship. The engine fires phasers and torpedoes only at
/// squares within <see cref="Reach"/> rows and columns of the ship (the 9 by 9 window around it), so the box's
/// sides run half a square beyond those squares. The dashes keep a few pixels' width at every zoom and show the
/// condition's colour.
/// </summary>
public class WeaponsRangeBox : Component
{
    public const int Reach = (C.SHIP_QUADRANT_SIZE - 1) / 2;
    public const float HalfExtent = Reach + 0.5f;
    public const int DashesPerSide = 18;
    public const float DashLength = 0.3f;
    public const float LinePixels = 3f;
    /// <summary>The condition colours are translucent; the box needs to stand out against space.</summary>
    public const byte MinAlpha = 235;

    private readonly List<(SpriteRenderer Dash, bool AlongX)> dashes = [];
    private float lastPixelsPerUnit;

    public IEnumerable<SpriteRenderer> Dashes => dashes.Select(d => d.Dash);

    /// <summary>Puts the dashes on the object: along each side, centred in equal steps, symmetric about the ship.</summary>
    public static WeaponsRangeBox Build(SceneObject owner, int sortingOrder, Color tint)
    {
        var box = owner.Add(new WeaponsRangeBox());
        float step = 2f * HalfExtent / DashesPerSide;
        foreach (var (alongX, side) in new[] { (true, HalfExtent), (true, -HalfExtent), (false, HalfExtent), (false, -HalfExtent) })
        {
            for (int i = 0; i < DashesPerSide; i++)
            {
                float along = -HalfExtent + step * (i + 0.5f);
                var dash = owner.Loop.CreateObject("Dash", owner);
                dash.Transform.LocalPosition = alongX ? new Vector3(along, side, 0f) : new Vector3(side, along, 0f);
                var sprite = dash.Add(new SpriteRenderer { Sprite = Sprite.Rectangle, SortingOrder = sortingOrder });
                box.dashes.Add((sprite, alongX));
            }
        }
        box.Tint(tint);
        box.FitLineWidth(LinePixels * 20f);
        return box;
    }

    /// <summary>The condition's colour, made opaque enough to read.</summary>
    public void Tint(Color color)
    {
        var shown = new Color(color.R, color.G, color.B, Math.Max(color.A, MinAlpha));
        foreach (var (dash, _) in dashes)
        {
            dash.Color = shown;
        }
    }

    protected override void LateUpdate()
    {
        if (Loop.MainCamera is { } camera && camera.PixelsPerUnit > 0f && camera.PixelsPerUnit != lastPixelsPerUnit)
        {
            FitLineWidth(camera.PixelsPerUnit);
        }
    }

    private void FitLineWidth(float pixelsPerUnit)
    {
        lastPixelsPerUnit = pixelsPerUnit;
        float width = LinePixels / pixelsPerUnit;
        foreach (var (dash, alongX) in dashes)
        {
            dash.Size = alongX ? new Vector2(DashLength, width) : new Vector2(width, DashLength);
        }
    }
}
