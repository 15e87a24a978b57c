using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The root of one interface tree, covering the window. Widgets are laid out in reference units; the canvas
/// scales them to the window so that the reference resolution fills it, blending between matching the
/// width (0) and matching the height (1) on a logarithmic scale.
/// </summary>
public sealed class Canvas : Widget
{
    public Canvas(float referenceWidth, float referenceHeight, float matchWidthOrHeight = 0f, string name = "Canvas")
        : base(name)
    {
        if (referenceWidth <= 0 || referenceHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(referenceWidth), "The reference resolution must be positive.");
        }
        ReferenceWidth = referenceWidth;
        ReferenceHeight = referenceHeight;
        MatchWidthOrHeight = matchWidthOrHeight;
    }

    public float ReferenceWidth { get; set; }

    public float ReferenceHeight { get; set; }

    /// <summary>0 keeps the reference width across the window, 1 the reference height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Caps the scale so that the whole reference resolution stays inside the window, whatever the match:
    /// a window wider or taller than the reference shape then gains room at its sides or at its top and
    /// bottom instead of losing it along the other direction.
    /// </summary>
    public bool KeepsReferenceInside { get; set; }

    /// <summary>
    /// The smallest scale the canvas takes (0 for none), above the reference cap but never so large that the
    /// reference height leaves the window: in a small window the widgets anchored to its sides keep a readable
    /// size and the room between them shrinks instead.
    /// </summary>
    public float MinimumScale { get; set; }

    /// <summary>Canvases with a higher order are drawn later and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per reference unit at the current window size.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    public UiLayer? Layer { get; internal set; }

    private float match;

    /// <summary>The scale factor for a window of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }
        float logWidth = MathF.Log2(screenWidth / ReferenceWidth);
        float logHeight = MathF.Log2(screenHeight / ReferenceHeight);
        float scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        float inside = KeepsReferenceInside ? MathF.Min(scale, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight)) : scale;
        return MathF.Max(inside, MathF.Min(MinimumScale, screenHeight / ReferenceHeight));
    }

    /// <summary>Converts a screen point in pixels to reference units from the canvas's top-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>Lays out the whole tree for a window of the given size.</summary>
    public void LayoutFor(float screenWidth, float screenHeight, UiContext context)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        ScaleFactor = ScaleFor(screenWidth, screenHeight);
        SetRootRect(new Rect(0, 0, screenWidth, screenHeight), new Vector2(ScaleFactor, ScaleFactor));
        LayoutChildren(context);
    }
}
