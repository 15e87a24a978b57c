/*
 * Checks how SmoothValue.PullTowards moves a value towards a target: by at most the change rate
 * times the elapsed time, with optional averaging of the targets and bounds on the result. Each
 * test builds its own value and compares one or two pulls with figures worked out by hand.
 */
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class SmoothValueTests
{
    [Theory]
    [InlineData(0f, 10f, 1f, 1f)]
    [InlineData(0f, 0.5f, 1f, 0.5f)]
    [InlineData(0f, -10f, 0.5f, -0.5f)]
    public void Without_filtering_the_value_moves_at_most_one_step_towards_the_target(float start, float target, float deltaT, float expected)
    {
        var value = new SmoothValue(start, maxChangeRate: 1f);

        Assert.Equal(expected, value.PullTowards(target, deltaT));
        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void A_target_within_one_step_is_taken_exactly_even_outside_the_bounds()
    {
        // The step is 1 × 1 = 1 and the target is only 0.6 away, so 1.5 is returned although max
        // is 1.
        var value = new SmoothValue(0.9f, 1f, min: 0f, max: 1f, filterSamples: 0);

        Assert.Equal(1.5f, value.PullTowards(1.5f, 1f));
    }

    [Fact]
    public void A_value_that_moves_by_a_step_is_kept_inside_the_bounds()
    {
        // The step of 2 × 0.5 = 1 would lead to 1.9, which is cut to 1.
        var value = new SmoothValue(0.9f, 2f, min: 0f, max: 1f, filterSamples: 0);

        Assert.Equal(1f, value.PullTowards(5f, 0.5f));
    }

    [Fact]
    public void Filtering_averages_the_targets_with_the_stored_filtered_value()
    {
        var value = new SmoothValue(0f, 100f, float.NegativeInfinity, float.PositiveInfinity, filterSamples: 1);

        // (0 + 10) / 2 = 5, then (5 + 10) / 2 = 7.5; the rate of 100 keeps the step limit from
        // interfering.
        Assert.Equal(5f, value.PullTowards(10f, 1f));
        Assert.Equal(7.5f, value.PullTowards(10f, 1f));
    }

    [Fact]
    public void A_negative_filter_length_counts_as_no_filtering()
    {
        var value = new SmoothValue(0f, 10f, 0f, 10f, filterSamples: -3);

        Assert.Equal(3f, value.PullTowards(3f, 1f));
    }

    [Fact]
    public void Bounds_given_the_wrong_way_round_give_a_number_instead_of_an_error()
    {
        // Math.Clamp throws when min exceeds max, so the bounds need other handling. The target is
        // more than one step away, the case in which bounds apply.
        var value = new SmoothValue(0f, 1f, min: 5f, max: -5f, filterSamples: 0);

        Assert.True(float.IsFinite(value.PullTowards(10f, 1f)), "the pull gave no number");
    }
}
