using System.Collections;
using Platform;

namespace Zorvane.Gui;

/// <summary>
/// The fades' shared routine: from the time of its first step, it applies start + (end - start) x f with f
/// the share of the fade's seconds gone, once per fixed step, until f reaches 1.
/// </summary>
internal static class FixedStepFade
{
    // Frame times summed in floating point fall a hair short of a whole fade time.
    private const float EndTolerance = 1e-5f;

    public static IEnumerator Run(FrameLoop loop, float start, float end, float seconds, Action<float> apply)
    {
        double t0 = loop.Time;
        while (true)
        {
            float f = seconds > 0f ? (float)((loop.Time - t0) / seconds) : 1f;
            f = f >= 1f - EndTolerance ? 1f : Math.Max(0f, f);
            apply(start + (end - start) * f);
            if (f >= 1f)
            {
                yield break;
            }
            yield return Wait.FixedStep;
        }
    }
}
