namespace corvex;

public partial class Game
{
    private const double DeathrayRepairRest = 9.99;

    public bool cancelrest() => cancelrest(0, 0);

    /// <summary>
    /// Ends a running rest period, after a confirmation where the console can ask; adds the crew message
    /// <paramref name="message"/> when it is above 0. True when the rest was cancelled.
    /// </summary>
    public bool cancelrest(int officer, int message)
    {
        if (!resting)
        {
            return false;
        }
        var console = getConsole();
        if (console.supportsPrompt()
            && !console.confirmYes(C.OfficerType.FirstOfficer, "Are you sure you want to cancel repairs?"))
        {
            return false;
        }
        console.prout("Confirmed. Rest/repair period canceled.");
        resting = false;
        if (message > 0)
        {
            int from = officer == 0 ? C.OfficerType.FirstOfficer : officer;
            console.addResponse(Response.newCrewMessage(from, message));
        }
        return true;
    }

    public void wait(double timeInStarDates) => wait(timeInStarDates, 1);

    /// <summary>
    /// The rest loop: runs the event clock in slices over the requested time; with enemies present the slices
    /// last 1 to 2 stardates and the enemy attacks before each one shorter than the time left.
    /// </summary>
    public void wait(double timeInStarDates, int messageLevel)
    {
        if (double.IsNaN(timeInStarDates))
        {
            return;
        }
        ididit = false;
        if (timeInStarDates <= 0)
        {
            return;
        }
        double requested = timeInStarDates;
        while (true)
        {
            if (!confirmRest(requested, messageLevel))
            {
                return;
            }
            var outcome = restSlices(requested, out double left);
            if (outcome == RestOutcome.Stopped)
            {
                return;
            }
            if (outcome == RestOutcome.Ended)
            {
                break;
            }
            requested = left;
        }
        reportRestEnd(messageLevel);
    }

    private enum RestOutcome
    {
        /// <summary>The time is used up or an event cancelled the rest: the closing report follows.</summary>
        Ended,

        /// <summary>The game ended, or a supernova stopped the rest with no time left: nothing more.</summary>
        Stopped,

        /// <summary>A supernova stopped the rest with time left: the rest starts again over that time.</summary>
        Restart,
    }

    /// <summary>Asks before a rest longer than the time left or among enemies; false when the player declines.</summary>
    private bool confirmRest(double requested, int messageLevel)
    {
        if (requested < state.remtime && nenhere == 0)
        {
            return true;
        }
        var console = getConsole();
        if (console.supportsPrompt() && !console.confirmYes(C.OfficerType.FirstOfficer, "Are you sure?"))
        {
            return false;
        }
        if (messageLevel >= 1 && nenhere == 0)
        {
            console.addResponse(Response.newCrewMessage(C.OfficerType.FirstOfficer,
                Response.RM_not_enough_time_to_rest).withDValue(state.remtime));
            console.prout("No time for a rest period. %.2f stardates left.", console.format(state.remtime));
        }
        return true;
    }

    /// <summary>Rests in slices until the time is used up, an event cancels the rest or a supernova stops it.</summary>
    private RestOutcome restSlices(double requested, out double left)
    {
        left = requested;
        resting = true;
        while (true)
        {
            if (left <= 0)
            {
                resting = false;
                return RestOutcome.Ended;
            }
            if (!resting)
            {
                return RestOutcome.Ended;
            }
            double slice = restSlice(left);
            optime = slice;
            if (alldone)
            {
                return RestOutcome.Stopped;
            }
            events();
            ididit = true;
            if (alldone)
            {
                return RestOutcome.Stopped;
            }
            left -= slice;
            if (requested - left >= DeathrayRepairRest && condition == C.Condition.docked)
            {
                damage[C.DDRAY] = 0;
            }
            if (shipQuadrantSupernova())
            {
                resting = false;
                optime = 0;
                return left > 0 ? RestOutcome.Restart : RestOutcome.Stopped;
            }
        }
    }

    /// <summary>The next slice of a rest: with enemies present 1 to 2 stardates, after their attack.</summary>
    private double restSlice(double left)
    {
        if (nenhere == 0)
        {
            return left;
        }
        double r = 1 + getToolkit().rand();
        if (r >= left)
        {
            return left;
        }
        attack(false);
        return r;
    }

    private void reportRestEnd(int messageLevel)
    {
        var console = getConsole();
        console.prout("%.2f stardates left.", console.format(state.remtime));
        if (messageLevel < 1)
        {
            return;
        }
        int message = estimatedRepairTime(condition == C.Condition.docked) <= 0
            ? Response.RM_all_repairs_completed
            : Response.RM_repairs_incomplete;
        console.addResponse(Response.newCrewMessage(C.OfficerType.ChiefEngineer, message)
            .withDValue(state.remtime));
    }

    private bool shipQuadrantSupernova()
    {
        int x = quadrant.x;
        int y = quadrant.y;
        if (x < 1 || x > C.GALSIZE || y < 1 || y > C.GALSIZE)
        {
            return false;
        }
        return state.galaxy[x, y]?.supernova == true;
    }
}
