/*
 * Strikes one destroyed enemy from the game's records in a fixed order. The position is worked out
 * first and left in the shared fields mTempCoord, mTempCoord2 and mTempCoord3, which the later
 * steps read, so nothing in between may overwrite them. The counts and commander records for the
 * letter follow, then the grid cell and the scheduled event, and the slot lists are closed up
 * last. Counts are held at zero or above, so a call on an already empty count does no harm to it.
 */
using System.Globalization;

namespace corvex;

public partial class Battle
{
    public void deadka(Coord w, char type, Coord mv) => deadka(w, type, mv, false);

    /// <summary>
    /// Removes the destroyed enemy of letter type at grid cell w from every record: galaxy and remaining
    /// counts, commander records, schedule, grid and the enemies present. mv is the cell where it ended.
    /// Never ends the game; the callers test for the win.
    /// </summary>
    public void deadka(Coord w, char type, Coord mv, bool deathByCollision)
    {
        // The warning does not stop the removal: counts, responses and lists are still handled,
        // and only the grid step further down is skipped for such a cell.
        if (w.x == 0)
        {
            con.warningAboutCode("ERROR **** deadka - called with invalid coordinate.  w: "
                + tk.cramlc(C.Loctype.sector, w) + " mv: " + tk.cramlc(C.Loctype.sector, mv));
        }
        // q below is the same object as mTempCoord, not a copy, and it is still compared with
        // game.battle near the end.
        locateDestroyedEnemy(w);
        Coord q = mTempCoord;
        // Outside the galaxy there is no cell, so the quadrant's own count is left alone while the
        // game-wide counts still drop.
        QuadrantData? cell = tk.validQuadrant(q.x, q.y) ? game.state.galaxy[q.x, q.y] : null;
        con.crmena(tk, true, type, C.Loctype.sector, mv);
        strikeOffEnemy(type, q, mTempCoord2, cell);
        con.prout(" destroyed.");
        con.addResponse(new Response(Response.RT_enemy_explosion)
            .withFeature(type)
            .withIValue(deathByCollision ? 1 : 0)
            .withCoordCopy(w)
            .withCoordCopy2(mv));
        if (isGridCell(w))
        {
            game.setFeature(w, C.Feature.IHDOT);
            clearCachedPower(type);
        }
        game.updateRemtime(0);
        // Only a commander that died in the quadrant held in game.battle cancels this event; one
        // killed elsewhere leaves it scheduled.
        if (game.isScheduled(Event.FCDBAS) && type == C.Feature.IHC && game.battle.equals(q))
        {
            game.unschedule(Event.FCDBAS);
        }
        // Comes after the other uses of w: if w is itself an entry of game.ks, closing the gap
        // overwrites its coordinates.
        removeFromEnemiesPresent(w);
        con.addUpdateResponse(game);
    }

    /// <summary>The enemy's true quadrant in mTempCoord, its sector there in mTempCoord2, its region sector in mTempCoord3.</summary>
    private void locateDestroyedEnemy(Coord w)
    {
        if (game.optionShipQuadrant)
        {
            // Here w counts from the corner rsectorQ0, so an origin of 23 and a w.x of 4 give
            // region sector 27, which is then split into quadrant and sector. In the other branch
            // w already is the sector in the ship's quadrant, and the region sector is derived
            // from it.
            Coord.set(mTempCoord3, game.rsectorQ0.x + w.x, game.rsectorQ0.y + w.y);
            tk.translateToQS(mTempCoord3, mTempCoord, mTempCoord2);
        }
        else
        {
            Coord.set(mTempCoord, game.quadrant);
            Coord.set(mTempCoord2, w);
            tk.translateToR(mTempCoord, mTempCoord2, mTempCoord3);
        }
    }

    /// <summary>
    /// Grid cells count from 1, so both 0 and QUADSIZE + 1 are rejected.
    /// </summary>
    private bool isGridCell(Coord w) => w.x >= 1 && w.x <= C.QUADSIZE && w.y >= 1 && w.y <= C.QUADSIZE;

    // A dead enemy's power must not be handed to the next ship seen at that sector.
    private void clearCachedPower(char type)
    {
        // A grid cell can lie beyond the region: an origin of -3 and a w.x of 2 give -1, which has
        // no stored power to clear.
        if (game.optionShipQuadrant && mTempCoord3.x >= 1 && mTempCoord3.x <= C.REGIONSIZE
            && mTempCoord3.y >= 1 && mTempCoord3.y <= C.REGIONSIZE)
        {
            game.setRegionKpowerLevelAtR(mTempCoord3, 0, type, false);
        }
    }

