/*
 * Drives makeBeaconSuggestionOBSOLETE through a table of sectors and flags, and checks the
 * returned text against what the call leaves in the suggestion it is given. The ship's sector and
 * the found-before flag reach the method through the game state, so each row installs a new game
 * first; the other two conditions are plain arguments.
 */
using corvex;
using starship;
using Starship.Tests.Support;
using static starship.game.R_strings_bp;

namespace Starship.Tests;

public sealed class AdviceManagerObsoleteTests : BridgeTestBase
{
    /// <summary>The earlier beacon rule by the ship's sector (the centre is 5, 5), whether the constellation was found before and what the ship sees.</summary>
    [Theory]
    [InlineData(5, 5, false, true, false, bp_found_constellation_and_beacon, true)]
    [InlineData(4, 6, false, true, true, bp_found_most_stars_and_planet, true)]
    [InlineData(6, 4, false, true, false, bp_found_most_of_constellation, false)]
    [InlineData(2, 8, false, true, false, bp_found_part_of_constellation, false)]
    [InlineData(2, 8, false, false, true, bp_not_sure, false)]
    [InlineData(2, 8, false, false, false, null, false)]
    [InlineData(2, 8, true, false, false, bp_time_to_investigate_planet, false)]
    public void The_earlier_beacon_rule_speaks_of_the_constellation_by_where_the_ship_stands(
        int row, int col, bool foundBefore, bool inConstellation, bool planetShows, string? text, bool announced)
    {
        var game = new Game();
        game.sector = new Coord(row, col);
        InstallGame(game);
        State.mConstellationFound = foundBefore;
        var advice = new AdviceSuggestion();

        string? said = new AdviceManager(null).makeBeaconSuggestionOBSOLETE(advice, State, inConstellation, planetShows);

        // The same text must be returned and stored, null included. The row (4, 6) announces the
        // beacon and (6, 4) does not: both lie one step diagonally from the centre, but only the
        // first has the planet showing.
        Assert.Equal(text, said);
        Assert.Equal(text, advice.message);
        Assert.Equal(announced, advice.beaconConstellationAnnounced);
        Assert.Equal(C.OfficerType.ScienceOfficer, advice.officer);
    }
}
