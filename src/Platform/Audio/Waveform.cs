namespace Platform;

public enum WaveShape
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
    Noise,
}

/// <summary>
/// Sound effects made from waveforms: tones and frequency sweeps with a short attack and release, noise
/// bursts, and their sequences and mixes. Mono samples in -1..1 at <see cref="SampleRate"/>.
/// </summary>
public static class Waveform
{
    public const int SampleRate = 22050;
    private const float DefaultAttack = 0.005f;
    private const float DefaultRelease = 0.05f;

    public static float[] Tone(float frequency, float seconds, WaveShape shape = WaveShape.Sine, float volume = 0.5f) =>
        Sweep(frequency, frequency, seconds, shape, volume);

    /// <summary>A tone whose frequency glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, WaveShape shape = WaveShape.Sine, float volume = 0.5f)
    {
        int count = SampleCount(seconds);
        var samples = new float[count];
        // Noise draws from a generator of its own so that sounds never disturb the game's random sequence.
        var noise = new Random(1234);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / count;
            double frequency = fromHz + (toHz - fromHz) * t;
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
            float value = shape == WaveShape.Noise ? (float)(noise.NextDouble() * 2 - 1) : Shape(shape, phase);
            samples[i] = value * volume * Envelope(i, count);
        }
        return samples;
    }

    public static float[] Noise(float seconds, float volume = 0.5f) => Sweep(0f, 0f, seconds, WaveShape.Noise, volume);

    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>The parts one after the other.</summary>
    public static float[] Sequence(params float[][] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var joined = new float[parts.Sum(part => part.Length)];
        int at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, at);
            at += part.Length;
        }
        return joined;
    }

    /// <summary>The parts played together, clipped to -1..1; as long as the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var mixed = new float[parts.Length == 0 ? 0 : parts.Max(part => part.Length)];
        foreach (var part in parts)
        {
            for (int i = 0; i < part.Length; i++)
            {
                mixed[i] += part[i];
            }
        }
        for (int i = 0; i < mixed.Length; i++)
        {
            mixed[i] = Math.Clamp(mixed[i], -1f, 1f);
        }
        return mixed;
    }

    private static int SampleCount(float seconds) =>
        seconds >= 0f && float.IsFinite(seconds)
            ? (int)MathF.Ceiling(seconds * SampleRate)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts zero seconds or more.");

    private static float Shape(WaveShape shape, double phase) => shape switch
    {
        WaveShape.Square => phase < 0.5 ? 1f : -1f,
        WaveShape.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        WaveShape.Sawtooth => (float)(2 * phase - 1),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };

    /// <summary>A linear fade in and out, so a sound neither clicks at its start nor at its end.</summary>
    private static float Envelope(int index, int count)
    {
        float attack = DefaultAttack * SampleRate;
        float release = MathF.Min(DefaultRelease * SampleRate, count / 2f);
        float fadeIn = attack > 0 ? MathF.Min(1f, index / attack) : 1f;
        float fadeOut = release > 0 ? MathF.Min(1f, (count - 1 - index) / release) : 1f;
        return MathF.Max(0f, MathF.Min(fadeIn, fadeOut));
    }
}
