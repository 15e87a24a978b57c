/*
 * Checks which clip each SoundManager operation sends to the audio backend, and that a paused loop
 * lets none through. The manager is a component on an object of a headless FrameLoop, and the
 * backend's Played list records the clip names that the tests compare.
 */
using Platform;
using Platform.Headless;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class SoundManagerTests
{
    private readonly HeadlessBackend backend = new();
    private readonly SoundManager sounds;

    public SoundManagerTests()
    {
        var loop = new FrameLoop(backend) { RethrowExceptions = true };
        sounds = loop.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    /// <summary>
    /// Pairs the expected clip name with the call that should play it. The emergencyStop clip
    /// appears twice because PlayEnemyPowerLoss shares it with PlayEmergencyStop.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>> Operations => new()
    {
        { "beacon", s => s.PlayBeacon() },
        { "beep", s => s.PlayBeep() },
        { "blackholeDeath", s => s.PlayBlackholeDeath() },
        { "defeat", s => s.PlayDefeat() },
        { "docked", s => s.PlayDocked() },
        { "deathray", s => s.PlayDeathray() },
        { "emergencyStop", s => s.PlayEmergencyStop() },
        { "emergencyStop", s => s.PlayEnemyPowerLoss() },
        { "orbiting", s => s.PlayOrbit() },
        { "phaser", s => s.PlayPhaser() },
        { "regionBoundary", s => s.PlayBoundaryCollision() },
        { "torpedo", s => s.PlayTorpedo() },
        { "tractorBeam", s => s.PlayTractorBeam() },
        { "victory", s => s.PlayVictory() },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_clip_once(string clip, Action<SoundManager> play)
    {
        play(sounds);

        // Comparing the whole list also catches a second or extra clip; xUnit builds a new
        // instance per case, so the list starts fresh.
        Assert.Equal([clip], backend.Audio.Played);
    }

    [Fact]
    public void Nothing_sounds_while_all_audio_is_paused()
    {
        // The pause is set on the loop's sounds, not on the manager, and must hold for both a
        // named operation and a direct PlaySound.
        sounds.Loop.Sounds.PauseAll();

        sounds.PlayPhaser();
        sounds.PlaySound(sounds.victory);

        Assert.Empty(backend.Audio.Played);
    }
}
