using System.Numerics;
using Platform;

namespace Zorvane.GameLogic.Art;

/// <summary>
/// The colours of the world's stars, from hot to cool. Each star takes one by its sector within its quadrant,
/// so a constellation's picture, drawn before its quadrant has a place in the region, shows its stars in the
/// colours the world gives them.
/// </summary>
public static class StarTints
{
    private static readonly Color[] Colours =
    [
        new(190, 215, 255), new(255, 250, 235), new(255, 238, 180), new(255, 224, 150), new(255, 196, 130),
    ];

    /// <summary>The colour of a star in the sector (row and column 0-based) of its quadrant.</summary>
    public static Color Of(int row, int col) => Colours[(int)(Paint.Hash(row, col, 2) * Colours.Length) % Colours.Length];

    /// <summary>The colour of the star at the world point, whose x and y are whole sectors.</summary>
    public static Color At(Vector3 world)
    {
        int row = WorldPositions.BoundaryIndex - (int)MathF.Round(world.Y);
        int col = (int)MathF.Round(world.X);
        return Of(InQuadrant(row), InQuadrant(col));
    }

    private static int InQuadrant(int regionIndex) => ((regionIndex - 1) % ConstellationArt.Sectors + ConstellationArt.Sectors) % ConstellationArt.Sectors;
}
