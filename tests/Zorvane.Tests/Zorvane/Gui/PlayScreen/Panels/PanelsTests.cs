/*
 * Covers the smaller play screen panels: the shields button, a command page, the conversation
 * panel, the speed panel and the label that follows an object. Each test builds its panel on the
 * fixture's canvas, runs frames so that layout and input take effect, then calls the panel or
 * plays mouse and key input and reads the widgets back.
 */
using corvex;
using Platform;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class PanelsTests : PlayScreenFixture
{
    /// <summary>
    /// Indicator 0 leaves the bare label, 1 adds the raising mark, and 3 and 4 both add the
    /// lowering mark.
    /// </summary>
    [Theory]
    [InlineData(0, "SHIELDS")]
    [InlineData(1, "SHIELDS ^")]
    [InlineData(3, "SHIELDS _")]
    [InlineData(4, "SHIELDS _")]
    public void The_shields_button_offers_raising_while_off_and_lowering_while_up(int indicator, string label)
    {
        var panel = Loop.CreateObject("Commands").AddComponent<CommandsPanel>();
        panel.shieldsButton = UiTheme.NewButton("SHIELDS", "Shields");
        panel.ChangeShieldsLabel(indicator);
        Assert.Equal(label, panel.shieldsButton.Text);
    }

    [Fact]
    public void A_command_page_holds_its_buttons_in_order_and_clicks_them()
    {
        var clicked = new List<string>();
        var page = CommandsPanel.BuildCommandPage(Canvas, "Page1",
            [new("MOVE", () => clicked.Add("move"), Key.M), new("PHASERS", () => clicked.Add("fire"))]);
        RunFrames(1);

        // The offset moves the click from the button's corner to a point inside it.
        Click(page.Find("PHASERS")!.Rect.Position + new System.Numerics.Vector2(20, 20));
        // MOVE is triggered by its key and PHASERS by the mouse, so the expected order is that of
        // the input, not of the buttons on the page.
        Input.HoldKey(Key.M);
        RunFrames(1);

        Assert.Equal(["fire", "move"], clicked);
    }

    /// <summary>
    /// A null title falls back to the title of the officer type, while a title that is given wins
    /// over it.
    /// </summary>
    [Fact]
    public void A_conversation_without_a_title_shows_the_officers_title()
    {
        var panel = ConversationPanel.Build(Loop, Canvas);
        RunFrames(1);
        panel.Setup(C.OfficerType.ChiefEngineer, null, "Captain, the engines.");

        Assert.Equal("Chief Engineer", panel.titleText!.Text);
        Assert.Equal("Captain, the engines.", panel.messageText!.Text);

        panel.Setup(C.OfficerType.ChiefEngineer, "Engineering", "");
        Assert.Equal("Engineering", panel.titleText.Text);
    }

    /// <summary>
    /// 6.5 goes down to 6 and 7.5 up to 8; rounding halves upward would give 7 for the first.
    /// </summary>
    [Theory]
    [InlineData(6.5f, 6)]
    [InlineData(7.5f, 8)]
    public void The_speed_slider_rounds_halves_to_even(float value, int speed)
    {
        var panel = SpeedPanel.Build(Loop, Canvas);
        RunFrames(1);
        panel.OnSpeedSliderChanged(value);
        Assert.Equal(speed, panel.speedValue);
        Assert.Equal(speed.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.speedDisplay!.Text);
    }

    [Fact]
    public void Dragging_the_speed_slider_sets_the_speed_when_the_mouse_is_let_go()
    {
        var panel = SpeedPanel.Build(Loop, Canvas);
        RunFrames(1);
        // Setting the speed also moves the slider, so the drag starts from a known 3.
        panel.SetSpeed(3);
        Assert.Equal(3f, panel.speedSlider!.Value);
        var track = panel.speedSlider.Rect;

        Input.MoveTo(track.X + 2, track.Y + track.Height / 2);
        RunFrames(1);
        Input.Press();
        RunFrames(1);
        Input.MoveTo(track.X + track.Width * 0.8f, track.Y + track.Height / 2);
        RunFrames(2);
        // The pointer is already at 80 percent of the track, yet the speed must stay 3 until the
        // button is released, and only then become 8.
        Assert.Equal(3, panel.speedValue);
        Release();

        Assert.Equal(8, panel.speedValue);
        Assert.Equal("8", panel.speedDisplay!.Text);
    }

    [Fact]
    public void A_label_sits_beside_its_object_and_goes_off_screen_when_hidden()
    {
        var label = Canvas.Add(UiTheme.NewLabel("Quadrant 4 - 6", UiTheme.BodyText, "QuadLabel"));
        var obj = Loop.CreateObject("Overlay");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(40f, 41f, 0f);
        var labeled = obj.AddComponent<LabeledObject>();
        labeled.label = label;
        RunFrames(2);

        labeled.ShowLabel(true);
        RunFrames(1);
        var centre = ScreenOf(40f, 41f);
        Assert.True(label.Rect.X > centre.X, "the label should stand to the right of its object");
        // The label may start at most three text heights below the object's centre and never above
        // it.
        Assert.InRange(label.Rect.Y, centre.Y, centre.Y + 3 * UiTheme.BodyText);

        // Reset hides the label by moving it beyond the top left corner, so both its right and
        // bottom edges are negative.
        labeled.Reset();
        RunFrames(1);
        Assert.True(label.Rect.Right < 0 && label.Rect.Bottom < 0, "a hidden label should be off the screen");
        Assert.False(labeled.showLabel);
    }
}
