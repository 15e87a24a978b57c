using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Where a widget sits inside its parent. Anchors and pivot are fractions of the parent's rectangle with
/// (0, 0) at the top left and y growing downward; position and size are in reference units, which the
/// canvas scales to pixels. The default stretches the widget over its whole parent.
/// </summary>
public sealed class RectLayout
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;
    public Vector2 AnchorMax { get; set; } = Vector2.One;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Added to the span between the anchors; the whole size when both anchors coincide.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Scales the widget and everything inside it around its pivot.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The distance of the top-left corner from the anchor-min corner.</summary>
    public Vector2 OffsetMin
    {
        get => Position - Pivot * Size;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The distance of the bottom-right corner from the anchor-max corner.</summary>
    public Vector2 OffsetMax
    {
        get => Position + (Vector2.One - Pivot) * Size;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Stretches between the anchors, inset by the given margins (reference units).</summary>
    public RectLayout Stretch(Vector2 anchorMin, Vector2 anchorMax, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public RectLayout Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Stretch(Vector2.Zero, Vector2.One, left, top, right, bottom);

    /// <summary>A fixed size whose pivot sits at <paramref name="position"/> from one anchor point.</summary>
    public RectLayout Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>A fixed size centred on the anchor point, moved by <paramref name="position"/>.</summary>
    public RectLayout Centre(Vector2 anchor, Vector2 size, Vector2 position = default) =>
        Place(anchor, new Vector2(0.5f, 0.5f), position, size);

    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Size = offsetMax - offsetMin;
        Position = offsetMin + Pivot * Size;
    }

    /// <summary>The screen rectangle inside <paramref name="parent"/>, with reference units scaled by <paramref name="scale"/>.</summary>
    public Rect Resolve(Rect parent, Vector2 scale)
    {
        float spanX = parent.Width * (AnchorMax.X - AnchorMin.X);
        float spanY = parent.Height * (AnchorMax.Y - AnchorMin.Y);
        float pivotX = parent.X + parent.Width * AnchorMin.X + spanX * Pivot.X + Position.X * scale.X;
        float pivotY = parent.Y + parent.Height * AnchorMin.Y + spanY * Pivot.Y + Position.Y * scale.Y;
        float width = (spanX + Size.X * scale.X) * Scale.X;
        float height = (spanY + Size.Y * scale.Y) * Scale.Y;
        return new Rect(pivotX - Pivot.X * width, pivotY - Pivot.Y * height, width, height);
    }
}
