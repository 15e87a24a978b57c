namespace Platform;

/// <summary>
/// What a routine yields. Yielding null (or <see cref="Wait.NextFrame"/>) resumes it in the next frame;
/// yielding an IEnumerator runs that one inside it first; yielding a <see cref="Routine"/> waits for it to end.
/// Instructions hold no state, so one instance can be yielded again and again.
/// </summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction()
    {
    }
}

/// <summary>Resumes in the routine pass <see cref="Count"/> frames later.</summary>
public sealed class WaitFrames(int count) : WaitInstruction
{
    public int Count { get; } = Math.Max(1, count);
}

/// <summary>Resumes in the first routine pass at least <see cref="Seconds"/> after the yield.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes right after the next fixed step.</summary>
public sealed class WaitFixedStep : WaitInstruction;

/// <summary>Resumes in the first routine pass (from the next frame on) in which the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

public static class Wait
{
    public static readonly object? NextFrame;
    public static readonly WaitFixedStep FixedStep = new();

    public static WaitFrames Frames(int count) => new(count);

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitWhile While(Func<bool> condition) => new(condition);

    public static WaitWhile Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new WaitWhile(() => !condition());
    }
}
