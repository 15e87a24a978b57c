/*
 * Holds the interface to zero managed allocations per frame after a warm-up. The test builds a
 * crowded screen, runs it for a while and then compares the thread's allocation counter before and
 * after 200 more frames. Step moves the pointer and turns the wheel, so the measured frames
 * include pointer and scrolling work.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiLayerAllocationTests
{
    [Fact]
    public void A_busy_screen_allocates_nothing_per_frame_once_warmed_up()
    {
        var bench = new UiBench();
        // Keeps the log of draw calls from counting towards the measured bytes.
        bench.Renderer.Recording = false;
        BuildScreen(bench.Canvas);
        // The runtime allocates a little while it first recompiles hot methods; a hundred frames get past that.
        for (int i = 0; i < 100; i++)
        {
            Step(bench, i);
        }

        // This counter covers the calling thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 300; i++)
        {
            Step(bench, i);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"200 frames allocated {allocated} bytes");
    }

    private static void Step(UiBench bench, int frame)
    {
        // x runs from 100 to 1075 and y from 100 to 580. The cycles of 40 and 17 frames meet again
        // after 680, so no position repeats within the test's 300 frames.
        bench.Backend.Input.MoveTo(100 + frame % 40 * 25, 100 + frame % 17 * 30);
        // Five steps one way and five back keep rows entering and leaving the view.
        bench.Backend.Input.Scroll(frame % 10 < 5 ? -1 : 1);
        bench.Frame();
    }

    private static void BuildScreen(Canvas canvas)
    {
        var group = canvas.Add(new FadeGroup());
        // 300 frames last about 5 seconds, so this fade is under way during the whole measurement.
        group.Fade(1f, 0.5f, 1000f);
        for (int i = 0; i < 40; i++)
        {
            var button = group.Add(new Button($"button {i}") { Hotkey = Key.A });
            button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(20 + i % 8 * 150, 20 + i / 8 * 60), new Vector2(140, 50));
        }
        for (int i = 0; i < 20; i++)
        {
            var label = group.Add(new Label($"A longer text {i} that wraps over a few lines ★☆", 18f));
            label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(20 + i % 5 * 240, 340 + i / 5 * 40), new Vector2(230, 40));
        }
        for (int i = 0; i < 5; i++)
        {
            var slider = group.Add(new Slider(0, 10, i));
            slider.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(20, 520 + i * 30), new Vector2(300, 20));
            var toggle = group.Add(new Toggle($"toggle {i}"));
            toggle.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(350, 520 + i * 30), new Vector2(200, 28));
        }
        // The row texts are made in advance, because building a string in the bind callback would
        // allocate whenever the list scrolls.
        string[] rows = Enumerable.Range(0, 500).Select(i => $"row {i}").ToArray();
        var list = canvas.Add(new RecyclingList(() => new Label(), (row, i) => ((Label)row).Text = rows[i], 30f));
        list.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 500), new Vector2(300, 200));
        list.ResetItems(rows.Length);
        var dropdown = canvas.Add(new Dropdown(["one", "two", "three"]));
        dropdown.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(950, 500), new Vector2(200, 40));
    }
}
