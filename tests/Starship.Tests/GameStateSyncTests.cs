/*
 * Checks how the shared GameState keeps its display record in step with the engine's live Game.
 * The constructor prepares a two-planet mission and installs it, so a first sync has already run
 * when a test starts. Tests then change the live record, call syncGameWithCvx and query State; a
 * change made to live reaches the display record through that sync. Region arrays are indexed from
 * zero while Coord values count from one, so region[9, 10] is Coord(10, 11).
 */
using corvex;
using Starship.Tests.Support;

namespace Starship.Tests;

public sealed class GameStateSyncTests : BridgeTestBase
{
    private readonly Game live = TestGames.Create();

    public GameStateSyncTests()
    {
        // Set before InstallGame, whose sync copies the planets into the display record. Planet 2
        // lies in (3, 4), the ship's own quadrant.
        live.inplan = 2;
        live.state.planets[1] = new Planet { featureChar = C.Feature.IHP, w = new Coord(1, 1) };
        live.state.planets[2] = new Planet { featureChar = C.Feature.IHPB, w = new Coord(3, 4) };
        InstallGame(live);
    }

    [Fact]
    public void A_sync_copies_into_the_same_display_record()
    {
        Game shown = State.gameRecord();
        live.energy = 1234;
        State.syncGameWithCvx();
        Assert.Same(shown, State.gameRecord());
        Assert.Equal(1234, shown.energy);
        Assert.NotSame(live, shown);
    }

    [Fact]
    public void A_sync_charts_the_quadrants_around_the_ship()
    {
        State.syncGameWithCvx();
        // The ship in (3, 4) is clear of the galaxy edge, so the block of three by three quadrants
        // around it is complete: 9.
        Assert.Equal(9, State.countChartedQuadrants());
        Assert.True(State.gameRecord().state.galaxy[3, 4]!.charted);
    }

    [Fact]
    public void A_sync_with_a_responses_copy_charts_the_copys_quadrant_from_the_copys_own_galaxy()
    {
        State.syncGameWithCvx();
        // The copy a response carries, taken as the ship entered a quadrant far from the engine's, with stars that no chart shows yet.
        var carried = new Game();
        Game.copy(live, carried);
        // Moves only the copy, so a chart entry for (7, 8) can come from nowhere but the record
        // passed to the sync.
        Coord.set(carried.quadrant, 7, 8);
        carried.state.galaxy[7, 8]!.stars = 6;

        State.syncGameWithCvx(carried);

        var shown = State.gameRecord();
        Assert.True(shown.state.galaxy[7, 8]!.charted, "the display copy does not chart the quadrant the ship stands in");
        Assert.Equal(6, shown.state.chart[7, 8]!.stars);
        Assert.False(live.state.galaxy[7, 8]!.charted, "the engine's record was charted from the copy");
    }

    [Theory]
    [InlineData(-1, "WARNING - checkCvxAndGameState FAILS!!!! Cvx Game does not GameState: Coord[x=10,y=11] state: . cvx: K")]
    [InlineData(3, "WARNING - checkCvxAndGameState FAILS!!!! Cvx Game does not GameState: Coord[x=10,y=11] state: . cvx: K * 3")]
    public void A_letter_that_differs_between_display_and_engine_is_logged(int count, string line)
    {
        State.syncGameWithCvx();
        // Changed without a sync, so the display still holds '.' where the engine now has 'K'. The
        // log is cleared next so that only the check's own line is compared.
        live.region[9, 10] = C.Feature.IHK;
        LogLines.Clear();

        Assert.False(State.checkCvxAndGameState(new Coord(10, 11), count));
        Assert.Equal([line], LogLines);
        Assert.True(State.checkCvxAndGameState(new Coord(11, 11)));
    }

    [Fact]
    public void The_beacon_planet_is_the_first_beacon_or_alien_world_and_is_seen_with_working_sensors()
    {
        State.setupAllBeaconState(true, false, false);
        // Planet 1 has the plain planet letter and is passed over; planet 2 is the first match,
        // and its w becomes the beacon quadrant.
        Assert.Equal(2, State.mBeaconPlanetNum);
        Assert.Equal(new Coord(3, 4).ToString(), State.beaconQuadrant().ToString());
        Assert.True(State.shipInBeaconQuadrant());

        live.planetshere = 1;
        // Slot 1 of the local planet list holds planet number 2, which must equal mBeaconPlanetNum
        // for the planet to count as on screen.
        live.state.planetIndex[1] = 2;
        State.syncGameWithCvx();
        Assert.True(State.checkForBeaconPlanetInSrs());
        live.damage[C.DSRSENS] = 1;
        State.syncGameWithCvx();
        Assert.False(State.mBeaconPlanetInSrs, "damaged sensors cannot see the beacon planet");
        Assert.False(State.shipKnownToBeInBeaconQuadrant());
    }

    [Fact]
    public void A_region_without_a_beacon_planet_leaves_the_quadrant_undefined()
    {
        live.state.planets[2]!.featureChar = C.Feature.IHP;
        State.syncGameWithCvx();
        // A valid leftover value, so the later isValid check proves that the setup clears the
        // quadrant and does not merely leave it unset.
        Coord.set(State.mBeaconPlanetQuadrant, 5, 5);

        State.setupAllBeaconState(false, false, false);

        Assert.Equal(0, State.mBeaconPlanetNum);
        Assert.False(State.beaconQuadrant().isValid());
        Assert.Contains("=== Beacon planet quadrant is not defined ===", LogLines);
    }

    [Fact]
    public void A_destroyed_beacon_planet_is_noticed()
    {
        State.setupAllBeaconState(true, true, false);
        Assert.False(State.beaconPlanetDestroyed());
        live.state.planets[2]!.pclass = Planet.Pclass_destroyed;
        State.syncGameWithCvx();
        Assert.True(State.beaconPlanetDestroyed());
    }

    [Fact]
    public void Constellation_stars_are_window_relative_cached_and_pooled()
    {
        live.region[20, 30] = C.Feature.IHSTAR;
        live.region[22, 35] = C.Feature.IHSTAR;
        State.syncGameWithCvx();

        List<Coord> stars = State.constellationStars(new Coord(3, 4));
        // Positions are relative to the window origin (20, 30): region[22, 35] is region sector
        // (23, 36), giving (3, 6).
        Assert.Equal(["Coord[x=1,y=1]", "Coord[x=3,y=6]"], stars.ConvertAll(c => c.ToString()));
        Coord first = stars[0];
        Assert.Same(stars, State.constellationStars(new Coord(3, 4)));

        live.region[0, 0] = C.Feature.IHSTAR;
        State.syncGameWithCvx();
        Assert.Single(State.constellationStars(new Coord(1, 1)));
        // The Coord held from the first list now carries the new star: region sector (1, 1) minus
        // (20, 30) is (-19, -29). Returned coordinates are reused by a later search, so copy any
        // that must outlive it.
        Assert.Equal("Coord[x=-19,y=-29]", first.ToString());
    }

    [Fact]
    public void The_starbase_search_takes_the_first_base_of_the_last_row_that_has_one()
    {
        live.region[4, 9] = C.Feature.IHB;
        live.region[60, 70] = C.Feature.IHB;
        live.region[60, 12] = C.Feature.IHB;
        State.syncGameWithCvx();
        // Row index 60 beats row 4, and within it column 12 comes before 70; counted from one,
        // that is (61, 13).
        Assert.Equal(new Coord(61, 13).ToString(), State.findBaseRSector().ToString());
    }
}
