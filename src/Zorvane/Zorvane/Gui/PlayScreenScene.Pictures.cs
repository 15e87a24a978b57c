using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.Gui;

/// <summary>The play screen's generated pictures: the constellations of the story levels.</summary>
public static partial class PlayScreenScene
{
    /// <summary>The constellation pictures by level - 1 (none where a level has no constellation), for the chart and the beacon dialog.</summary>
    public static ITexture?[] ConstellationPictures(IRenderer renderer) =>
        [.. Enumerable.Range(1, ConstellationArt.LastLevel + 1).Select(level =>
            ArtTextures.Of(renderer, "Constellation" + level, ConstellationArt.Pixels, ConstellationArt.Pixels, () => ConstellationArt.PictureOf(level)))];

    private static void AddPictures(FrameLoop loop, ChartView chart, BeaconTransmissionPanel beacon)
    {
        var constellations = ConstellationPictures(loop.Renderer);
        chart.constellationImages = constellations;
        beacon.constellationImages = constellations;
    }
}
