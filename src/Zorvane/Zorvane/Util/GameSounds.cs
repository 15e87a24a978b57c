/*
 * Builds each effect from tones, sweeps, noise and silence, joined end to end by Sequence or
 * layered by Mix. One table pairs each name with the function that makes its samples; Names, Make
 * and RegisterAll all read it, so a new effect needs an entry there. RegisterAll fills a sound
 * bank in one pass, while Make returns a single clip's samples. No samples are kept here: each
 * call generates them again.
 */
using Platform;

namespace Zorvane.AppUtil;

/// <summary>
/// The app's thirteen sound effects, generated as waveforms (the app ships no sound files) and registered in
/// the frame loop's sound bank under their clip names.
/// </summary>
public static class GameSounds
{
    public const string Beacon = "beacon";
    public const string Beep = "beep";
    public const string BlackholeDeath = "blackholeDeath";
    public const string Deathray = "deathray";
    public const string Docked = "docked";
    public const string EmergencyStop = "emergencyStop";
    public const string Orbiting = "orbiting";
    public const string Phaser = "phaser";
    public const string RegionBoundary = "regionBoundary";
    public const string Torpedo = "torpedo";
    public const string TractorBeam = "tractorBeam";
    public const string Victory = "victory";
    public const string Defeat = "defeat";

    /// <summary>
    /// Holds functions, not samples, so nothing is generated until one is called. Names must
    /// differ, because Make returns the first match and RegisterAll passes over a name the bank
    /// already holds.
    /// </summary>
    private static readonly (string Name, Func<float[]> Make)[] Clips =
    [
        (Beacon, MakeBeacon),
        (Beep, () => Waveform.Tone(880f, 0.12f, WaveShape.Square, 0.25f)),
        (BlackholeDeath, MakeBlackholeDeath),
        (Deathray, MakeDeathray),
        (Docked, MakeDocked),
        (EmergencyStop, MakeEmergencyStop),
        (Orbiting, MakeOrbiting),
        (Phaser, () => Waveform.Sweep(1800f, 600f, 0.45f, WaveShape.Sawtooth, 0.3f)),
        (RegionBoundary, MakeRegionBoundary),
        (Torpedo, MakeTorpedo),
        (TractorBeam, MakeTractorBeam),
        (Victory, () => Notes(0.16f, WaveShape.Triangle, 523.25f, 659.25f, 783.99f, 1046.5f)),
        (Defeat, () => Notes(0.3f, WaveShape.Sine, 392f, 349.23f, 311.13f, 261.63f)),
    ];

    public static IEnumerable<string> Names => Clips.Select(clip => clip.Name);

    /// <summary>The samples of the named clip, made afresh.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static float[] Make(string name)
    {
        // The match is exact and case-sensitive: "Beep" does not find "beep" and ends in the
        // exception.
        foreach (var (clipName, make) in Clips)
        {
            if (string.Equals(clipName, name, StringComparison.Ordinal))
            {
                return make();
            }
        }
        throw new ArgumentException($"No sound effect is named \"{name}\".", nameof(name));
    }

    /// <summary>Adds every clip that the bank does not hold yet.</summary>
    public static void RegisterAll(SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        foreach (var (name, make) in Clips)
        {
            // Testing before make() spares the synthesis on a repeated call and leaves a clip
            // already registered under the name in place.
            if (!bank.Has(name))
            {
                bank.Register(name, make());
            }
        }
    }

    /// <summary>
    /// Plays the frequencies in the order given, each for secondsEach: the four victory notes at
    /// 0.16 s last 0.64 s.
    /// </summary>
    private static float[] Notes(float secondsEach, WaveShape shape, params float[] frequencies) =>
        Waveform.Sequence([.. frequencies.Select(f => Waveform.Tone(f, secondsEach, shape, 0.35f))]);

    private static float[] MakeBeacon() =>
        Waveform.Sequence(Waveform.Tone(1320f, 0.08f), Waveform.Silence(0.06f), Waveform.Tone(1760f, 0.12f));

    private static float[] MakeBlackholeDeath() =>
        Waveform.Mix(Waveform.Sweep(800f, 40f, 1.6f, WaveShape.Sawtooth, 0.35f), Waveform.Noise(1.6f, 0.12f));

    /// <summary>
    /// The sweeps run 10 Hz apart at the start and 20 Hz at the end, so together they beat instead
    /// of sounding as one tone.
    /// </summary>
    private static float[] MakeDeathray() =>
        Waveform.Mix(Waveform.Sweep(200f, 1400f, 0.9f, WaveShape.Sawtooth, 0.3f), Waveform.Sweep(210f, 1420f, 0.9f, WaveShape.Square, 0.15f));

    private static float[] MakeDocked() =>
        Waveform.Sequence(Waveform.Tone(660f, 0.15f, WaveShape.Triangle, 0.4f), Waveform.Tone(990f, 0.25f, WaveShape.Triangle, 0.4f));

    private static float[] MakeEmergencyStop() =>
        Waveform.Sequence(Waveform.Sweep(900f, 500f, 0.2f, WaveShape.Square, 0.25f), Waveform.Sweep(900f, 500f, 0.2f, WaveShape.Square, 0.25f));

    /// <summary>
    /// Ends on the 300 Hz it began with, so a repeat joins without a jump in pitch.
    /// </summary>
    private static float[] MakeOrbiting() =>
        Waveform.Sequence(Waveform.Sweep(300f, 600f, 0.4f, WaveShape.Triangle, 0.35f), Waveform.Sweep(600f, 300f, 0.4f, WaveShape.Triangle, 0.35f));

    private static float[] MakeRegionBoundary() =>
        Waveform.Mix(Waveform.Sweep(120f, 60f, 0.35f, WaveShape.Square, 0.3f), Waveform.Noise(0.2f, 0.2f));

    private static float[] MakeTorpedo() =>
        Waveform.Mix(Waveform.Sweep(300f, 900f, 0.5f, WaveShape.Sine, 0.4f), Waveform.Noise(0.3f, 0.1f));

    /// <summary>
    /// Each sweep starts at the pitch where the last one ended, giving one unbroken 0.9 s wobble.
    /// </summary>
    private static float[] MakeTractorBeam() =>
        Waveform.Sequence(Waveform.Sweep(220f, 330f, 0.3f, WaveShape.Triangle, 0.3f), Waveform.Sweep(330f, 220f, 0.3f, WaveShape.Triangle, 0.3f),
            Waveform.Sweep(220f, 330f, 0.3f, WaveShape.Triangle, 0.3f));
}
