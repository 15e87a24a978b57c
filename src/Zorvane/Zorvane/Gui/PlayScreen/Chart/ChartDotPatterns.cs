using System.Collections.Immutable;

namespace Zorvane.Gui;

/// <summary>
/// Which of a chart cell's 16 dots (a 4 by 4 block numbered 1 to 16 row by row from the top left) are lit
/// for a count from 1 to 16. The cells use the first family, which fills from the top right; nothing uses
/// the second, which starts at the top left.
/// </summary>
public static class ChartDotPatterns
{
    public static readonly ImmutableArray<ImmutableArray<int>> plist =
    [
        [4],
        [4, 8],
        [4, 8, 12],
        [3, 4, 7, 8],
        [3, 4, 7, 8, 11],
        [3, 4, 7, 8, 11, 12],
        [2, 3, 4, 7, 8, 11, 12],
        [2, 3, 4, 6, 7, 8, 11, 12],
        [2, 3, 4, 6, 7, 8, 10, 11, 12],
        [2, 3, 4, 6, 7, 8, 10, 11, 12, 16],
        [2, 3, 4, 6, 7, 8, 10, 11, 12, 15, 16],
        [2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15, 16],
        [1, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15, 16],
        [1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 14, 15, 16],
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 15, 16],
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16],
    ];

    public static readonly ImmutableArray<ImmutableArray<int>> plistR = BuildSecondFamily();

    /// <summary>The dots of the first family for a count, or none outside 1..16.</summary>
    public static ImmutableArray<int>? pointIndexValues(int count) => count is >= 1 and <= 16 ? plist[count - 1] : null;

    public static ImmutableArray<int>? pointIndexValuesRight(int count) => count is >= 1 and <= 16 ? plistR[count - 1] : null;

    private static ImmutableArray<ImmutableArray<int>> BuildSecondFamily()
    {
        ImmutableArray<int> ten = [13, 9, 5, 14, 10, 6, 15, 11, 7, 1];
        int[] after = [2, 3, 16, 12, 8, 4];
        var lists = ImmutableArray.CreateBuilder<ImmutableArray<int>>(16);
        lists.AddRange(
            [1],
            [1, 5],
            [1, 5, 9],
            [1, 2, 5, 6],
            [1, 2, 5, 6, 10],
            [1, 2, 5, 6, 9, 10],
            [1, 2, 3, 5, 6, 9, 10],
            [1, 2, 3, 5, 6, 7, 9, 10],
            [1, 2, 3, 5, 6, 7, 8, 9, 10],
            ten);
        for (int extra = 1; extra <= after.Length; extra++)
        {
            lists.Add([.. ten, .. after[..extra]]);
        }
        return lists.MoveToImmutable();
    }
}
