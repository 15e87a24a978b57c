using Platform;
using starship;
using Zorvane.AppUtil;

namespace Zorvane.GameLogic;

/// <summary>
/// A beacon planet. Its animation's events call <see cref="BeaconSound"/> and
/// <see cref="MakeSoundIfStarshipNearby"/>; without a game state it stays silent.
/// </summary>
public class BeaconPlanet : SpaceObject
{
    public const float BeaconPeriod = 3.0f;

    public bool beaconEnabled = true;
    protected GameState? mGameState;
    protected SoundManager? mSoundManager;

    public void setGameState(GameState? gstate) => mGameState = gstate;

    public void setSoundManager(SoundManager? soundManager) => mSoundManager = soundManager;

    public void BeaconSound() => mSoundManager?.PlayBeacon();

    public void MakeSoundIfStarshipNearby()
    {
        if (beaconEnabled && BeaconCalls(mGameState))
        {
            BeaconSound();
        }
    }

    /// <summary>The beacon calls while its planet is in the short-range view or the ship is in its quadrant, until its message is received.</summary>
    public static bool BeaconCalls(GameState? gstate) =>
        gstate is not null && (gstate.mBeaconPlanetInSrs || gstate.shipInBeaconQuadrant()) && !gstate.mBeaconMessageReceived;
}

/// <summary>The alien home world.</summary>
public class AlienWorld : BeaconPlanet;

/// <summary>
/// A beacon check on a timer: first after 1 s, then every 3 s. Nothing gives it a game state on the play
/// screen, so there it never sounds.
/// </summary>
public class BeaconPlanetAudio : Component
{
    public const float BeaconPeriod = 3.0f;

    public bool enabled = true;
    private GameState? mGameState;
    private SoundManager? mSoundManager;

    protected override void Start() => InvokeRepeating(MakeSoundIfStarshipNearby, 1f, BeaconPeriod);

    public void setGameState(GameState? gstate) => mGameState = gstate;

    public void setSoundManager(SoundManager? soundManager) => mSoundManager = soundManager;

    public void BeaconSound() => mSoundManager?.PlayBeacon();

    public void MakeSoundIfStarshipNearby()
    {
        if (enabled && BeaconPlanet.BeaconCalls(mGameState))
        {
            BeaconSound();
        }
    }
}
