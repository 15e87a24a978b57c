/*
 * Checks how a canvas turns a window size into one scale factor, and how it treats input that has
 * no sensible scale. The cases call ScaleFor directly, so no loop, layout or drawing is involved.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>A canvas that keeps its reference inside never scales past the window's shorter side.</summary>
    [Theory]
    [InlineData(1280, 720, 0f, false, 1f)]
    [InlineData(2560, 1440, 0.5f, false, 2f)]
    [InlineData(1920, 720, 0f, false, 1.5f)]
    [InlineData(1920, 720, 1f, false, 1f)]
    [InlineData(2560, 720, 0.5f, false, 1.4142135f)]
    [InlineData(640, 1440, 0.26f, false, 0.7169776f)]
    [InlineData(2560, 1080, 0.56f, false, 1.7024106f)]
    [InlineData(2560, 1080, 0.56f, true, 1.5f)]
    [InlineData(1080, 1920, 0.5f, true, 0.84375f)]
    [InlineData(1920, 1080, 0.26f, true, 1.5f)]
    [InlineData(800, 600, 0f, true, 0.625f)]
    [InlineData(2560, 720, 1f, true, 1f)]
    public void The_scale_blends_width_and_height_on_a_logarithmic_scale(float width, float height, float match, bool keepsInside, float expected)
    {
        // The blend is (width / 1280)^(1 - match) * (height / 720)^match. For 2560 by 1080 at 0.56
        // that is 2^0.44 * 1.5^0.56, about 1.7024. Keeping the reference inside then limits it to
        // the smaller ratio, 1.5.
        var canvas = new Canvas(1280, 720, match) { KeepsReferenceInside = keepsInside };
        Assert.Equal(expected, canvas.ScaleFor(width, height), 5);
    }

    /// <summary>A minimum scale holds in a small window, short of letting the reference height leave it.</summary>
    [Theory]
    [InlineData(800, 600, 0.75f)]
    [InlineData(640, 480, 0.6666667f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 0.8f)]
    public void A_minimum_scale_keeps_small_windows_from_shrinking_below_it(float width, float height, float expected)
    {
        // At 800 by 600 the ratios are 0.625 and 0.833, so the scale is raised from 0.625 to 0.75.
        // At 640 by 480 the height ratio of 0.667 is below the minimum and wins.
        var canvas = new Canvas(1280, 720, 0.5f) { KeepsReferenceInside = true, MinimumScale = 0.75f };
        Assert.Equal(expected, canvas.ScaleFor(width, height), 5);
    }

    [Fact]
    public void A_match_outside_zero_to_one_is_clamped_and_nan_counts_as_width()
    {
        Assert.Equal(1f, new Canvas(1280, 720, 3f).MatchWidthOrHeight);
        Assert.Equal(0f, new Canvas(1280, 720, -1f).MatchWidthOrHeight);
        // NaN compares false with both limits, so an ordinary clamp would let it through into
        // every later scale.
        Assert.Equal(0f, new Canvas(1280, 720, float.NaN).MatchWidthOrHeight);
    }

    [Fact]
    public void A_reference_resolution_without_area_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Canvas(0, 720));
    }

    [Fact]
    public void A_window_without_area_keeps_a_unit_scale()
    {
        // Both ratios are zero here and have no finite logarithm, so the blend cannot be used.
        Assert.Equal(1f, new Canvas(1280, 720).ScaleFor(0, 0));
    }
}
