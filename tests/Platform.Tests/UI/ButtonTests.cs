/*
 * Checks when a button clicks, when it refuses to, and how it looks in each state. The constructor
 * places one button with a hotkey on the bench's canvas and counts its clicks. The bench plays the
 * part of window, pointer and keyboard, and its pointer and key calls take effect before they
 * return, so a test can assert right after them. A property set directly on the button needs a
 * call to Frame before its effect is drawn.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;

namespace Platform.Tests.UI;

public class ButtonTests
{
    private readonly UiBench bench = new();
    private readonly Button button;
    private int clicks;

    public ButtonTests()
    {
        button = bench.Canvas.Add(new Button("PLAY", "play") { Hotkey = Key.P });
        button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80));
        button.OnClick += () => clicks++;
        // The first frame lays the canvas out; the tests aim at button.Rect, which is not settled
        // before that.
        bench.Frame();
    }

    [Fact]
    public void A_press_released_over_the_button_clicks_it_once()
    {
        bench.Press(button.Rect.Center);
        Assert.Equal(0, clicks);
        bench.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_released_away_from_the_button_does_not_click()
    {
        bench.Press(button.Rect.Center);
        // The button spans x from 100 to 300 and y from 100 to 180, so this point is well outside
        // it.
        bench.MoveTo(new Vector2(900, 600));
        bench.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_hotkey_clicks_the_button()
    {
        bench.PressKey(Key.P);
        // A key that is not the hotkey, to show that the one click came from P.
        bench.PressKey(Key.Q);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_its_hotkey_but_still_catches_the_pointer()
    {
        button.Interactable = false;
        bench.Frame();
        bench.Click(button);
        bench.PressKey(Key.P);
        Assert.Equal(0, clicks);
        Assert.False(button.Click(), "a programmatic click went through");
        Assert.True(bench.Layer.IsPointerOverUi(button.Rect.Center), "a disabled button let the pointer through");
    }

    [Fact]
    public void A_button_inside_a_group_that_is_not_interactable_is_not_usable()
    {
        var group = bench.Canvas.Add(new FadeGroup { Interactable = false });
        // Moves the button from the canvas into the group. Its own Interactable is left alone, so
        // the refusal can only come from the group.
        group.Add(button);
        bench.Frame();
        bench.Click(button);
        bench.PressKey(Key.P);
        Assert.Equal(0, clicks);
        Assert.False(button.IsUsable);
    }

    [Fact]
    public void The_button_draws_the_look_of_its_state()
    {
        // Reads the recorded draws anew at each call, so it has to follow a step that drew a
        // frame.
        Color Fill() => bench.Renderer.Of(DrawKind.FillRoundedRect).First().Color;
        bench.MoveTo(new Vector2(900, 600));
        Assert.Equal(button.Looks.Normal, Fill());
        bench.MoveTo(button.Rect.Center);
        Assert.Equal(button.Looks.Hover, Fill());
        bench.Press(button.Rect.Center);
        Assert.Equal(button.Looks.Pressed, Fill());
        bench.Release();
        button.Interactable = false;
        bench.Frame();
        // The pointer still rests on the button, so this also shows that the disabled look wins
        // over hover.
        Assert.Equal(button.Looks.Disabled, Fill());
    }

    [Fact]
    public void The_text_is_the_first_label_and_is_drawn_centred()
    {
        button.Text = "SIGN OUT";
        bench.Frame();
        var text = Assert.Single(bench.Renderer.TextsEqual("SIGN OUT"));
        Assert.Equal(button.Rect.Center.X, text.Rect.Center.X, 3);
        Assert.Equal(button.Rect.Center.Y, text.Rect.Center.Y, 3);
        Assert.Same(button.Label, button.FindFirst<Label>());
    }
}
