/*
 * Checks what Battle.deadka removes when an enemy dies: its slot in the enemy lists, the counts,
 * the commander and super-commander records, and the scheduled events that depend on them. A test
 * places enemies and sets the matching records by hand, then calls destroy, which restarts the
 * console and runs deadka on the same game. The records must therefore be complete before destroy,
 * and the console holds just what the removal reported.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleDeadkaTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    /// <summary>
    /// The same Coord goes in as both positions, so the explosion's two points, and the two
    /// coordinates in the warning text, are expected to be equal.
    /// </summary>
    private void destroy(int x, int y, char letter)
    {
        console = CombatGame.Restart(0.5f);
        var w = new Coord(x, y);
        new Battle(game).deadka(w, letter, w);
    }

    [Fact]
    public void A_destroyed_enemy_leaves_the_lists_and_the_later_ones_move_down()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 100);
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 200);
        CombatGame.addEnemy(game, C.Feature.IHK, 8, 8, 300);
        // A value that differs from the distance shows what happens to the average when the third
        // ship moves to slot 2: it is reset to the current distance, and 9.5 is not carried along.
        game.kavgd[3] = 9.5;

        destroy(5, 7, C.Feature.IHK);

        Assert.Equal(2, game.nenhere);
        Assert.Equal((3, 5, 200.0), (game.ks[1]!.x, game.ks[1]!.y, game.kpower[1]));
        Assert.Equal((8, 8, 300.0), (game.ks[2]!.x, game.ks[2]!.y, game.kpower[2]));
        Assert.Equal(game.kdist[2], game.kavgd[2]);
        // The freed last slot is zeroed as well, so no stale ship stays behind the count.
        Assert.Equal((0, 0, 0.0, 0.0, 0.0), (game.ks[3]!.x, game.ks[3]!.y, game.kpower[3], game.kdist[3], game.kavgd[3]));
        Assert.Equal((4, 2), (game.state.remka, game.kahere));
        Assert.Equal(2, CombatGame.galaxyCellOf(game, 5, 7).karthans);
        Assert.Equal(["***", "Karthan", " at ", "Sector 5 - 7", " destroyed."], console.Texts);
        Assert.Equal([Response.RT_enemy_explosion, Response.RT_scan_update], console.ResponseTypes);
        Response explosion = console.Responses[0];
        Assert.Equal((C.Feature.IHK, 0, 5, 7, 5, 7),
            (explosion.feature, explosion.ival1, explosion.point1.x, explosion.point1.y, explosion.point2.x, explosion.point2.y));
        Assert.NotNull(console.Responses[1].newState);
    }

    [Fact]
    public void An_enemy_missing_from_the_lists_still_lowers_the_count_but_shifts_nothing()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 7, 100);
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 200);

        // No ship stands at (8,8). The count still drops from 2 to 1, so slot 2 keeps its ship
        // although it now lies beyond nenhere.
        destroy(8, 8, C.Feature.IHK);

        Assert.Equal(1, game.nenhere);
        // The slots hold (3,5) before (5,7) although (5,7) was added first, so slot assertions
        // must not assume the order of the addEnemy calls.
        Assert.Equal((3, 5, 5, 7), (game.ks[1]!.x, game.ks[1]!.y, game.ks[2]!.x, game.ks[2]!.y));
    }

    [Fact]
    public void Destroying_the_first_of_three_commanders_moves_the_last_into_its_slot()
    {
        // Window cell (3,5) is region sector (12,25): quadrant (2,3), sector (2,5).
        CombatGame.addEnemy(game, C.Feature.IHC, 3, 5, 1200);
        // The commander records are separate from the enemy lists and are matched by quadrant and
        // sector. Quadrant (2,3) covers region rows 11 to 20 and columns 21 to 30, so region
        // sector (12,25) becomes sector (2,5).
        Snapshot st = game.state;
        st.remcom = 3;
        st.kcmdr[1] = new Coord(2, 3);
        st.kcmdrSector[1] = new Coord(2, 5);
        st.kcmdr[2] = new Coord(5, 5);
        st.kcmdrSector[2] = new Coord(1, 1);
        st.kcmdr[3] = new Coord(7, 1);
        st.kcmdrSector[3] = new Coord(4, 4);
        st.kcmdrPower[3] = 1111;

        destroy(3, 5, C.Feature.IHC);

        Assert.Equal(2, st.remcom);
        // The gap is filled from the end: entry 3 is copied into slot 1 with its sector and power,
        // then cleared, so entries 1 to remcom stay contiguous. The order of commanders is not
        // kept.
        Assert.Equal((7, 1, 4, 4, 1111.0), (st.kcmdr[1]!.x, st.kcmdr[1]!.y, st.kcmdrSector[1]!.x, st.kcmdrSector[1]!.y, st.kcmdrPower[1]));
        Assert.Equal((0, 0, 0, 0), (st.kcmdr[3]!.x, st.kcmdr[3]!.y, st.kcmdrSector[3]!.x, st.kcmdrSector[3]!.y));
        Assert.False(game.comhere, "no commander is here any more");
        Assert.True(game.isScheduled(Event.FTBEAM), "the remaining commanders get a new tractor beam");
    }

    [Fact]
    public void A_commander_destroyed_while_attacking_a_base_in_its_quadrant_ends_the_attack()
    {
        CombatGame.addEnemy(game, C.Feature.IHC, 3, 5, 1200);
        game.state.kcmdr[1] = new Coord(2, 3);
        game.state.kcmdrSector[1] = new Coord(2, 5);
        // The attacked base lies in the commander's own quadrant (2,3); that match is what ties
        // the FCDBAS event to this commander.
        Coord.set(game.battle, 2, 3);
        game.schedule(Event.FCDBAS, 1.0);

        destroy(3, 5, C.Feature.IHC);

        Assert.False(game.isScheduled(Event.FCDBAS), "the base attack is cancelled");
        Assert.False(game.isScheduled(Event.FTBEAM), "no commander is left for a tractor beam");
        Assert.Equal(0, game.state.remcom);
    }

    [Fact]
    public void An_unknown_commander_is_reported_and_the_removal_goes_on()
    {
        // No kcmdr entry is set for this ship, so the lookup by position fails. The warning does
        // not stop the removal, and both counts still reach 0.
        CombatGame.addEnemy(game, C.Feature.IHC, 3, 5, 1200);

        destroy(3, 5, C.Feature.IHC);

        Assert.Equal(["Unable to locate commander (C) (in deadka)"], console.Warnings);
        Assert.Equal((0, 0), (game.state.remcom, game.nenhere));
    }

    [Fact]
    public void The_super_commander_takes_its_records_and_events_with_it()
    {
        CombatGame.addEnemy(game, C.Feature.IHS, 3, 5, 2000);
        Snapshot st = game.state;
        st.nscrem = 1;
        Coord.set(st.kscmdr, 2, 3);
        Coord.set(st.kscmdrSector, 2, 5);
        // The attack and cloak-like flags are set to non-default values first, so that the zeros
        // checked below prove a reset.
        game.isatb = 1;
        game.iscate = true;
        game.schedule(Event.FSCMOVE, 0.2777);
        game.schedule(Event.FSCDBAS, 1.0);

        destroy(3, 5, C.Feature.IHS);

        Assert.Equal((0, 0, 0, 0), (st.nscrem, st.kscmdr.x, st.kscmdrSector.x, game.isatb));
        Assert.False(game.ishere || game.iscate, "the super-commander is gone");
        Assert.False(game.isScheduled(Event.FSCMOVE) || game.isScheduled(Event.FSCDBAS), "its events are unscheduled");
    }

    [Fact]
    public void A_second_species_ship_lowers_its_own_counts_never_below_zero()
    {
        CombatGame.addEnemy(game, C.Feature.IHR, 3, 5, 800);
        // Starting from 0, a plain decrement would give -1; the count has to stop at 0. The remka
        // count belongs to the other species and stays at 5.
        game.state.nvelrem = 0;

        destroy(3, 5, C.Feature.IHR);

        Assert.Equal((0, 0, 0), (game.irhere, game.state.nvelrem, CombatGame.galaxyCellOf(game, 3, 5).velusians));
        Assert.Equal(5, game.state.remka);
    }

    [Fact]
    public void An_invalid_coordinate_is_reported_and_the_removal_goes_on()
    {
        CombatGame.addEnemy(game, C.Feature.IHK, 3, 5, 100);

        // Row 0 is outside the grid, so no cell can be cleared: the enemy count falls to 0 while
        // the ship's letter stays at (3,5).
        destroy(0, 5, C.Feature.IHK);

        Assert.Equal(["ERROR **** deadka - called with invalid coordinate.  w: Sector 0 - 5 mv: Sector 0 - 5"], console.Warnings);
        Assert.Equal(0, game.nenhere);
        Assert.Equal(C.Feature.IHK, game.quad[3, 5]);
    }
}
