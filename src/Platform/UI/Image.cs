namespace Platform.UI;

/// <summary>A texture stretched over the widget's rectangle and tinted, or a flat colour when it has none.</summary>
public class Image : Widget
{
    public Image(ITexture? texture = null, string name = "")
        : base(name)
    {
        Texture = texture;
        HitTestVisible = true;
    }

    public ITexture? Texture { get; set; }

    /// <summary>The tint of the texture, or the colour drawn when there is no texture.</summary>
    public Color Color { get; set; } = new(255, 255, 255, 255);

    /// <summary>Turns the drawn texture clockwise about the rectangle's centre, in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>A disabled image is not drawn; the widget stays in the tree.</summary>
    public bool Enabled { get; set; } = true;

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        if (!Enabled)
        {
            return;
        }
        Color color = Color.WithAlpha(alpha);
        if (Texture is { } texture)
        {
            Shapes.Texture(renderer, texture, Rect, Rotation, color);
        }
        else
        {
            renderer.FillRect(Rect, color);
        }
    }
}
