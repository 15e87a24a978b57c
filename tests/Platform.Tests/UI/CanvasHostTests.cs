/*
 * Checks canvases that live in the scene through a CanvasHost, with input and drawing going
 * through the real frame loop. AddHostedButton gives each canvas its own object and logs clicks by
 * name, and ClickAt sends a press and a release in separate frames. A frame is run before the
 * first click, because a button must be laid out before the pointer can find it.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasHostTests : LoopFixture
{
    private readonly List<string> clicks = [];

    private (SceneObject Holder, Button Button) AddHostedButton(string name, int sortOrder, float x)
    {
        var holder = Loop.CreateObject(name + " canvas");
        var host = holder.AddComponent<CanvasHost>();
        host.Canvas = new Canvas(800, 600) { SortOrder = sortOrder };
        var button = host.Canvas.Add(new Button(name));
        // Covers x to x + 200 and y from 100 to 200 in canvas units, which the click positions in
        // the tests rely on.
        button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, 100), new Vector2(200, 100));
        button.OnClick += () => clicks.Add(name);
        return (holder, button);
    }

    private void ClickAt(float x, float y)
    {
        Input.MoveTo(x, y);
        Input.Press();
        Loop.RunFrame(0.02f);
        Input.Release();
        Loop.RunFrame(0.02f);
    }

    /// <summary>Shows its widget from a screen's update, after the interface has laid itself out for the frame.</summary>
    private sealed class ShowOnUpdate : Component
    {
        public Widget? Target { get; set; }

        /// <summary>
        /// Target must be set before the next frame runs, since the first Update already uses it.
        /// </summary>
        protected override void Update() => Target!.Active = true;
    }

    [Fact]
    public void A_widget_shown_by_a_screen_after_a_resize_is_drawn_where_the_new_window_puts_it()
    {
        var (holder, button) = AddHostedButton("late", 0, 100);
        // Pinned by its lower right corner to that of the window, so the expected edges after the
        // resize are the window's size, whatever the canvas scale.
        button.Layout.Place(Vector2.One, Vector2.One, Vector2.Zero, new Vector2(200, 100));
        Loop.RunFrame(0.02f);
        button.Active = false;
        Backend.Window.SetSize(1000, 900);
        // This frame sees the new size while the button is hidden, so the button may still hold
        // its place from the old window when it is shown.
        Loop.RunFrame(0.02f);

        holder.AddComponent<ShowOnUpdate>().Target = button;
        Loop.RunFrame(0.02f);

        var face = Renderer.Calls.Where(c => c.Color == button.Looks.Normal).Select(c => c.Rect).ToList();
        // Exactly one face is expected, so a second draw at the old place would fail as well.
        Assert.Equal([button.Rect], face);
        Assert.Equal(1000f, button.Rect.Right, 0.01f);
        Assert.Equal(900f, button.Rect.Bottom, 0.01f);
    }

    [Fact]
    public void A_hosted_button_is_clicked_through_the_frame_loop_and_its_press_counts_as_over_the_interface()
    {
        AddHostedButton("play", 0, 100);
        Finger? pressed = null;
        Loop.Gestures.FingerDown += f => pressed = f;
        Loop.RunFrame(0.02f);

        ClickAt(200, 150);

        Assert.Equal(["play"], clicks);
        Assert.True(pressed!.StartedOverInterface, "the press on the button was not marked as over the interface");
        Assert.Single(Renderer.TextsEqual("play"));
    }

    [Fact]
    public void A_quick_click_on_a_button_that_hides_its_panel_counts_as_over_the_interface_and_is_no_tap_on_the_world()
    {
        var (_, button) = AddHostedButton("fire", 0, 100);
        // Hides the button during the click itself, so it is gone by the time the frame ends.
        button.OnClick += () => button.Active = false;
        Finger? pressed = null;
        int taps = 0;
        Loop.Gestures.FingerDown += f => pressed = f;
        Loop.Gestures.Tap += f => taps += f.StartedOverInterface ? 0 : 1;
        Loop.RunFrame(0.02f);

        Input.MoveTo(200, 150);
        // Press and release arrive with no frame between them. The press must be judged by what
        // was under the pointer when it came down, not by what is left after the click.
        Input.Click();
        Loop.RunFrame(0.02f);
        Loop.RunFrame(0.02f);

        Assert.Equal(["fire"], clicks);
        Assert.True(pressed!.StartedOverInterface, "the quick click on the button was taken as a press on the world beneath it");
        Assert.Equal(0, taps);
    }

    [Fact]
    public void Canvases_of_two_hosts_share_one_layer_where_the_higher_sort_order_takes_the_pointer()
    {
        AddHostedButton("low", 0, 100);
        AddHostedButton("high", 1, 150);
        Loop.RunFrame(0.02f);

        // The buttons span x from 100 to 300 and from 150 to 350, so 220 lies on both and the sort
        // order has to decide.
        ClickAt(220, 150);

        Assert.Equal(["high"], clicks);
        Assert.Equal(2, UiLayer.Of(Loop).Canvases.Count);
    }

    [Fact]
    public void Destroying_the_host_takes_its_canvas_off_the_screen()
    {
        var (holder, _) = AddHostedButton("gone", 0, 100);
        Loop.RunFrame(0.02f);
        Loop.Destroy(holder);
        // The object is only removed at the end of this frame; the next one is the first to run
        // without it.
        Loop.RunFrame(0.02f);
        Loop.RunFrame(0.02f);

        ClickAt(200, 150);

        Assert.Empty(clicks);
        Assert.Empty(Renderer.TextsEqual("gone"));
        Assert.False(Loop.IsPointerOverInterface(new Vector2(200, 150)), "a destroyed canvas still catches the pointer");
    }
}
