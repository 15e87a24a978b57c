/*
 * Builds a still picture under one "Backdrop" object, which Create returns to the caller. The grid
 * and the dust are both added inside a single loop.Build call, as child objects with one sprite
 * each. Nothing here moves or recolours them afterwards.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic.Art;

namespace Zorvane.GameLogic;

/// <summary>
/// What lies behind the world's objects: faint lines between the quadrants (every ten sectors) and a
/// scatter of distant dust. The dust's places come from a hash of their number, never from the game's draws.
/// </summary>
public static class WorldBackdrop
{
    public const int DustCount = 900;
    public static readonly Color QuadrantLineColor = new(50, 80, 140, 120);
    public static readonly Color SectorLineColor = new(40, 60, 100, 34);

    public static SceneObject Create(FrameLoop loop, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var backdrop = loop.CreateObject("Backdrop", parent);
        loop.Build(() =>
        {
            AddGrid(loop, backdrop);
            AddDust(loop, backdrop);
        });
        return backdrop;
    }

    private static void AddGrid(FrameLoop loop, SceneObject backdrop)
    {
        // Sectors are centred on whole coordinates, so their borders lie at halves: the grid
        // encloses 1 to MaxCoord.
        const float low = 0.5f;
        const float high = ZvC.MaxCoord + 0.5f;
        const float middle = (low + high) / 2f;
        // Runs to MaxCoord inclusive, because n sectors need n + 1 borders.
        for (int line = 0; line <= ZvC.MaxCoord; line++)
        {
            bool quadrant = line % 10 == 0;
            float at = line + 0.5f;
            var color = quadrant ? QuadrantLineColor : SectorLineColor;
            float width = quadrant ? 0.06f : 0.025f;
            Line(loop, backdrop, new Vector3(at, middle, 1f), new Vector2(width, high - low), color);
            Line(loop, backdrop, new Vector3(middle, at, 1f), new Vector2(high - low, width), color);
        }
    }

    /// <summary>
    /// The position is the middle of the line, which is why the callers pass the grid's midpoint
    /// along its length.
    /// </summary>
    private static void Line(FrameLoop loop, SceneObject backdrop, Vector3 at, Vector2 size, Color color)
    {
        var line = loop.CreateObject("GridLine", backdrop);
        line.Transform.LocalPosition = at;
        line.Add(new SpriteRenderer { Sprite = Sprite.Rectangle, Size = size, Color = color, SortingOrder = WorldTemplates.Layers.Backdrop });
    }

    private static void AddDust(FrameLoop loop, SceneObject backdrop)
    {
        for (int i = 0; i < DustCount; i++)
        {
            // The second argument gives each property its own hash; sharing one between x and y
            // would line the dust up on a diagonal. A hash of 0 gives -12 and a hash of 1 gives
            // 93.
            float x = -12f + 105f * Paint.Hash(i, 1, 2024);
            float y = -12f + 105f * Paint.Hash(i, 2, 2024);
            float size = 0.03f + 0.06f * Paint.Hash(i, 3, 2024);
            byte alpha = (byte)(50 + 150 * Paint.Hash(i, 4, 2024));
            // A hash of 1 gives 255, the most a byte holds, so neither number can grow without
            // lowering the other.
            byte blue = (byte)(190 + 65 * Paint.Hash(i, 5, 2024));
            var dust = loop.CreateObject("Dust", backdrop);
            dust.Transform.LocalPosition = new Vector3(x, y, 2f);
            dust.Add(new SpriteRenderer
            {
                Sprite = Sprite.Circle,
                Size = new Vector2(size, size),
                Color = new Color(200, 210, blue, alpha),
                SortingOrder = WorldTemplates.Layers.Backdrop - 1,
            });
        }
    }
}
