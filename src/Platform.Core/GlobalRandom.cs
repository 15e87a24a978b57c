namespace Platform.Core;

/// <summary>Source of uniform draws that a test can put in place of the generator.</summary>
public interface IRandomSource
{
    /// <summary>A uniform number in [0, 1], both ends possible.</summary>
    float NextValue();
}

/// <summary>
/// The one process-wide random generator shared by the engine and the screens.
/// xoshiro128** seeded through splitmix32; a draw keeps 24 bits so that 0 and 1 are both reachable.
/// </summary>
public static class GlobalRandom
{
    private const float Scale24 = 1f / 16777215f;

    private static uint s0, s1, s2, s3;
    private static IRandomSource? scripted;

    static GlobalRandom() => InitState(0);

    /// <summary>The generator's full state, as recorded after a seeding.</summary>
    public readonly record struct State(uint A, uint B, uint C, uint D);

    /// <summary>Seeds the generator; the same seed gives the same sequence.</summary>
    public static void InitState(int seed)
    {
        uint z = unchecked((uint)seed);
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        s2 = SplitMix(ref z);
        s3 = SplitMix(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public static State CurrentState
    {
        get => new(s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = (value.A, value.B, value.C, value.D);
    }

    /// <summary>The next uniform number in [0, 1], both ends included.</summary>
    public static float Value => scripted?.NextValue() ?? (NextUInt() >> 8) * Scale24;

    /// <summary>Replaces the generator's draws (tests); null restores the generator.</summary>
    public static void Script(IRandomSource? source) => scripted = source;

    /// <summary>Back to the state of a fresh process: no script, seed 0.</summary>
    public static void Reset()
    {
        scripted = null;
        InitState(0);
    }

    public static uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint SplitMix(ref uint z)
    {
        z += 0x9E3779B9u;
        uint r = z;
        r = (r ^ (r >> 16)) * 0x85EBCA6Bu;
        r = (r ^ (r >> 13)) * 0xC2B2AE35u;
        return r ^ (r >> 16);
    }
}

/// <summary>
/// A fixed list of draws, given once each in order; a draw past the end throws, so a test never runs on draws it
/// did not script. <see cref="Repeating"/> gives its draws over and over.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly float[] draws;
    private readonly bool repeat;
    private int next;

    public ScriptedRandom(params float[] draws)
        : this(draws, repeat: false)
    {
    }

    private ScriptedRandom(float[] draws, bool repeat)
    {
        if (draws.Length == 0)
        {
            throw new ArgumentException("A script needs at least one draw.", nameof(draws));
        }
        this.draws = draws;
        this.repeat = repeat;
    }

    public int DrawsTaken { get; private set; }

    /// <summary>The draws in order, from the start again each time they run out.</summary>
    public static ScriptedRandom Repeating(params float[] draws) => new(draws, repeat: true);

    /// <exception cref="InvalidOperationException">Every scripted draw has been taken.</exception>
    public float NextValue()
    {
        if (next == draws.Length)
        {
            throw new InvalidOperationException($"The script of {draws.Length} draws has run out: draw {DrawsTaken + 1} was asked for.");
        }
        float v = draws[next];
        next = repeat ? (next + 1) % draws.Length : next + 1;
        DrawsTaken++;
        return v;
    }
}
