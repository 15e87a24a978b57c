/*
 * Checks the tinted square and name label that mark a quadrant on the map: where they are placed,
 * and how they fade and hide. The constructor hands a new game to the shared GameState before it
 * builds the overlay, and the tests change that same game to move the ship. SetQuadrant places the
 * square, Show and FadeOut control its visibility, and RunFrames lets the fade advance.
 */
using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class QuadrantOverlayTests : PlayScreenFixture
{
    private readonly Game game = NewGame();
    private readonly QuadrantOverlay overlay;

    public QuadrantOverlayTests()
    {
        GameState.getInstance().setGameRecordForUI(game);
        overlay = QuadrantOverlay.Build(Loop, Canvas);
        RunFrames(1);
    }

    private SpriteRenderer Square => overlay.overlayImage!;

    /// <summary>
    /// The label changes sides between ship rows 5 and 6, so the two cases stand on either side of
    /// the switch.
    /// </summary>
    [Theory]
    [InlineData(6, true, -10f, 1f)]
    [InlineData(5, false, 0f, 0f)]
    public void The_name_sits_below_the_square_while_the_ship_is_in_the_lower_rows(int shipRow, bool atBottom, float offset, float shift)
    {
        game.sector = new Coord(shipRow, 3);
        overlay.SetQuadrant(GameState.getInstance(), new Coord(2, 3));

        Assert.Equal(atBottom, overlay.labelAtBottom);
        Assert.Equal((offset, shift), (overlay.attachedLabel!.labelOffsetY, overlay.attachedLabel.shiftUpDown));
        Assert.Equal("Quadrant 2 - 3", overlay.attachedLabel.label!.Text);
    }

    [Fact]
    public void The_square_covers_the_quadrant_from_the_corner_of_its_first_sector()
    {
        overlay.SetQuadrant(GameState.getInstance(), new Coord(2, 3));
        // For column 3, 20.5 is two quadrants of ten sectors plus half a sector.
        Assert.Equal(new Vector3(20.5f, 70.5f, 0.5f), overlay.Transform.Position);
    }

    [Fact]
    public void An_invalid_quadrant_moves_nothing()
    {
        var before = overlay.Transform.Position;
        // Rows count from 1, so row 0 is outside the map and the square must stay where it was.
        overlay.SetQuadrant(GameState.getInstance(), new Coord(0, 4));
        Assert.Equal(before, overlay.Transform.Position);
    }

    [Fact]
    public void Shown_it_fades_to_a_faint_tint_and_then_hides()
    {
        overlay.SetQuadrant(GameState.getInstance(), new Coord(4, 4));
        overlay.Show(true);
        Assert.True(Square.Enabled);
        overlay.FadeOut(2f);
        RunFrames(50);
        // Fifty frames are half of the two-second fade, so the alpha is midway between its initial
        // value and 0.13.
        Assert.Equal(overlay.mInitialAlpha + (0.13f - overlay.mInitialAlpha) * 0.5f, Square.Alpha, 2);
        Assert.True(Square.Enabled);

        // Together 105 frames, just past the end of the fade, when the square and its label are
        // switched off.
        RunFrames(55);
        Assert.False(Square.Enabled, "the square should hide once it has faded");
        Assert.False(overlay.attachedLabel!.showLabel);

        // Showing it again has to restore the initial alpha, or the square would come back at the
        // faint tint.
        overlay.Show(true);
        Assert.Equal(overlay.mInitialAlpha, Square.Alpha, 2);
    }
}
