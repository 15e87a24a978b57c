/*
 * Checks the small helpers of Util: star and level texts, percentages, motion curves, timed waves
 * and the hiding of objects. Most tests are tables of inputs chosen at and just past the limits of
 * a range. The wave and visibility tests need a ScreenLoop, because their results depend on scene
 * time or on a tree of objects.
 */
using GameServices.UtilCode;
using Platform;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.UtilCode;

public class UtilTests
{
    /// <summary>
    /// Counts outside 1 to 3 are tolerated: zero and below give an empty text, and 5 is cut to
    /// three full stars.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    [InlineData(1, "★ ☆ ☆")]
    [InlineData(2, "★ ★ ☆")]
    [InlineData(5, "★ ★ ★")]
    public void Stars_are_three_symbols_separated_by_single_blanks(int stars, string text)
    {
        Assert.Equal(text, Util.MakeStars(stars));
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(20, "U")]
    [InlineData(21, "?")]
    [InlineData(-1, "?")]
    public void Level_letters_run_from_A_for_0_to_U_for_20(int level, string letter)
    {
        Assert.Equal(letter, Util.GetLevelLetter(level));
    }

    [Theory]
    [InlineData(9999, 0)]
    [InlineData(10000, 1)]
    [InlineData(20000, 2)]
    [InlineData(29999, 2)]
    [InlineData(30000, 3)]
    public void A_score_earns_a_star_per_full_ten_thousand_up_to_three(int score, int stars)
    {
        Assert.Equal(stars, Util.StarsForScore(score));
    }

    /// <summary>
    /// For 11.25 between 10 and 20 the share is 12.5 percent, which goes to the even 12. Values
    /// outside the range are clamped, and an empty range of 10 to 10 gives 100 instead of dividing
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 20f, 0)]
    [InlineData(25f, 10f, 20f, 100)]
    [InlineData(11.25f, 10f, 20f, 12)]
    [InlineData(13.5f, 10f, 20f, 35)]
    [InlineData(10f, 10f, 10f, 100)]
    public void A_value_in_a_range_becomes_a_percentage_rounded_half_to_even(float value, float min, float max, int percent)
    {
        Assert.Equal(percent, Util.ValueZeroTo100(value, min, max));
        Assert.Equal(100 - percent, Util.Value100ToZero(value, min, max));
    }

    /// <summary>
    /// With a length of 10 and ramps of 1, x = 9.5 lies half a unit before the end and so gives
    /// 0.5; outside 0 to 10 the result is 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(9.5f, 0.5f)]
    [InlineData(10.5f, 0f)]
    public void The_trapezoid_climbs_holds_and_falls(float x, float y)
    {
        Assert.Equal(y, Util.Trapezoid(10f, 1f, x), 5);
    }

    /// <summary>
    /// Only the size of the step counts, as the direction comes from the target: 10 to 0 with step
    /// 3 moves -3. From 0 to 2 a step of -3 would overshoot, so the move is cut to 2 and the target
    /// is reached.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f, false)]
    [InlineData(10f, 0f, 3f, -3f, false)]
    [InlineData(0f, 2f, -3f, 2f, true)]
    public void A_displacement_moves_toward_the_target_by_at_most_the_step(float start, float target, float step, float moved, bool reached)
    {
        Assert.Equal(reached, Util.CalcTargetedDisplacement(start, target, step, out float displacement));
        Assert.Equal(moved, displacement);
    }

    [Fact]
    public void The_sine_wave_and_the_blink_run_on_the_seconds_since_the_scene_was_loaded()
    {
        var screen = new ScreenLoop();
        screen.Loop.Scenes.Register("Blink", _ => { });
        // These frames pass before the load, so a clock counting from the start of the loop would
        // fail the check of SecondsSinceLoad.
        screen.Frames(30);
        screen.Loop.Scenes.Load("Blink");
        screen.Frame();

        // A period of 2 s: rising through 0 at the load, the crest half a second later, negative in the second second.
        Assert.Equal(ScreenLoop.FrameSeconds, screen.Loop.Scenes.SecondsSinceLoad, 6);
        Assert.True(Util.BlinkFunc(screen.Loop, 2f, 0f));
        screen.Frames(29);
        Assert.Equal(3f, Util.SineWave(screen.Loop, 3f, 2f, 0f), 2);
        // The crest at 30 frames is a quarter period, so 75 frames are five eighths, where the
        // sine is negative; adding half a period makes it positive again.
        screen.Frames(45);
        Assert.False(Util.BlinkFunc(screen.Loop, 2f, 0f));
        Assert.True(Util.BlinkFunc(screen.Loop, 2f, 0.5f), "half a period of phase turns the blink over");
    }

    [Fact]
    public void Hiding_an_object_switches_off_the_drawing_of_its_whole_subtree_and_showing_it_switches_it_back()
    {
        var screen = new ScreenLoop();
        SceneObject parent = screen.Loop.CreateObject("Parent");
        SceneObject child = screen.Loop.CreateObject("Child", parent);
        SceneObject grandchild = screen.Loop.CreateObject("Grandchild", child);
        // The child has no sprite of its own, so reaching the grandchild proves that the walk goes
        // on through objects without a renderer.
        SpriteRenderer[] sprites = [parent.AddComponent<SpriteRenderer>(), grandchild.AddComponent<SpriteRenderer>()];

        Util.HideObject(parent);
        Assert.All(sprites, s => Assert.False(s.Enabled));
        Assert.True(grandchild.ActiveInHierarchy, "hiding changes the drawing, not the object's activity");

        Util.ShowObject(child);
        Assert.Equal([false, true], sprites.Select(s => s.Enabled));
        Util.ShowObject(parent, true);
        Assert.All(sprites, s => Assert.True(s.Enabled));
    }
}
