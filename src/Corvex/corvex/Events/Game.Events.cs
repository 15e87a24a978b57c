namespace corvex;

public partial class Game
{
    private const double MinimumClockTime = 0.0001;
    private const double OverdueEventTime = 0.001;
    private const int MinimumPassLimit = 100;

    private static readonly string[] EventLabels =
    [
        "",
        "=== Supernova        ",
        "=== T Beam           ",
        "=== Snapshot         ",
        "=== Base Attack      ",
        "=== Base Destroy     ",
        "=== SC Move          ",
        "=== SC Base Destroy  ",
        "=== Probe Move       ",
        "=== Distress Call    ",
        "=== Enslavement      ",
        "=== Karthan Build    ",
        "=== C-S Regain Power ",
    ];

    /// <summary>
    /// The event clock: advances the stardate over <see cref="optime"/> in passes, each jumping to the earliest
    /// event due before the horizon, charging the time, checking the endings by time, crew and life support,
    /// repairing devices and running the event.
    /// </summary>
    public void events()
    {
        // A time that is not a number passes no time rather than turning the date into one.
        if (!(optime >= MinimumClockTime))
        {
            return;
        }
        scannounced = false;
        var run = new ClockRun { fintim = state.date + optime };
        double passLimit = Math.Max(MinimumPassLimit,
            getToolkit().round(state.remtime / Event.XTIME_MIN_VALUE));
        if (debugTextWanted())
        {
            listSchedule(run.fintim);
        }
        if (alldone)
        {
            return;
        }
        for (int pass = 1; ; pass++)
        {
            int evcode = chooseEvent(run);
            if (!chargePass(run, evcode, pass, passLimit))
            {
                return;
            }
            if (runEvent(evcode, run) || alldone)
            {
                return;
            }
        }
    }

    private void listSchedule(double fintim)
    {
        var console = getConsole();
        console.prout("=== EVENTS from %.2f to %.2f:", console.format(state.date), console.format(fintim));
        for (int evtype = 1; evtype < Event.NEVENTS; evtype++)
        {
            if (isScheduled(evtype))
            {
                console.prout(EventLabels[evtype] + "%.2f", console.format(future[evtype]!.date));
            }
            else
            {
                console.prout(EventLabels[evtype] + "never");
            }
        }
    }

    /// <summary>The type of the pass: the earliest event due before the horizon, a tie to the lower type.</summary>
    private int chooseEvent(ClockRun run)
    {
        run.datemin = run.fintim;
        int evcode = Event.FSPY;
        for (int evtype = 1; evtype < Event.NEVENTS; evtype++)
        {
            var slot = future[evtype];
            if (slot is not null && slot.date < run.datemin)
            {
                evcode = evtype;
                run.datemin = slot.date;
                if (debugTextWanted())
                {
                    getConsole().prout("== Event %d fires", evtype);
                }
            }
        }
        return applyDebugSwitches(run, evcode);
    }

    private int applyDebugSwitches(ClockRun run, int evcode)
    {
        if (idebugImpulse)
        {
            damage[C.DWARPEN] = 20;
            run.datemin = run.fintim;
            return Event.FSPY;
        }
        if (idebugSCBEAM != 0)
        {
            run.datemin = run.fintim;
            return Event.FSPY;
        }
        if (idebugFSNOVA)
        {
            damage[C.DWARPEN] = 5;
            idebugFSNOVA = false;
            getConsole().prout("== Event %d fires because of idebugFSNOVA", Event.FSNOVA);
            return Event.FSNOVA;
        }
        if (idebugCBEAM == 1)
        {
            getConsole().prout("== Event %d fires because of idebugCBEAM", Event.FTBEAM);
            return Event.FTBEAM;
        }
        return evcode;
    }

    /// <summary>
    /// Moves the date to the pass's event, charges the time and makes the repairs; false when the clock ends
    /// (the pass limit, or an ending by time, crew or life support).
    /// </summary>
    internal bool chargePass(ClockRun run, int evcode, int pass, double passLimit)
    {
        run.xtime = run.datemin - state.date;
        if (evcode != Event.FSPY && run.xtime < 0)
        {
            if (idebugSCBEAM == 1)
            {
                var console = getConsole();
                console.warningAboutCode("Unknown event: " + evcode + " at " + console.format(run.datemin)
                    + "(" + console.format(run.xtime) + ") time left: " + console.format(state.remtime));
            }
            run.xtime = OverdueEventTime;
            run.datemin = state.date + OverdueEventTime;
        }
        else if (run.xtime < MinimumClockTime)
        {
            run.xtime = 0;
        }
        double xtime = run.xtime;
        state.date = run.datemin;
        state.remres -= xtime * (state.remka + 4 * state.remcom);
        updateRemtime(xtime);
        if (pass > passLimit)
        {
            reportRunawayClock();
            return false;
        }
        if (state.remtime <= 0)
        {
            finish(C.Fintype.FDEPLETE);
            return false;
        }
        if (state.crew < 1)
        {
            finish(C.Fintype.FCREW);
            return false;
        }
        if (!drawOnLifeSupport(xtime))
        {
            return false;
        }
        repairDevices(condition == C.Condition.docked ? xtime / docfac : xtime);
        optime -= xtime;
        return true;
    }

    /// <summary>
    /// Damaged life support in flight uses up the reserves, refilled once its repair is due within the pass;
    /// false when they run out first and the game ends.
    /// </summary>
    private bool drawOnLifeSupport(double xtime)
    {
        if (!damaged(C.DLIFSUP) || condition == C.Condition.docked)
        {
            return true;
        }
        if (lsupres < xtime && damage[C.DLIFSUP] > lsupres)
        {
            finish(C.Fintype.FLIFESUP);
            return false;
        }
        lsupres -= xtime;
        if (damage[C.DLIFSUP] <= xtime)
        {
            lsupres = inlsr;
        }
        return true;
    }

    private void reportRunawayClock()
    {
        var console = getConsole();
        console.prout("Captain, something went wrong, but I cannot be more specific. I fear that we are about to be grabbed by a tractor beam.");
        console.skip(1);
        console.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer,
            Response.RM_worried_about_tractor_beams));
        idebugFSNOVA = false;
    }

    /// <summary>Repairs every damaged device but the deathray by the amount; reports a radio or sensors back.</summary>
    private void repairDevices(double repair)
    {
        bool radioRepaired = false;
        bool sensorsRepaired = false;
        for (int device = 0; device < C.NDEVICES; device++)
        {
            if (device == C.DDRAY || damage[device] <= 0)
            {
                continue;
            }
            if (damage[device] > repair)
            {
                damage[device] -= repair;
                continue;
            }
            damage[device] = 0;
            radioRepaired |= device == C.DRADIO;
            sensorsRepaired |= device == C.DLRSENS || device == C.DSRSENS;
        }
        if (radioRepaired)
        {
            reportRadioRepaired();
        }
        if (radioRepaired || sensorsRepaired)
        {
            getReports().rechart();
        }
    }

    private void reportRadioRepaired()
    {
        var console = getConsole();
        console.prout("Lt. Nyaro- \"Captain, the sub-space radio is working and");
        console.prout("   surveillance reports are coming in.");
        console.skip(1);
        if (!iseenit)
        {
            getReports().attackreport(false);
            iseenit = true;
        }
        console.prout("   The star chart is now up to date.\"");
        console.skip(1);
    }
}
