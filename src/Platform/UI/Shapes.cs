using System.Numerics;

namespace Platform.UI;

internal static class Shapes
{
    /// <summary>A filled box with an optional border; radius and border are in pixels.</summary>
    public static void Box(IRenderer renderer, Rect rect, Color fill, float radius, Color border, float borderWidth, float alpha)
    {
        if (fill.A > 0)
        {
            if (radius > 0)
            {
                renderer.FillRoundedRect(rect, radius, fill.WithAlpha(alpha));
            }
            else
            {
                renderer.FillRect(rect, fill.WithAlpha(alpha));
            }
        }
        if (borderWidth > 0 && border.A > 0)
        {
            if (radius > 0)
            {
                renderer.DrawRoundedRect(rect, radius, borderWidth, border.WithAlpha(alpha));
            }
            else
            {
                renderer.DrawRect(rect, borderWidth, border.WithAlpha(alpha));
            }
        }
    }

    /// <summary>The whole texture stretched over the rectangle, turned clockwise about its centre.</summary>
    public static void Texture(IRenderer renderer, ITexture texture, Rect rect, float rotationDegrees, Color tint)
    {
        var source = new Rect(0, 0, texture.Width, texture.Height);
        renderer.DrawTexture(texture, source, rect, new Vector2(rect.Width / 2f, rect.Height / 2f), rotationDegrees, tint);
    }
}
