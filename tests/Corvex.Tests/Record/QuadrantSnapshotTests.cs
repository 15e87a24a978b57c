/*
 * Checks the three ways a quadrant picture is made: from text, from a running game and from JSON.
 * The picture's grid counts from 0, so sector (1,1) is quad[0,0], whereas Game.quad counts from 1.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Setup;

public class QuadrantSnapshotTests
{
    [Fact]
    public void A_picture_from_text_takes_every_second_character_and_turns_underscores_into_black_holes()
    {
        // Twenty characters a row, ten rows: taking every second one leaves 100 cells. Each row
        // gives one K, one underscore, one star, six dots and one B, hence 10 of each and 60 dots.
        string text = string.Concat(Enumerable.Repeat("K _ * . . . . . . B ", 10));

        QuadrantSnapshot qs = QuadrantSnapshot.fromString(new Coord(2, 7), text);

        Assert.Equal((2, 7), (qs.quadCoord.x, qs.quadCoord.y));
        Assert.Equal((10, 10, 10, 10), (qs.countFeature('K'), qs.countFeature(' '), qs.countFeature('*'), qs.countFeature('B')));
        Assert.Equal(60, qs.countFeature('.'));
    }

    [Fact]
    public void A_picture_of_an_invalid_quadrant_from_the_game_shows_the_ring_and_beyond_marks()
    {
        var game = FixedGame.Create();
        FixedGame.setRegion(game, 1, 80, C.Feature.IHB);

        QuadrantSnapshot edge = QuadrantSnapshot.fromGame(game, new Coord(1, 8));
        // Quadrant (1,9) starts at region column 81, the ring, so its second column, 82, is
        // already beyond it.
        QuadrantSnapshot outside = QuadrantSnapshot.fromGame(game, new Coord(1, 9));

        Assert.Equal(C.Feature.IHB, edge.quad[0, 9]);
        Assert.Equal(C.Feature.IHBEYOND1, outside.quad[0, 0]);
        Assert.Equal(C.Feature.IHBEYOND, outside.quad[0, 1]);
    }

    [Fact]
    public void The_stored_form_of_a_picture_holds_its_quadrant_and_counts_but_not_its_grid()
    {
        QuadrantSnapshot qs = QuadrantSnapshot.emptyQuadrant();
        Coord.set(qs.quadCoord, 4, 5);
        qs.numBases = 1;

        string json = qs.toJson();
        QuadrantSnapshot back = QuadrantSnapshot.fromJson(json);

        Assert.Equal("{\"quadCoord\":{\"x\":4,\"y\":5},\"numBases\":1,\"numKarths\":-1,\"numComs\":-1,\"numScoms\":-1,\"numVels\":-1,\"numPlanets\":-1}", json);
        Assert.Equal((4, 5, 1), (back.quadCoord.x, back.quadCoord.y, back.numBases));
        // The grid is not stored, so all 100 cells come back as the zero character. Counts left
        // unset are stored as -1.
        Assert.Equal(100, back.countFeature('\0'));
        Assert.Equal("", QuadrantSnapshot.JsonForListDEPRECATED([qs, back]));
    }
}
