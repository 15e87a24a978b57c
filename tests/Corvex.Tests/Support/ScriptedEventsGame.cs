using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// A game whose timed events only record that they ran (type and date) and take themselves off the schedule,
/// unless a test gives them another behaviour; the no-event pass ends the clock, as with no super-commander.
/// </summary>
public sealed class ScriptedEventsGame : Game
{
    public List<(int type, double date)> Fired { get; } = [];

    /// <summary>Replaces the default behaviour of a handler: return true to end the clock.</summary>
    public Func<int, ClockRun, bool>? Handler { get; set; }

    public static ScriptedEventsGame Create() => FixedGame.Setup(new ScriptedEventsGame());

    protected override bool runEvent(int evtype, ClockRun run)
    {
        Fired.Add((evtype, state.date));
        if (Handler is not null)
        {
            return Handler(evtype, run);
        }
        if (evtype == Event.FSPY)
        {
            return true;
        }
        unschedule(evtype);
        return false;
    }
}
