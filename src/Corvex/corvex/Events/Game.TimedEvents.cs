using System.Globalization;

namespace corvex;

public partial class Game
{
    private const double SupernovaIntervalFactor = 0.5;
    private const double SnapshotIntervalFactor = 0.5;
    private const double BuildIntervalHighSkill = 1.25;
    private const double BuildIntervalLowSkill = 2.2;

    /// <summary>The handler of the event type the clock chose; true ends the clock.</summary>
    protected virtual bool runEvent(int evtype, ClockRun run) => evtype switch
    {
        Event.FSPY => superCommanderBeamCheck(run),
        Event.FSNOVA => supernovaEvent(),
        Event.FTBEAM => commanderTractorBeam(run),
        Event.FSNAP => snapshotEvent(),
        Event.FBATTAK => commandersAttackBase(),
        Event.FCDBAS => commanderDestroysBase(),
        Event.FSCMOVE => superCommanderMoves(run),
        Event.FSCDBAS => superCommanderDestroysBase(),
        Event.FDSPROB => probeMoves(),
        Event.FDISTR => distressCall(),
        Event.FENSLV => systemEnslaved(),
        Event.FREPRO => enemyBuildsShip(),
        Event.FCMOREPOWER => commandersRegainPower(),
        _ => false,
    };

    private bool supernovaEvent()
    {
        getConsole().announce();
        supernova(false, new Coord());
        schedule(Event.FSNOVA, getToolkit().expran(SupernovaIntervalFactor * intime));
        return shipQuadrantIsSupernova();
    }

    private bool snapshotEvent()
    {
        Snapshot.copy(state, snapsht);
        state.snap = true;
        schedule(Event.FSNAP, getToolkit().expran(SnapshotIntervalFactor * intime));
        return false;
    }

    /// <summary>The enemy's ship building: beside the alien home world in the game style, at a system it holds otherwise.</summary>
    private bool enemyBuildsShip()
    {
        if (isGameStyle())
        {
            addNewKarthanNearPlanet();
            schedule(Event.FREPRO, skill > C.Skill.SKILL_FAIR ? BuildIntervalHighSkill : BuildIntervalLowSkill);
            return false;
        }
        buildShipAtEnslavedSystem();
        return false;
    }

    /// <summary>The radio works or the ship is docked: the probe and the classic invasion reports get through.</summary>
    private bool radioOrDocked() => !damaged(C.DRADIO) || condition == C.Condition.docked;

    private bool shipQuadrantIsSupernova() => galaxyCell(quadrant)?.supernova == true;

    /// <summary>The galaxy cell of quadrant q; none outside the galaxy.</summary>
    private QuadrantData? galaxyCell(Coord q)
    {
        if (!getToolkit().validQuadrant(q.x, q.y))
        {
            return null;
        }
        return state.galaxy[q.x, q.y];
    }

    private Page? chartCell(Coord q)
    {
        if (!getToolkit().validQuadrant(q.x, q.y))
        {
            return null;
        }
        return state.chart[q.x, q.y];
    }

    /// <summary>A stardate cut toward zero to a whole number, as text.</summary>
    private static string wholeStardate(double date) =>
        Math.Truncate(date).ToString("F0", CultureInfo.InvariantCulture);
}
