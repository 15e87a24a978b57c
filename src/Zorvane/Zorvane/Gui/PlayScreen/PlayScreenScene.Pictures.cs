using System.Collections;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.Gui;

/// <summary>The play screen's generated pictures: the officers' portraits and the constellations of the story levels.</summary>
public static partial class PlayScreenScene
{
    /// <summary>The constellation pictures by level - 1 (none where a level has no constellation), for the chart and the beacon dialog.</summary>
    public static ITexture?[] ConstellationPictures(IRenderer renderer) =>
        [.. Enumerable.Range(1, ConstellationArt.LastLevel + 1).Select(level =>
            ArtTextures.Of(renderer, "Constellation" + level, ConstellationArt.Pixels, ConstellationArt.Pixels, () => ConstellationArt.PictureOf(level)))];

    /// <summary>The officers' portraits by officer type, for the conversation panel.</summary>
    public static ITexture?[] OfficerPortraits(IRenderer renderer)
    {
        // The pictures are drawn side by side; only their textures must be made on the frame loop's thread.
        Parallel.For(0, PortraitArt.Count, type => PortraitArt.PictureOf(type));
        return [.. Enumerable.Range(0, PortraitArt.Count).Select(type => OfficerPortrait(renderer, type))];
    }

    /// <summary>One officer's portrait, the same texture wherever the officer appears.</summary>
    public static ITexture? OfficerPortrait(IRenderer renderer, int officerType) =>
        ArtTextures.Of(renderer, "Portrait" + officerType, PortraitArt.Pixels, PortraitArt.Pixels, () => PortraitArt.PictureOf(officerType));

    private static void AddPictures(FrameLoop loop, ConversationPanel conversation, ChartView chart, BeaconTransmissionPanel beacon)
    {
        if (ArtDrawing.Started is { IsCompleted: false } drawing)
        {
            // The pictures are still being drawn in the background: the screen opens without them, and they
            // come in place when the drawing ends (the chart reads its array as it draws, the panel refreshes).
            conversation.profiles = new ITexture?[PortraitArt.Count];
            var pending = new ITexture?[ConstellationArt.LastLevel + 1];
            chart.constellationImages = pending;
            beacon.constellationImages = pending;
            conversation.StartRoutine(FillWhenDrawn(loop, drawing, conversation, pending));
            return;
        }
        conversation.profiles = OfficerPortraits(loop.Renderer);
        var constellations = ConstellationPictures(loop.Renderer);
        chart.constellationImages = constellations;
        beacon.constellationImages = constellations;
    }

    private static IEnumerator FillWhenDrawn(FrameLoop loop, Task drawing, ConversationPanel conversation, ITexture?[] constellations)
    {
        yield return Wait.Until(() => drawing.IsCompleted);
        OfficerPortraits(loop.Renderer).CopyTo(conversation.profiles, 0);
        ConstellationPictures(loop.Renderer).CopyTo(constellations, 0);
        conversation.RefreshPortrait();
    }
}
