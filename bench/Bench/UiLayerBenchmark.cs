/*
 * Measures one update and draw of a UiLayer filled with a fixed set of widgets. Setup lays the
 * widgets out in code and prepares 64 input snapshots. Each benchmark call takes the next
 * snapshot, advances the layer by a sixtieth of a second and draws it between BeginFrame and
 * EndFrame. The layer and the frame counter live on between calls, so widget state carries over
 * from one frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Headless;
using Platform.UI;

namespace Bench;

/// <summary>
/// One frame of the interface alone: a hundred widgets (buttons, texts, sliders, toggles and a recycling list
/// being scrolled) laid out, given the pointer and drawn to the headless renderer, which keeps no calls.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiLayerBenchmark
{
    private readonly HeadlessBackend backend = new(1920, 1080);
    private UiLayer layer = null!;
    private InputSnapshot[] inputs = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        backend.Renderer.Recording = false;
        layer = new UiLayer(backend.Renderer);
        var canvas = layer.Add(new Canvas(1280, 720, 0.5f));
        for (int i = 0; i < 50; i++)
        {
            var button = canvas.Add(new Button($"BUTTON {i}") { Hotkey = Key.A });
            // Ten columns by five rows, from the remainder and the integer quotient: button 23 is
            // in column 3, row 2, at (385, 120).
            button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10 + i % 10 * 125, 10 + i / 10 * 55), new Vector2(120, 50));
        }
        for (int i = 0; i < 30; i++)
        {
            var label = canvas.Add(new Label($"Status line {i}: a text that wraps ★★☆", 16f));
            // Six columns by five rows; label 29 lands at (1010, 460).
            label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10 + i % 6 * 200, 300 + i / 6 * 40), new Vector2(190, 40));
        }
        for (int i = 0; i < 10; i++)
        {
            canvas.Add(new Slider(0, 100, i * 10)).Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 520 + i * 18), new Vector2(300, 14));
            canvas.Add(new Toggle($"Option {i}")).Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(330, 520 + i * 18), new Vector2(200, 16));
        }
        string[] rows = Enumerable.Range(0, 200).Select(i => $"row {i}").ToArray();
        // The second callback indexes rows directly, so the count given to ResetItems must not
        // exceed rows.Length. At 24 units a row, the 180-unit height shows about seven and a half
        // of the 200 rows.
        var list = canvas.Add(new RecyclingList(() => new Label(), (row, i) => ((Label)row).Text = rows[i], 24f));
        list.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 520), new Vector2(300, 180));
        list.ResetItems(rows.Length);
        // Odd snapshots move the pointer without the wheel; even ones turn it. Within each
        // sixteen, 0, 2, 4 and 6 give -1 and 8, 10, 12 and 14 give +1, so the wheel steps add up
        // to zero and repeated passes do not drift.
        inputs = Enumerable.Range(0, 64).Select(i => new InputSnapshot
        {
            Pointer = i % 2 == 0 ? new Vector2(700 + i, 900) : new Vector2(30 + i * 20, 40 + i * 5),
            Wheel = i % 2 == 0 ? (i % 16 < 8 ? -1f : 1f) : 0f,
            ScreenSize = new Vector2(1920, 1080),
        }).ToArray();
    }

    [Benchmark]
    public int UpdateAndDrawOneFrame()
    {
        // The mask keeps the index in 0 to 63, which must match the 64 snapshots; it works as a
        // remainder because 64 is a power of two.
        layer.Update(inputs[frame++ & 63], 1f / 60f);
        backend.Renderer.BeginFrame();
        layer.Draw(backend.Renderer);
        backend.Renderer.EndFrame();
        return backend.Renderer.CallCount;
    }
}
