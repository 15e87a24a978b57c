/*
 * Tests that Follow moves its object towards a target by speed times frame time, in x and y only.
 */
using System.Numerics;
using Platform;
using Platform.Headless;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class FollowTests
{
    /// <summary>
    /// The fraction is speed * frame, held to at most 1. 2 * 0.1 = 0.2 of the distance 10 gives x =
    /// 2, while 50 * 0.1 = 5 would overshoot and stops at the target's 10.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.1f, 2f)]
    [InlineData(50f, 0.1f, 10f)]
    public void The_follower_closes_a_fraction_of_the_distance_in_x_and_y_and_keeps_its_z(float speed, float frame, float expectedX)
    {
        var loop = new FrameLoop(new HeadlessBackend()) { RethrowExceptions = true, DrawingEnabled = false };
        var target = loop.CreateObject("Target");
        target.Transform.Position = new Vector3(10f, -20f, 7f);
        var follower = loop.CreateObject("Follower");
        follower.Transform.Position = new Vector3(0f, 0f, 3f);
        follower.Add(new Follow { objectToFollow = target, speed = speed });

        loop.RunFrame(frame);

        var position = follower.Transform.Position;
        Assert.Equal(expectedX, position.X, 4);
        // The target's y is -20, twice its x with the other sign, so the same fraction gives y =
        // -2 * x.
        Assert.Equal(-2f * expectedX, position.Y, 4);
        Assert.Equal(3f, position.Z);
    }
}
