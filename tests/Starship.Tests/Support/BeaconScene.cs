using corvex;
using starship;
using starship.data;

namespace Starship.Tests.Support;

/// <summary>
/// A hand-made mission for the story machine and the advice: the ship in quadrant (3,4) of a ship-centred window,
/// the beacon planet (number 1) in a quadrant of the test's choosing, and knobs for what a step can observe.
/// </summary>
public sealed class BeaconScene
{
    public const int BeaconPlanet = 1;

    public BeaconScene(GameState state, int level = 5)
    {
        State = state;
        Game = TestGames.Create();
        Game.state.planets[BeaconPlanet] = new Planet { pclass = Planet.Pclass_M, featureChar = C.Feature.IHPB };
        Game.inplan = 1;
        Game.condition = C.Condition.green;
        State.setCvxObject(new Cvx { game = Game });
        State.setGameRecordForUI(Game);
        State.mBeaconPlanetNum = BeaconPlanet;
        State.setGameLevel(level);
        State.setGameLevelMax(level);
        Progress = new GameExtensions { mLastLevel = level, mHighestLevel = level, playerRank = 5 };
        InQuadrant(false);
    }

    public GameState State { get; }

    public Game Game { get; }

    public GameExtensions Progress { get; }

    /// <summary>The ship is in the beacon quadrant, or the beacon is two quadrants away.</summary>
    public BeaconScene InQuadrant(bool inside)
    {
        Coord.set(State.mBeaconPlanetQuadrant, inside ? 3 : 5, inside ? 4 : 6);
        return this;
    }

    /// <summary>The ship's sector within its quadrant.</summary>
    public BeaconScene At(int x, int y)
    {
        Coord.set(Game.sector, x, y);
        return this;
    }

    public BeaconScene PlanetOnScreen(bool onScreen)
    {
        Game.planetshere = onScreen ? 1 : 0;
        Game.state.planetIndex[1] = onScreen ? BeaconPlanet : 0;
        return this;
    }

    public BeaconScene Damaged(bool damaged)
    {
        Game.damage[C.DWARPEN] = damaged ? 1.5 : 0;
        return this;
    }

    public BeaconScene Enemies(bool present)
    {
        Game.nenhere = present ? 2 : 0;
        return this;
    }

    /// <summary>The beacon planet, or another planet, in the window cell next to the ship.</summary>
    public BeaconScene NextToPlanet(bool adjacent, char planet = C.Feature.IHPB)
    {
        Game.quad[C.CENTER_Q, C.CENTER_Q + 1] = adjacent ? planet : C.Feature.IHDOT;
        return this;
    }

    public BeaconScene InOrbit(bool orbiting)
    {
        Game.inorbit = orbiting;
        return this;
    }

    /// <summary>The ship's region sector moves by one column.</summary>
    public BeaconScene Move()
    {
        Game.rsectorShip.y++;
        return this;
    }

    public BeaconScene TransporterDamaged(bool damaged)
    {
        Game.damage[C.DTRANSP] = damaged ? 2.0 : 0;
        return this;
    }

    public BeaconScene PlanetDestroyed()
    {
        Game.state.planets[BeaconPlanet]!.pclass = Planet.Pclass_destroyed;
        return this;
    }

    /// <summary>
    /// Sets the scene from words: Q (in the beacon quadrant), AT (its centre sector), NEAR (sector (4,6)),
    /// P (the planet on screen), DMG, EN, ADJ (next to the beacon planet), PLANET (next to another planet), ORBIT,
    /// MOVED (the ship moved since the last step).
    /// </summary>
    public BeaconScene Situation(string words)
    {
        var set = words.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        InQuadrant(set.Contains("Q"));
        At(set.Contains("AT") ? C.CENTER_Q : set.Contains("NEAR") ? 4 : 2, set.Contains("AT") ? C.CENTER_Q : set.Contains("NEAR") ? 6 : 2);
        PlanetOnScreen(set.Contains("P"));
        Damaged(set.Contains("DMG"));
        Enemies(set.Contains("EN"));
        NextToPlanet(set.Contains("ADJ") || set.Contains("PLANET"), set.Contains("ADJ") ? C.Feature.IHPB : C.Feature.IHP);
        InOrbit(set.Contains("ORBIT"));
        if (set.Contains("MOVED"))
        {
            Move();
        }
        return this;
    }
}
