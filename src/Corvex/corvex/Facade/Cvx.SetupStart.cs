/*
 * Prepares the opening of a game directly on the facade's live game record, so a game must already
 * exist. The starting values fill in the ship, the date and the resource total, and replace the
 * contents of the event table. The first schedule therefore has to be made after them, and it
 * depends on the enemy counts and time limit already set. The last steps bring the initial enemy
 * counts into line with the state and enter the quadrant, while the briefing only reads the record
 * and prints it.
 */
namespace corvex;

/// <summary>The new game's start: the ship's values, the first event schedule, the briefing and the first quadrant.</summary>
public partial class Cvx
{
    /// <summary>The briefing: stardate, enemies, time, starbases and planets, and where the ship is.</summary>
    public void showSetupMessages()
    {
        Console console = getConsole();
        Game g = game;
        Toolkit tk = getToolkit();
        // Numbers become strings here, and the %d places below receive those strings. The cast
        // drops the fraction, so 7.9 would show as 7.
        string date = console.format((int)g.state.date);
        string enemies = console.format(g.inkarth + g.incom + g.inscom);
        string time = console.format((int)g.intime);
        console.skip(2);
        if (g.skill == C.Skill.SKILL_NOVICE)
        {
            console.prout("It is stardate %d. The Solvarum is being attacked by", date);
            console.prout("a deadly Karthan invasion force. As captain of the United");
            console.prout("Starship %s, it is your mission to seek out", g.shipName());
            console.prout("and destroy this invasion force of %d battle cruisers.", enemies);
            console.prout("You have an initial allotment of %d stardates to complete", time);
            console.prout("your mission.  As you proceed you may be given more time.");
            console.skip(1);
            console.prout("You will have %d supporting starbases.", console.format(g.inbase));
            console.proutn("Starbase locations-  ");
        }
        else
        {
            console.prout("Stardate %d.", date);
            console.skip(1);
            console.prout("%d Karthans.", enemies);
            console.prout("An unknown number of Velusians.");
            if (g.state.nscrem > 0)
            {
                console.prout("The number of karthans includes  one Super-Commander.");
            }
            console.prout("%d stardates.", time);
            console.proutn("%d starbases in ", console.format(g.inbase));
        }
        // Bases are read from slot 1, never slot 0. An inbase of 3 reads slots 1 to 3, a shorter
        // array ends the loop early, and an empty slot is skipped.
        for (int i = 1; i <= g.inbase && i < g.state.baseq.Length; i++)
        {
            if (g.state.baseq[i] is { } q)
            {
                console.proutn("%s", tk.cramlc(C.Loctype.neither, q));
                console.proutn("  ");
            }
        }
        if (hasOption(C.OPTION_PLANETS))
        {
            console.skip(1);
            console.proutn("%d planets", console.format(g.inplan));
        }
        console.skip(2);
        console.proutn("The Kestrava is currently in ");
        console.proutn("%s", tk.cramlc(C.Loctype.quadrant, g.quadrant));
        console.proutn(" ");
        console.proutn("%s", tk.cramlc(C.Loctype.sector, g.sector));
        console.skip(2);
        console.prout("Good Luck!");
        if (g.state.nscrem > 0)
        {
            console.prout("  YOU'LL NEED IT.");
        }
        console.waitfor();
    }

    /// <summary>Enters the first quadrant, raises the shields when enemies are in view and settles the neutral zone.</summary>
    public void setupLastSteps()
    {
        Game g = game;
        // The counts still remaining in the state replace the initial ones before the quadrant is
        // entered; inresor is not recalculated here.
        g.incom = g.state.remcom;
        g.inscom = g.state.nscrem;
        g.invel = g.state.nvelrem;
        g.inkarth = g.state.remka;
        bool thingHere;
        if (hasOption(C.OPTION_NONRANDOM_QUADRANTS))
        {
            g.enterQuadrant(g.quadrant, g.sector, g.quadrant, g.sector);
            thingHere = g.iqhere;
        }
        else
        {
            thingHere = g.newqadT(true, false);
        }
        // nenhere also counts the two special occupants, so they are taken off first. With nenhere
        // 2 and both present the result is 0 and shldup stays as it was; with 3 it is 1 and the
        // shields go up.
        if (g.nenhere - (thingHere ? 1 : 0) - (g.ithere ? 1 : 0) > 0)
        {
            g.shldup = true;
        }
        // Runs after the shields are settled, so this attack meets them raised if enemies are in
        // view. Both enemy movement and torpedoes are disallowed.
        if (g.neutz)
        {
            attack(false, false);
        }
        Console console = getConsole();
        // This is the facade's own flag, separate from game.idebug, which the command cycle tests.
        if (idebug)
        {
            Toolkit tk = getToolkit();
            console.prout("-- initial k =%d, c =%d, s=%d ", tk.format(g.inkarth), tk.format(g.incom), tk.format(g.inscom));
        }
        console.skip(1);
    }

