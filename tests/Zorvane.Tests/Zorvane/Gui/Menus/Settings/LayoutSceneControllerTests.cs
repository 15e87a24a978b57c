/*
 * Tests the screen on which the player drags four handles to set the margins of the play screen.
 * OpenLayout prepares the margins and Drag plays the mouse; the tests then compare three places
 * that can differ: the controller's fields, the live GameSettings.instance and the stored file
 * read by Stored. The last tests drive a LayoutHandle alone, without opening a screen, to check
 * its interval and the fraction it reports.
 */
using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class LayoutSceneControllerTests : ScreenFixture
{
    private GameSettings Stored() => PlainJson.Deserialize<GameSettings>(ReadFile("gamesettings.json"));

    /// <summary>
    /// Opens the scene twice: the first time so that GameSettings.instance exists, the second so
    /// that the screen loads the margins set in between. The margins are changed only in memory,
    /// not written to the file here.
    /// </summary>
    private LayoutSceneController OpenLayout(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        Open(ZvC.LayoutScene);
        var live = GameSettings.instance!;
        (live.psMarginLeft, live.psMarginTop, live.psMarginRight, live.psMarginBottom) = (left, top, right, bottom);
        Open(ZvC.LayoutScene);
        return Screen<LayoutSceneController>();
    }

    /// <summary>Presses on the handle, drags the mouse to the screen point over a few frames and lets go.</summary>
    private void Drag(LayoutHandle handle, Vector2 to)
    {
        var from = Loop.MainCamera!.WorldToScreen(handle.Transform.Position);
        Backend.Input.MoveTo(from);
        Backend.Input.Press();
        RunFrames(1);
        for (int i = 1; i <= 5; i++)
        {
            Backend.Input.MoveTo(Vector2.Lerp(from, to, i / 5f));
            RunFrames(1);
        }
        // The button stays down at the target for a while, so that a handle trailing the pointer
        // can arrive before the release.
        RunFrames(30);
        Backend.Input.Release();
        RunFrames(2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{what} is {actual}, not {expected}");

    /// <summary>
    /// The first two rows are halves: 12.5 thousandths go to the even 12 and 13.5 to the even 14.
    /// Rounding halves upwards would give 0.013 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.0125f, 0.012f)]
    [InlineData(0.0135f, 0.014f)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.123456f, 0.123f)]
    [InlineData(0.2496f, 0.25f)]
    public void Margins_are_rounded_to_three_decimals_with_halves_to_even(float margin, float rounded) =>
        Assert.Equal(rounded, LayoutSceneController.roundedTo3Decimals(margin));

    [Fact]
    public void Saving_right_after_opening_stores_the_loaded_margins_rounded()
    {
        var screen = OpenLayout(0.0125f, 0.02f, 0.0135f, 0.1f);

        Assert.False(screen.saveButton!.Interactable, "Save can be used before anything moved");
        // Called directly because the button is still disabled; even with nothing moved, saving
        // writes the rounded values.
        screen.OnSave();

        var stored = Stored();
        Assert.Equal((0.012f, 0.02f, 0.014f, 0.1f), (stored.psMarginLeft, stored.psMarginTop, stored.psMarginRight, stored.psMarginBottom));
    }

    [Fact]
    public void The_safe_area_and_the_handles_show_the_loaded_margins()
    {
        var screen = OpenLayout(0.05f, 0.02f, 0.1f, 0.08f);
        var world = Loop.MainCamera!.VisibleWorldRect;

        // These vectors measure upwards from the bottom: the minimum is (left, bottom) and the
        // maximum (1 - right, 1 - top). The safe area's anchors measure downwards, so there the
        // minimum is (left, top) = (0.05, 0.02) and the maximum (1 - right, 1 - bottom) = (0.9,
        // 0.92). The handles follow the upward direction of the world.
        Assert.Equal(new Vector2(0.05f, 0.08f), screen.aminVector);
        Assert.Equal(new Vector2(0.9f, 0.98f), screen.amaxVector);
        AssertNear(new Vector2(0.05f, 0.02f), screen.safeArea!.Layout.AnchorMin, "the safe area's top-left anchor");
        AssertNear(new Vector2(0.9f, 0.92f), screen.safeArea.Layout.AnchorMax, "the safe area's bottom-right anchor");
        Assert.Equal(world.X + world.Width * 0.05f, screen.leftHandle!.Transform.Position.X, 3);
        Assert.Equal(world.X + world.Width * 0.9f, screen.rightHandle!.Transform.Position.X, 3);
        Assert.Equal(world.Y + world.Height * 0.98f, screen.topHandle!.Transform.Position.Y, 3);
        Assert.Equal(world.Y + world.Height * 0.08f, screen.bottomHandle!.Transform.Position.Y, 3);
    }

    [Fact]
    public void Dragging_a_handle_moves_its_margin_and_Save_writes_it()
    {
        var screen = OpenLayout();

        // In a window 1280 wide, x = 64 lies 64 / 1280 = 0.05 from the left edge.
        Drag(screen.leftHandle!, new Vector2(64, 360));

        Assert.Equal(0.05f, screen.leftMargin, 3);
        Assert.True(screen.changed, "the move did not mark the layout changed");
        Assert.True(screen.saveButton!.Interactable, "Save cannot be used after a move");
        Assert.Equal(LayoutSceneController.RememberToSave, ((Label)screen.sceneMessageLine!).Text);
        // A drag changes only the screen's own margin; the live settings and the file follow when
        // Enter saves.
        Assert.Equal(0f, GameSettings.instance!.psMarginLeft);

        PressKey(Key.Enter);

        Assert.Equal(0.05f, Stored().psMarginLeft, 3);
        Assert.Equal(0.05f, GameSettings.instance.psMarginLeft, 3);
        Assert.False(screen.saveButton.Interactable, "Save can still be used after saving");
        Assert.Equal("", ((Label)screen.sceneMessageLine).Text);
    }

    [Fact]
    public void Dragging_the_bottom_handle_up_sets_the_bottom_margin_and_stops_at_a_quarter()
    {
        var screen = OpenLayout();

        // The point lies (720 - 100) / 720, about 0.86 of the height, above the bottom edge, far
        // beyond the limit, so the margin stops at 0.25.
        Drag(screen.bottomHandle!, new Vector2(640, 100));

        Assert.Equal(0.25f, screen.bottomMargin, 3);
        Assert.Equal(0f, screen.topMargin);
    }

    [Fact]
    public void Cancel_after_a_move_leaves_the_file_and_returns_to_the_settings()
    {
        var screen = OpenLayout();
        string before = ReadFile("gamesettings.json");
        // Moves the handle 80 of 1280 pixels inwards, so that there is a real change for the
        // cancel to drop.
        Drag(screen.rightHandle!, new Vector2(1200, 360));
        Assert.True(screen.rightMargin > 0f, "the right handle did not move its margin");

        PressKey(Key.C);

        Assert.Equal(ZvC.SettingsScene, CurrentScene);
        Assert.Equal(before, ReadFile("gamesettings.json"));
        Assert.Equal(0f, GameSettings.instance!.psMarginRight);
    }

    [Fact]
    public void The_back_key_returns_to_the_settings_without_writing()
    {
        OpenLayout();
        string before = ReadFile("gamesettings.json");

        PressKey(Key.Escape);

        Assert.Equal(ZvC.SettingsScene, CurrentScene);
        Assert.Equal(before, ReadFile("gamesettings.json"));
    }

    /// <summary>
    /// The range of 16 units starts at -8, and the handle may use its first quarter, -8 to -4. The
    /// fraction is the distance from -8 over 16: -6 gives 2 / 16 = 0.125. Positions outside are
    /// clamped first, so 0 counts as -4 and -9 as -8.
    /// </summary>
    [Theory]
    [InlineData(-8f, 0f)]
    [InlineData(-6f, 0.125f)]
    [InlineData(-4f, 0.25f)]
    [InlineData(0f, 0.25f)]
    [InlineData(-9f, 0f)]
    public void A_left_handle_reports_its_fraction_within_its_interval_even_with_negative_bounds(float x, float fraction)
    {
        var handle = new LayoutHandle { dragX = true, increasing = true };
        handle.SetRange(new Vector2(-8f, 8f));

        var (target, reported) = handle.Follow(new Vector3(x, 3f, 0f));

        Assert.Equal(fraction, reported, 5);
        Assert.Equal(Math.Clamp(x, -8f, -4f), target.X);
    }

    [Fact]
    public void A_handle_measured_from_the_top_reports_the_distance_from_its_maximum()
    {
        var handle = new LayoutHandle { dragY = true, increasing = false };
        handle.SetRange(new Vector2(-5f, 5f));

        // The range is 10 long, so the top quarter runs from 2.5 to 5, and a handle at 4 is (5 -
        // 4) / 10 = 0.1 away from the top.
        Assert.Equal((2.5f, 5f), handle.Interval);
        Assert.Equal(0.1f, handle.Follow(new Vector3(0f, 4f, 0f)).Fraction, 5);
    }

    /// <summary>
    /// On the axis a handle does not move along, both bounds are -1 and the range is 0. On its own
    /// axis, increasing picks the quarter at the low end, -8 to -4, and otherwise the one at the
    /// high end, 4 to 8.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, -8f, -4f, -1f, -1f)]
    [InlineData(false, true, false, -1f, -1f, 4f, 8f)]
    public void A_handles_interval_stands_on_its_own_axis_and_the_other_axis_has_none(
        bool dragX, bool dragY, bool increasing, float minX, float maxX, float minY, float maxY)
    {
        var handle = new LayoutHandle { dragX = dragX, dragY = dragY, increasing = increasing };
        handle.SetRange(new Vector2(-8f, 8f));

        Assert.Equal((minX, maxX, minY, maxY), (handle.m_minX, handle.m_maxX, handle.m_minY, handle.m_maxY));
        Assert.Equal((maxX - minX, maxY - minY), (handle.rangeX, handle.rangeY));
    }
}
