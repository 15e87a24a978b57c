namespace Zorvane.AppUtil;

/// <summary>A value that follows a target at a limited rate, optionally through a running average of the targets.</summary>
public class SmoothValue
{
    private float mValue;
    private float mMaxChangeRate;
    private float mMin = float.NegativeInfinity;
    private float mMax = float.PositiveInfinity;
    private int mFilterSamples;
    private float mFilteredValue;

    public SmoothValue(float initialValue, float maxChangeRate)
    {
        mValue = initialValue;
        mMaxChangeRate = maxChangeRate;
    }

    public SmoothValue(float initialValue, float maxChangeRate, float min, float max, int filterSamples)
        : this(initialValue, maxChangeRate)
    {
        SetBounds(min, max);
        mFilterSamples = Math.Max(0, filterSamples);
    }

    public float Value => mValue;

    public void SetBounds(float min, float max)
    {
        mMin = min;
        mMax = max;
    }

    /// <summary>
    /// Moves at most the rate times <paramref name="deltaT"/> towards the filtered target. A target within one
    /// step is taken exactly, bounds or not; a value that still moves is kept inside the bounds.
    /// </summary>
    public float PullTowards(float target, float deltaT)
    {
        float filtered = (mFilteredValue * mFilterSamples + target) / (mFilterSamples + 1);
        mFilteredValue = filtered;
        float step = mMaxChangeRate * deltaT;
        if (Math.Abs(filtered - mValue) <= step)
        {
            mValue = filtered;
        }
        else
        {
            float moved = filtered > mValue ? mValue + step : mValue - step;
            // Not Math.Clamp: bounds given the wrong way round must not throw.
            mValue = MathF.Max(mMin, MathF.Min(mMax, moved));
        }
        return mValue;
    }
}
