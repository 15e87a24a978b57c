/*
 * Tests how the layer decides which widget gets a press, a drag, a hotkey or the hover state. A
 * test builds a small scene, runs a frame to lay it out, then plays input through the bench and
 * checks the recorded events. Within a canvas a widget added later lies above earlier ones, and a
 * press on a child can reach the parent that handles it. A widget that takes a press captures the
 * pointer until the release, the loss of the window's focus or its own hiding.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiLayerTests
{
    private readonly UiBench bench = new();

    /// <summary>
    /// Anchors and pivot are zero, so x and y count from the parent's top-left corner. Returning
    /// the button lets a caller attach a handler in the same statement.
    /// </summary>
    private Button AddButton(Widget parent, string name, float x, float y, float w = 200, float h = 80)
    {
        var button = parent.Add(new Button(name, name));
        button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return button;
    }

    [Fact]
    public void The_topmost_of_two_overlapping_buttons_gets_the_click()
    {
        var clicks = new List<string>();
        var below = AddButton(bench.Canvas, "below", 100, 100);
        var above = AddButton(bench.Canvas, "above", 150, 120);
        below.OnClick += () => clicks.Add("below");
        above.OnClick += () => clicks.Add("above");
        bench.Frame();

        // (180, 150) lies in both buttons and goes to the upper one; (110, 110) lies in the lower
        // one alone.
        bench.Click(new Vector2(180, 150));
        bench.Click(new Vector2(110, 110));

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_press_bubbles_from_a_label_to_the_button_that_holds_it()
    {
        int clicks = 0;
        var button = AddButton(bench.Canvas, "b", 100, 100);
        // A label lets the pointer through unless told otherwise, so hit testing is switched on.
        // Its default layout fills the button, which puts it under the button's centre.
        var label = button.Add(new Label("inner") { HitTestVisible = true });
        button.OnClick += () => clicks++;
        bench.Frame();

        // The hit test names the label, yet the click below is raised by the button.
        Assert.Same(label, bench.Layer.HitTest(button.Rect.Center));
        bench.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_shown_modal_blocks_the_pointer_and_the_hotkeys_beneath_it_and_passes_them_inside()
    {
        var clicks = new List<string>();
        var beneath = AddButton(bench.Canvas, "beneath", 100, 100);
        beneath.Hotkey = Key.A;
        beneath.OnClick += () => clicks.Add("beneath");
        var modal = bench.Canvas.Add(new Modal());
        var inside = AddButton(modal, "inside", 600, 300);
        inside.Hotkey = Key.B;
        inside.OnClick += () => clicks.Add("inside");
        int backdropPresses = 0;
        modal.OnBackdropPressed += () => backdropPresses++;

        modal.Show();
        bench.Frame();
        // This click lands on the backdrop instead of the button, which accounts for the single
        // backdrop press counted below.
        bench.Click(beneath);
        bench.PressKey(Key.A);
        bench.Click(inside);
        bench.PressKey(Key.B);
        // One entry comes from the click and one from the hotkey; the button beneath adds neither.
        Assert.Equal(["inside", "inside"], clicks);
        Assert.Equal(1, backdropPresses);

        modal.Hide();
        bench.Frame();
        // With the modal hidden, the same click and key reach the button beneath again.
        bench.Click(beneath);
        bench.PressKey(Key.A);
        Assert.Equal(["inside", "inside", "beneath", "beneath"], clicks);
    }

    [Fact]
    public void A_press_on_the_content_of_a_modal_is_not_a_press_on_its_backdrop()
    {
        var modal = bench.Canvas.Add(new Modal());
        var content = modal.Add(new Panel(Color.Gray));
        // Centred on a 1280 by 720 canvas, the panel covers x 490 to 790 and y 260 to 460, so (5,
        // 5) further down is backdrop.
        content.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(300, 200));
        int backdropPresses = 0;
        modal.OnBackdropPressed += () => backdropPresses++;
        modal.Show();
        bench.Frame();

        bench.Click(content);
        // The panel is a child of the modal, so the modal has to tell a press on its content from
        // one on itself.
        Assert.Equal(0, backdropPresses);
        bench.Click(new Vector2(5, 5));
        Assert.Equal(1, backdropPresses);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_widgets_that_catch_it()
    {
        var button = AddButton(bench.Canvas, "b", 100, 100);
        var label = bench.Canvas.Add(new Label("text only"));
        label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 100), new Vector2(200, 50));
        var hidden = AddButton(bench.Canvas, "hidden", 900, 100);
        hidden.Active = false;
        // The setting covers the group's children too: the button inside would catch the pointer
        // on its own.
        var group = bench.Canvas.Add(new FadeGroup { BlocksInput = false });
        AddButton(group, "passthrough", 100, 400);
        bench.Frame();

        Assert.True(bench.Layer.IsPointerOverUi(button.Rect.Center), "a button does not count as interface");
        Assert.True(bench.Layer.IsPointerOver(button.Rect.Center), "the overlay interface disagrees with the layer");
        // The points for the label, the hidden button and the button in the group each lie inside
        // that widget's rectangle, so the negative answers come from the widget's state and not
        // from a miss.
        Assert.False(bench.Layer.IsPointerOverUi(new Vector2(700, 125)), "a plain text caught the pointer");
        Assert.False(bench.Layer.IsPointerOverUi(new Vector2(1000, 140)), "a hidden button caught the pointer");
        Assert.False(bench.Layer.IsPointerOverUi(new Vector2(200, 440)), "a group that lets the pointer through caught it");
        Assert.False(bench.Layer.IsPointerOverUi(new Vector2(50, 50)), "empty canvas counted as interface");

        // The overload without a point uses the pointer of the latest frame, so the pointer has to
        // be moved through a frame first.
        bench.MoveTo(button.Rect.Center);
        Assert.True(bench.Layer.IsPointerOverUi(), "the pointer of the latest frame is not over the button");
    }

    [Fact]
    public void A_higher_canvas_gets_the_pointer_before_a_lower_one_added_earlier()
    {
        var clicks = new List<string>();
        var top = bench.Layer.Add(new Canvas(1280, 720) { SortOrder = 5 });
        AddButton(top, "top", 100, 100).OnClick += () => clicks.Add("top");
        // Both buttons cover the same rectangle and this one is created last, so it is the canvas
        // that decides who gets the click.
        AddButton(bench.Canvas, "base", 100, 100).OnClick += () => clicks.Add("base");
        bench.Frame();

        bench.Click(new Vector2(150, 130));
        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void A_drag_stays_with_the_slider_that_took_the_press_until_the_release()
    {
        var slider = bench.Canvas.Add(new Slider(0, 10, 0));
        slider.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 40));
        var other = AddButton(bench.Canvas, "other", 100, 300);
        int otherClicks = 0;
        other.OnClick += () => otherClicks++;
        bench.Frame();

        bench.Press(new Vector2(100, 120));
        // The pointer leaves the slider's height, but x still counts: (300 - 100) / 400 of the
        // range 0 to 10 is 5.
        bench.MoveTo(new Vector2(300, 320));
        Assert.Equal(5f, slider.Value);
        Assert.Same(slider, bench.Layer.Captured);
        // Past the right end at 500 the value stops at the maximum.
        bench.MoveTo(new Vector2(900, 320));
        Assert.Equal(10f, slider.Value);
        bench.Release();

        // The release goes to the slider that holds the capture, and only then is the capture
        // given up.
        Assert.Equal(0, otherClicks);
        Assert.Null(bench.Layer.Captured);
    }

    [Fact]
    public void A_drag_ends_where_it_stands_when_the_window_loses_the_focus_though_no_release_arrives()
    {
        var slider = bench.Canvas.Add(new Slider(0, 10, 0));
        slider.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 40));
        bench.Frame();
        bench.Press(new Vector2(100, 120));
        bench.MoveTo(new Vector2(300, 120));

        // No release is scripted, so the button is still held when the focus returns. The frame
        // without focus must drop the capture; otherwise the move to x 500 would set the value to
        // 10.
        bench.Backend.Window.SetFocused(false);
        bench.Frame();
        bench.Backend.Window.SetFocused(true);
        bench.MoveTo(new Vector2(500, 120));

        Assert.Null(bench.Layer.Captured);
        Assert.Equal(5f, slider.Value);
    }

    [Fact]
    public void A_pressed_widget_that_is_hidden_loses_the_press_without_a_click()
    {
        int clicks = 0;
        var button = AddButton(bench.Canvas, "b", 100, 100);
        button.OnClick += () => clicks++;
        bench.Frame();

        bench.Press(button.Rect.Center);
        button.Active = false;
        // The layer notices the hidden widget during this frame and drops the press. The button is
        // shown again before the release, so a press that had survived would end in a click.
        bench.Frame();
        button.Active = true;
        bench.Release();

        Assert.Equal(0, clicks);
        Assert.Null(bench.Layer.Captured);
    }

    [Fact]
    public void A_hotkey_clicks_only_the_topmost_usable_button_with_that_key()
    {
        var clicks = new List<string>();
        var lower = AddButton(bench.Canvas, "lower", 100, 100);
        var upper = AddButton(bench.Canvas, "upper", 400, 100);
        lower.Hotkey = Key.Enter;
        upper.Hotkey = Key.Enter;
        lower.OnClick += () => clicks.Add("lower");
        upper.OnClick += () => clicks.Add("upper");
        bench.Frame();

        // The buttons do not overlap; the one added later counts as topmost for the hotkey.
        bench.PressKey(Key.Enter);
        // A button that cannot be used does not swallow its key, which passes to the next one
        // below.
        upper.Interactable = false;
        bench.PressKey(Key.Enter);

        Assert.Equal(["upper", "lower"], clicks);
    }

    [Fact]
    public void A_button_whose_hovered_child_is_removed_stops_looking_hovered_when_the_pointer_leaves()
    {
        var button = AddButton(bench.Canvas, "b", 100, 100);
        // The panel fills the button by default, so the pointer hits the panel and the button is
        // hovered through its child.
        var badge = button.Add(new Panel(Color.Red));
        bench.Frame();
        bench.MoveTo(button.Rect.Center);
        Assert.True(button.IsHovered, "the button under the pointer is not hovered");

        // Once removed, the panel no longer leads to the button through its parent, yet the
        // button's hover state must still be cleared when the pointer leaves.
        badge.RemoveFromParent();
        bench.MoveTo(new Vector2(900, 600));

        Assert.False(button.IsHovered, "the button still looks hovered after the pointer left");
    }
}
