namespace Soak;

/// <summary>
/// The soak's own generator (splitmix64) for its choice of missions and commands. It stays apart from the
/// engine's global generator, so the soak's choices never shift the engine's draws.
/// </summary>
public sealed class SoakRandom(ulong seed)
{
    private ulong state = seed;

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from min to max, both included.</summary>
    public int Between(int min, int max) => min + (int)(NextULong() % (ulong)(max - min + 1));

    /// <summary>A number in [0, 1).</summary>
    public double Unit() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double probability) => Unit() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count - 1)];
}
