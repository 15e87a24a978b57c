using Platform;

namespace Zorvane.AppUtil;

/// <summary>
/// The play screen's sound effects by clip name. The platform has no positional sound, so a clip plays the
/// same wherever the starship is.
/// </summary>
public class SoundManager : Component
{
    public string beacon = GameSounds.Beacon;
    public string beep = GameSounds.Beep;
    public string blackholeDeath = GameSounds.BlackholeDeath;
    public string deathray = GameSounds.Deathray;
    public string docked = GameSounds.Docked;
    public string emergencyStop = GameSounds.EmergencyStop;
    public string orbiting = GameSounds.Orbiting;
    public string phaser = GameSounds.Phaser;
    public string regionBoundary = GameSounds.RegionBoundary;
    public string torpedo = GameSounds.Torpedo;
    public string tractorBeam = GameSounds.TractorBeam;
    public string victory = GameSounds.Victory;
    public string defeat = GameSounds.Defeat;
    private SceneObject? pStarshipObject;

    public SceneObject? getStarshipObject() => pStarshipObject;

    public void setStarshipObject(SceneObject? newValue) => pStarshipObject = newValue;

    /// <summary>Plays the clip once; the sound bank drops it while all audio is paused.</summary>
    public void PlaySound(string clip) => Loop.Sounds.Play(clip);

    public void PlayBeacon() => PlaySound(beacon);
    public void PlayBeep() => PlaySound(beep);
    public void PlayBlackholeDeath() => PlaySound(blackholeDeath);
    public void PlayDefeat() => PlaySound(defeat);
    public void PlayDocked() => PlaySound(docked);
    public void PlayDeathray() => PlaySound(deathray);
    public void PlayEmergencyStop() => PlaySound(emergencyStop);
    public void PlayEnemyPowerLoss() => PlaySound(emergencyStop);
    public void PlayOrbit() => PlaySound(orbiting);
    public void PlayPhaser() => PlaySound(phaser);
    public void PlayBoundaryCollision() => PlaySound(regionBoundary);
    public void PlayTorpedo() => PlaySound(torpedo);
    public void PlayTractorBeam() => PlaySound(tractorBeam);
    public void PlayVictory() => PlaySound(victory);

    protected override void Awake() => GameSounds.RegisterAll(Loop.Sounds);
}
