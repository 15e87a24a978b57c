using System.Numerics;

namespace Platform;

/// <summary>Small vector maths the screens use: a critically damped smoothing step and a ping-pong of time.</summary>
public static class Smoothing
{
    /// <summary>
    /// One step of a critically damped spring from <paramref name="current"/> towards <paramref name="target"/>:
    /// it arrives in about <paramref name="smoothTime"/> seconds without overshooting. <paramref name="velocity"/>
    /// carries the state from step to step; <paramref name="maxSpeed"/> limits the speed (units per second).
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0f)
        {
            return current;
        }
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        float maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }
        var goal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;
        // Never pass the target: the spring is critically damped.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = (result - target) / deltaTime;
        }
        return result;
    }

    /// <summary>Time bouncing between 0 and <paramref name="length"/>: up for one length, down for the next.</summary>
    public static float PingPong(float time, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        float cycle = time - MathF.Floor(time / (2f * length)) * 2f * length;
        return length - MathF.Abs(cycle - length);
    }
}
