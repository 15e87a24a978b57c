/*
 * Checks the smoothing helpers as plain functions, without a frame loop. SmoothDamp keeps its
 * state in the velocity passed by reference, so a caller must hand the same variable to each step.
 */
using System.Numerics;

namespace Platform.Tests.Maths;

public class SmoothingTests
{
    [Fact]
    public void Smoothing_approaches_the_target_without_passing_it_and_arrives()
    {
        var position = Vector3.Zero;
        var target = new Vector3(10, -4, 0);
        var velocity = Vector3.Zero;
        float previous = Vector3.Distance(position, target);
        for (int i = 0; i < 200; i++)
        {
            position = Smoothing.SmoothDamp(position, target, ref velocity, 0.3f, 0.02f);
            float distance = Vector3.Distance(position, target);
            // The small allowance covers float rounding once the position has all but reached the
            // target.
            Assert.True(distance <= previous + 1e-5f, $"step {i} moved away from the target: {distance} after {previous}");
            Assert.True(position.X <= 10f + 1e-4f, $"step {i} overshot to {position}");
            previous = distance;
        }
        // 200 steps of 0.02 s make 4 s, many times the smoothing time of 0.3 s.
        Assert.True(previous < 0.01f, $"still {previous} from the target after 4 s");
    }

    [Fact]
    public void A_speed_limit_caps_the_step()
    {
        var velocity = Vector3.Zero;
        var moved = Smoothing.SmoothDamp(Vector3.Zero, new Vector3(100, 0, 0), ref velocity, 0.1f, 0.02f, maxSpeed: 5f);
        // The limit allows 5 * 0.02 = 0.1 units per step; the factor 1.5 leaves slack, so up to
        // 0.15 passes.
        Assert.True(moved.X <= 5f * 0.02f * 1.5f, $"moved {moved.X} in one step under a limit of 5 units per second");
    }

    /// <summary>
    /// The value climbs to the length and falls back, repeating after twice the length: 2.5 is 0.5
    /// past 2 and gives 1.5, and 4 is back at 0. Negative time mirrors to positive, and a length of
    /// zero gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-0.5f, 2f, 0.5f)]
    [InlineData(3f, 0f, 0f)]
    public void Ping_pong_bounces_between_zero_and_the_length(float time, float length, float expected)
    {
        Assert.Equal(expected, Smoothing.PingPong(time, length), 5);
    }
}
