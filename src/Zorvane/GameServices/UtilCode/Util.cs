using Platform;

namespace GameServices.UtilCode;

/// <summary>Small numeric and text helpers of the services framework.</summary>
public static class Util
{
    private const string FilledStar = "★";
    private const string HollowStar = "☆";

    /// <summary>0 below the range, 100 above it, else the position in the range as a percentage, rounded half to even.</summary>
    public static int ValueZeroTo100(float val, float rangeMin, float rangeMax) => ScaledPosition(val, rangeMin, rangeMax, 100);

    public static int Value100ToZero(float val, float rangeMin, float rangeMax) => 100 - ValueZeroTo100(val, rangeMin, rangeMax);

    public static int ValueZeroToTen(float val, float rangeMin, float rangeMax) => ScaledPosition(val, rangeMin, rangeMax, 10);

    public static int ValueTenToZero(float val, float rangeMin, float rangeMax) => 10 - ValueZeroToTen(val, rangeMin, rangeMax);

    public static float Clamp(float f, float min, float max) => f < min ? min : f > max ? max : f;

    public static int Clamp(int f, int min, int max) => f < min ? min : f > max ? max : f;

    /// <summary>y1 left of x1, y2 right of x2, else the straight line between the two points.</summary>
    public static float Interpolate(float x1, float y1, float x2, float y2, float x)
    {
        if (x < x1)
        {
            return y1;
        }
        if (x > x2)
        {
            return y2;
        }
        return x2 == x1 ? y1 : y1 + (y2 - y1) * (x - x1) / (x2 - x1);
    }

    /// <summary>0 outside 0..length; a climb over the first climbEndX, a fall over the last, 1 between.</summary>
    public static float Trapezoid(float length, float climbEndX, float x)
    {
        if (x < 0f || x > length)
        {
            return 0f;
        }
        if (x < climbEndX)
        {
            return x / climbEndX;
        }
        if (x > length - climbEndX)
        {
            return (length - x) / climbEndX;
        }
        return 1f;
    }

    /// <summary>Three stars separated by single blanks, the first <paramref name="stars"/> filled; empty for 0 or less.</summary>
    public static string MakeStars(int stars)
    {
        if (stars <= 0)
        {
            return string.Empty;
        }
        return string.Join(' ', Enumerable.Range(0, 3).Select(place => place < stars ? FilledStar : HollowStar));
    }

    /// <summary>
    /// Moves toward the target by at most the magnitude of <paramref name="maxDisplac"/>; true when the
    /// target is reached with this step.
    /// </summary>
    public static bool CalcTargetedDisplacement(float startValue, float target, float maxDisplac, out float displacement)
    {
        float distance = target - startValue;
        float limit = MathF.Abs(maxDisplac);
        if (MathF.Abs(distance) <= limit)
        {
            displacement = distance;
            return true;
        }
        displacement = distance < 0f ? -limit : limit;
        return false;
    }

    /// <summary>amplitude × sin(2π (period × phase + t) / period), t the seconds since the current scene was loaded.</summary>
    public static float SineWave(FrameLoop loop, float amplitude, float period, float phase) =>
        SineWave(amplitude, period, phase, loop.Scenes.SecondsSinceLoad);

    public static float SineWave(float amplitude, float period, float phase, double t) =>
        amplitude * (float)Math.Sin(2 * Math.PI * (period * phase + t) / period);

    /// <summary>True while the sine of <see cref="SineWave(FrameLoop, float, float, float)"/> is 0 or more.</summary>
    public static bool BlinkFunc(FrameLoop loop, float period, float phase) => SineWave(loop, 1f, period, phase) >= 0f;

    /// <summary>Switches the drawing of an object and of all its descendants on or off.</summary>
    public static void ShowObject(SceneObject? o, bool show)
    {
        if (o is null)
        {
            return;
        }
        foreach (var sprite in o.GetComponents<SpriteRenderer>())
        {
            sprite.Enabled = show;
        }
        foreach (var child in o.Children)
        {
            ShowObject(child, show);
        }
    }

    public static void ShowObject(SceneObject? o) => ShowObject(o, true);

    public static void HideObject(SceneObject? o) => ShowObject(o, false);

    /// <summary>"A" for 0 up to "U" for 20; "?" for any other number.</summary>
    public static string GetLevelLetter(int levelNo) =>
        levelNo is >= 0 and <= 20 ? ((char)('A' + levelNo)).ToString() : "?";

    public static int StarsForScore(int score) => score > 29999 ? 3 : score > 19999 ? 2 : score > 9999 ? 1 : 0;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC, truncated, by the wall clock.</summary>
    public static long EpochTime() => new DateTimeOffset(WallClock.LocalNow).ToUnixTimeSeconds();

    private static int ScaledPosition(float val, float rangeMin, float rangeMax, int scale)
    {
        if (val < rangeMin)
        {
            return 0;
        }
        if (val > rangeMax)
        {
            return scale;
        }
        if (rangeMax == rangeMin)
        {
            return scale;
        }
        return (int)MathF.Round((val - rangeMin) / (rangeMax - rangeMin) * scale, MidpointRounding.ToEven);
    }
}