    /// <summary>
    /// Needs intime, inkarth and incom set beforehand, because the resource total at the end is
    /// worked out from them.
    /// </summary>
    private void setShipStartingValues(Toolkit tk)
    {
        Game g = game;
        bool easy = hasOption(C.OPTION_KELVO_EASY);
        g.gamewon = false;
        g.alldone = false;
        g.ship = C.Feature.IHE;
        g.state.crew = C.FULLCREW;
        g.inenrg = g.energy = easy ? 5500.0 : 5000.0;
        g.inshld = g.shield = easy ? 2750 : 2500;
        g.shldchg = g.shldup = false;
        g.inlsr = g.lsupres = 4.0;
        g.intorps = g.torps = easy ? 12 : 10;
        g.nprobes = tk.round(tk.rand() * 3 + 2);
        g.warpfac = 5.0;
        // Holds the square of warpfac (5 × 5), so the two must change together.
        g.wfacsq = 25.0;
        Array.Clear(g.damage);
        g.battle.invalidate();
        // The cast applies before the multiplication, giving a whole hundred: a draw of 0.5 makes
        // 35.5, then 35, then 3500.
        g.indate = g.state.date = (int)(tk.rand() * 31 + 20) * 100;
        g.abandoned = g.casual = g.nhelp = g.nkinks = g.isatb = 0;
        g.iscraft = C.IsCraft.onship;
        g.iscate = g.resting = g.icraft = g.imine = g.icrystl = g.landed = false;
        g.state.starkl = g.state.basekl = g.state.nplankl = g.state.nworldkl = 0;
        g.alive = true;
        g.docfac = 0.25;
        for (int i = 0; i < g.future.Length; i++)
        {
            g.future[i] = new Event();
        }
        g.lastchart = C.FOREVER;
        // With intime 7, inkarth 10 and incom 2 this is 7 × (10 + 8) = 126.
        g.state.remres = g.inresor = g.intime * (g.inkarth + 4 * g.incom);
    }

    private void scheduleFirstEvents(Toolkit tk)
    {
        Game g = game;
        g.schedule(Event.FSNOVA, tk.expran(g.intime * 0.5));
        if (g.state.remcom >= 1)
        {
            g.scheduleFTBEAM();
            g.schedule(Event.FBATTAK, tk.expran(g.intime * 0.3));
            if (g.optionShipQuadrant)
            {
                g.schedule(Event.FCMOREPOWER, C.C_REGAIN_POWER_INTERVAL);
            }
        }
        else
        {
            g.unschedule(Event.FTBEAM);
            g.unschedule(Event.FBATTAK);
            // Without this option FCMOREPOWER is left untouched in both branches.
            if (g.optionShipQuadrant)
            {
                g.unschedule(Event.FCMOREPOWER);
            }
        }
        g.schedule(Event.FSNAP, tk.rand() + 1.0);
        g.unschedule(Event.FCDBAS);
        if (g.state.nscrem >= 1)
        {
            g.schedule(Event.FSCMOVE, Event.XTIME_FOR_FSCMOVE);
        }
        else
        {
            g.unschedule(Event.FSCMOVE);
        }
        g.unschedule(Event.FSCDBAS);
        g.unschedule(Event.FDSPROB);
        if (hasOption(C.OPTION_WORLDS) && g.skill >= 3)
        {
            g.schedule(Event.FDISTR, tk.expran(g.intime + 1.0));
        }
        else
        {
            g.unschedule(Event.FDISTR);
        }
        g.unschedule(Event.FENSLV);
        g.unschedule(Event.FREPRO);
        // FREPRO was just unscheduled, so it stays off unless this option turns it on; skill 3 and
        // above gets the smaller value.
        if (hasOption(C.OPTION_ENEMY_BUILD_SHIPS))
        {
            g.schedule(Event.FREPRO, g.skill >= 3 ? 0.4 : 1.2);
        }
    }
}
