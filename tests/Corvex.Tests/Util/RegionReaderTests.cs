/*
 * Checks how RegionReader turns text into QuadrantSnapshot pictures. A block is a coordinate line
 * such as 3~5 followed by ten rows, with a cell's letter at every second character. The tests feed
 * blocks made by hand or by PresetRegionFixture through a StringReader and look at the resulting
 * cells, including short rows, missing rows and bad coordinates.
 */
using corvex;
using corvex.util;
using Corvex.Tests.Support;

namespace Corvex.Tests.Util;

public class RegionReaderTests
{
    /// <summary>
    /// Ten cells of a letter and a blank, twenty characters in all; the letter of cell c stands at
    /// position 2 * c.
    /// </summary>
    private const string Row = "K . . . . . . . . B ";

    private static string block(string coordinate, params string[] rows) => coordinate + "\n" + string.Join("\n", rows) + "\n";

    /// <summary>
    /// The first index of quad is the row and the second the column, both counted from 0.
    /// </summary>
    private static string rowsOf(QuadrantSnapshot qs, int r) =>
        new(Enumerable.Range(0, 10).Select(c => qs.quad[r, c]).ToArray());

    [Theory]
    [InlineData(Row)]
    [InlineData("K . . . . . . . . B")]
    [InlineData("K . . . . . . . . B ignored")]
    public void Rows_of_twenty_nineteen_and_more_characters_read_the_same_ten_cells(string row)
    {
        string text = block("3~5", [.. Enumerable.Repeat(row, 10)]);

        QuadrantSnapshot qs = Assert.Single(RegionReader.readQuadrants(new StringReader(text)));

        Assert.Equal((3, 5), (qs.quadCoord.x, qs.quadCoord.y));
        Assert.All(Enumerable.Range(0, 10), r => Assert.Equal("K........B", rowsOf(qs, r)));
        // Reading fills in the cells but does not count, so the number stays at -1.
        Assert.Equal(-1, qs.numKarths);
    }

    [Fact]
    public void A_short_row_and_the_rows_missing_at_the_end_of_the_text_become_rows_beyond_the_border()
    {
        // The second row has only five characters. It turns into X cells as a whole but still uses
        // up its place, so the full row after it lands at index 2.
        string text = "1~2\r\n" + Row + "\r\nK . .\r\n" + Row + "\r\n";

        QuadrantSnapshot qs = Assert.Single(RegionReader.readQuadrants(new StringReader(text)));

        Assert.Equal("K........B", rowsOf(qs, 0));
        Assert.Equal("XXXXXXXXXX", rowsOf(qs, 1));
        Assert.Equal("K........B", rowsOf(qs, 2));
        Assert.All(Enumerable.Range(3, 7), r => Assert.Equal("XXXXXXXXXX", rowsOf(qs, r)));
    }

    [Fact]
    public void An_underscore_and_a_blank_in_a_letter_position_are_black_holes()
    {
        // Position 4 of the first row is blank where a letter belongs, so cell 2 reads the same as
        // the underscore in cell 0.
        string text = block("2~2", ["_ .   * . . . . . . ", .. Enumerable.Repeat(RegionReader.EmptySectorsLine, 9)]);

        QuadrantSnapshot qs = Assert.Single(RegionReader.readQuadrants(new StringReader(text)));

        Assert.Equal(C.Feature.IHBLANK, qs.quad[0, 0]);
        Assert.Equal(C.Feature.IHDOT, qs.quad[0, 1]);
        Assert.Equal(C.Feature.IHBLANK, qs.quad[0, 2]);
        Assert.Equal(C.Feature.IHSTAR, qs.quad[0, 3]);
    }

    [Fact]
    public void Blocks_are_read_in_text_order_and_a_coordinate_that_is_no_number_counts_as_zero()
    {
        // In "x~7~9" the first part is no number and gives 0, the second gives 7, and the third is
        // ignored. The fixture counts cells from 1, so (1, 1) is found at [0, 0].
        string text = PresetRegionFixture.Block(4, 6, (1, 1, 'S')) + PresetRegionFixture.Block("x~7~9", (2, 2, 'C'));

        List<QuadrantSnapshot> pictures = RegionReader.readQuadrants(new StringReader(text));

        Assert.Equal([(4, 6), (0, 7)], pictures.Select(p => (p.quadCoord.x, p.quadCoord.y)));
        Assert.Equal('S', pictures[0].quad[0, 0]);
        Assert.Equal('C', pictures[1].quad[1, 1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("35")]
    public void A_coordinate_line_without_a_second_number_is_an_error(string line)
    {
        // The bad line follows a complete block, so the error must come even after a picture has
        // been read. An empty line there counts as a coordinate line and does not end the text
        // quietly.
        string text = PresetRegionFixture.OneBlock + line + "\n";

        var e = Assert.Throws<InvalidDataException>(() => RegionReader.readQuadrants(new StringReader(text)));

        Assert.Equal("RegionReader - Unable to read coordinate values from " + line, e.Message);
    }

    [Fact]
    public void An_empty_text_holds_no_pictures()
    {
        Assert.Empty(RegionReader.readQuadrants(new StringReader("")));
    }
}
