namespace Platform;

/// <summary>A picture of the whole window: its pixels row by row from the top.</summary>
public sealed record ScreenImage(int Width, int Height, Color[] Pixels)
{
    public Color At(int x, int y) => Pixels[y * Width + x];
}