    /// <summary>
    /// The first three letters return early because they do not belong to the karthans and kahere
    /// counts; IHR lowers its own pair instead. IHS, IHK and IHC share those two counts and then
    /// each lower a remaining count of their own.
    /// </summary>
    private void strikeOffEnemy(char type, Coord q, Coord s, QuadrantData? cell)
    {
        Snapshot st = game.state;
        switch (type)
        {
            case C.Feature.IHQUEST:
                game.iqhere = false;
                game.iqengry = false;
                game.thing.invalidate();
                return;
            case C.Feature.IHT:
                game.ithere = false;
                return;
            case C.Feature.IHR:
                if (cell is not null && cell.velusians > 0)
                {
                    cell.velusians--;
                }
                game.irhere = Math.Max(game.irhere - 1, 0);
                st.nvelrem = Math.Max(st.nvelrem - 1, 0);
                return;
        }
        if (cell is not null && cell.karthans > 0)
        {
            cell.karthans--;
        }
        game.kahere = Math.Max(game.kahere - 1, 0);
        switch (type)
        {
            case C.Feature.IHS:
                strikeOffSuperCommander();
                break;
            case C.Feature.IHK:
                st.remka = Math.Max(st.remka - 1, 0);
                break;
            case C.Feature.IHC:
                strikeOffCommander(q, s);
                break;
            default:
                con.proutn("*** Internal error, deadka() called on %c\n",
                    ((int)type).ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// Position records and both events go together, so no event stays scheduled for a ship without
    /// a valid place.
    /// </summary>
    private void strikeOffSuperCommander()
    {
        Snapshot st = game.state;
        st.nscrem = Math.Max(st.nscrem - 1, 0);
        game.ishere = false;
        game.isatb = 0;
        st.kscmdr.invalidate();
        st.kscmdrSector.invalidate();
        game.iscate = false;
        game.unschedule(Event.FSCMOVE);
        game.unschedule(Event.FSCDBAS);
    }

    /// <summary>
    /// The list runs from 1 to remcom without gaps, in no particular order, so the last record
    /// fills the hole. With remcom 5 and the dead commander at 2, record 5 is copied to slot 2,
    /// slot 5 is invalidated and remcom becomes 4.
    /// </summary>
    private void strikeOffCommander(Coord q, Coord s)
    {
        Snapshot st = game.state;
        game.comhere = false;
        int i = tk.gsIndexForCInSector(game, q, s);
        if (i < 1)
        {
            con.warningAboutCode("Unable to locate commander (C) (in deadka)");
        }
        else
        {
            int last = st.remcom;
            if (i != last)
            {
                // Copies the values, not the reference; a shared object would be wiped when the
                // last slot is invalidated below.
                Coord.set(st.kcmdr[i] ??= new Coord(), st.kcmdr[last]!);
                Coord.set(st.kcmdrSector[i] ??= new Coord(), st.kcmdrSector[last]!);
                st.kcmdrPower[i] = st.kcmdrPower[last];
            }
            st.kcmdr[last]?.invalidate();
            st.kcmdrSector[last]?.invalidate();
        }
        st.remcom = Math.Max(st.remcom - 1, 0);
        // The pending event is dropped whichever commander died, and a new one is set only while
        // others remain.
        game.unschedule(Event.FTBEAM);
        if (st.remcom > 0)
        {
            game.scheduleFTBEAM(true);
        }
    }

    /// <summary>Takes the enemy at w out of the lists; the later ones move down one slot.</summary>
    private void removeFromEnemiesPresent(Coord w)
    {
        int found = -1;
        for (int i = 1; i <= game.nenhere; i++)
        {
            if (w.equals(game.ks[i]))
            {
                found = i;
                break;
            }
        }
        if (game.nenhere > 0)
        {
            game.nenhere--;
        }
        if (found < 0)
        {
            return;
        }
        // nenhere is already lowered, so i + 1 reaches just the old last slot. With four enemies
        // and found 2, slots 2 and 3 take over 3 and 4, and slot 4 is cleared.
        for (int i = found; i <= game.nenhere; i++)
        {
            Coord.set(game.ks[i] ??= new Coord(), game.ks[i + 1] ?? new Coord());
            game.kpower[i] = game.kpower[i + 1];
            game.kdist[i] = game.kdist[i + 1];
            game.kavgd[i] = game.kdist[i + 1];
        }
        int cleared = game.nenhere + 1;
        game.ks[cleared]?.invalidate();
        game.kdist[cleared] = 0;
        game.kavgd[cleared] = 0;
        game.kpower[cleared] = 0;
    }
}
