namespace corvex;

public partial class Game
{
    /// <summary>True when the slot holds an event whose date is not <see cref="C.FOREVER"/>.</summary>
    public bool isScheduled(int evtype)
    {
        var slot = future[evtype];
        return slot is not null && slot.date != C.FOREVER;
    }

    /// <summary>The slot's date; an empty slot is filled with an unscheduled event first.</summary>
    public double scheduled(int evtype) => eventSlot(evtype).date;

    /// <summary>Dates the event <paramref name="offset"/> after <paramref name="fintime"/>; the quadrant is kept.</summary>
    public Event schedule(int evtype, double offset, double fintime)
    {
        var slot = eventSlot(evtype);
        slot.type = evtype;
        slot.date = offset + fintime;
        return slot;
    }

    public Event schedule(int evtype, double offset) => schedule(evtype, offset, state.date);

    /// <summary>Takes the event off the schedule; the quadrant is kept for the handlers that read it.</summary>
    public Event unschedule(int evtype)
    {
        var slot = eventSlot(evtype);
        slot.type = evtype;
        slot.date = C.FOREVER;
        return slot;
    }

    /// <summary>Moves the event <paramref name="offset"/> later; an empty slot starts from date 0.</summary>
    public void postpone(int evtype, double offset)
    {
        var slot = future[evtype] ??= new Event(evtype, 0, new Coord());
        slot.type = evtype;
        slot.date += offset;
    }

    public Event scheduleFTBEAM() => scheduleFTBEAM(false);

    /// <summary>
    /// Dates the next commander tractor beam: an exponential delay over the commanders left, in the game style
    /// raised towards a floor set by the enemy's skill, counted from the end of the current command's time.
    /// </summary>
    public Event scheduleFTBEAM(bool useIncom)
    {
        if (state.remcom < 1)
        {
            // No commander can hold a beam; an endless delay would read as a scheduled event.
            return unschedule(Event.FTBEAM);
        }
        double baseTime = useIncom ? incom : intime;
        double drawn = getToolkit().expran(1.5 * baseTime / state.remcom);
        double delay = drawn;
        var console = getConsole();
        if (isGameStyle())
        {
            int n = Math.Clamp(enemyAI, 1, 5);
            double floor = isEasyGame() ? 3.0 + 0.3 * (5 - n) : 1.2 + 0.5 * (5 - n);
            if (delay < floor)
            {
                delay = delay * 0.5 + floor;
            }
            if (debugTextWanted())
            {
                console.prout("=== scheduleFTBEAM at %.2f stardates in the future. enemyAI: %d, %.2f",
                    console.format(delay), console.format(n), console.format(drawn));
            }
        }
        else if (debugTextWanted())
        {
            console.prout("=== scheduleFTBEAM at %.2f stardates in the future.", console.format(delay));
        }
        return schedule(Event.FTBEAM, delay + optime);
    }

    /// <summary>
    /// The remaining time after <paramref name="xtime"/> stardates: the game style counts it down, the classic
    /// style derives it from the enemy's resources.
    /// </summary>
    public void updateRemtime(double xtime)
    {
        double before = state.remtime;
        if (isGameStyle() && !kelvoUseOriginalRemtime)
        {
            state.remtime -= xtime;
        }
        else if (state.remka + state.remcom < 1)
        {
            state.remtime = 99;
        }
        else
        {
            state.remtime = state.remres / (state.remka + 4 * state.remcom);
        }
        if (debugTextWanted())
        {
            var console = getConsole();
            console.prout("game.state.remTime before: %.2f after: %.2f",
                console.format(before), console.format(state.remtime));
        }
    }

    /// <summary>Radio messages from the galaxy reach the ship.</summary>
    public bool subspaceMessagesPossible()
    {
        if (damaged(C.DRADIO))
        {
            return false;
        }
        if (isGameStyle())
        {
            return state.rembase > 0;
        }
        return state.rembase >= 2 && condition == C.Condition.docked;
    }

    private Event eventSlot(int evtype)
    {
        return future[evtype] ??= new Event(evtype, C.FOREVER, new Coord());
    }

    private bool isGameStyle() => (options & C.OPTION_KELVO) != 0;

    private bool isEasyGame() => (options & C.OPTION_KELVO_EASY) != 0;
}
