using System.Runtime.CompilerServices;
using Platform;

namespace Zorvane.Gui;

/// <summary>Textures of the generated pictures, made once per renderer and kept as long as it lives.</summary>
public static class ArtTextures
{
    private static readonly ConditionalWeakTable<IRenderer, Dictionary<string, ITexture>> Made = new();

    /// <summary>The texture of the named picture; none when the picture has no pixels.</summary>
    public static ITexture? Of(IRenderer renderer, string name, int width, int height, Func<Color[]?> pixels)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(pixels);
        var textures = Made.GetOrCreateValue(renderer);
        lock (textures)
        {
            if (textures.TryGetValue(name, out var made))
            {
                return made;
            }
            if (pixels() is not { } drawn)
            {
                return null;
            }
            made = renderer.CreateTexture(width, height, drawn);
            textures[name] = made;
            return made;
        }
    }
}
