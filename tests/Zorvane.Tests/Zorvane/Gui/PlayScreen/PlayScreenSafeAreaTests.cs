using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The margins saved on the layout screen move the play screen's panels in from the window's edges.</summary>
public sealed class PlayScreenSafeAreaTests : PlayScreenApp
{
    private const float Width = 1280f;
    private const float Height = 720f;

    // Each panel with the point of the window it is anchored to, as fractions from the top left.
    private static readonly (string Name, float AnchorX, float AnchorY)[] Panels =
    [
        ("StatusGauges", 0f, 0f),
        ("PauseButton", 1f, 0f),
        ("ConfirmationPanel", 0.5f, 1f),
        ("Conversation", 0f, 0.5f),
    ];

    private Dictionary<string, Rect> PanelRects()
    {
        // Hidden panels are not laid out: each is shown for the measurement.
        foreach (var (name, _, _) in Panels)
        {
            Screen.canvas!.Find(name)!.Active = true;
        }
        Frames(1);
        return Panels.ToDictionary(p => p.Name, p => Screen.canvas!.Find(p.Name)?.Rect ?? throw new InvalidOperationException("no panel " + p.Name));
    }

    private void SaveOnLayoutScreen(float left, float top, float right, float bottom)
    {
        Loop.Scenes.Load(ZvC.LayoutScene);
        Frames(2);
        var layout = Loop.FindComponent<LayoutSceneController>()!;
        layout.LeftMoveHandler(layout.leftHandle!, left);
        layout.TopMoveHandler(layout.topHandle!, top);
        layout.RightMoveHandler(layout.rightHandle!, right);
        layout.BottomMoveHandler(layout.bottomHandle!, bottom);
        layout.OnSave();
    }

    [Theory]
    [InlineData(0.05f, 0f, 0f, 0f)]
    [InlineData(0f, 0.04f, 0.1f, 0.08f)]
    [InlineData(0.1f, 0.1f, 0.1f, 0.1f)]
    public void Each_margin_moves_the_panels_anchored_to_its_edge_by_its_share_of_the_window(float left, float top, float right, float bottom)
    {
        StartQuietly();
        var before = PanelRects();

        SaveOnLayoutScreen(left, top, right, bottom);
        StartQuietly();
        var after = PanelRects();

        foreach (var (name, ax, ay) in Panels)
        {
            // The anchor point moves within the frame that the margins leave: a top margin pushes down, a bottom one up.
            float dx = (left * (1f - ax) - right * ax) * Width;
            float dy = (top * (1f - ay) - bottom * ay) * Height;
            Assert.True(MathF.Abs(after[name].X - before[name].X - dx) < 0.5f && MathF.Abs(after[name].Y - before[name].Y - dy) < 0.5f,
                $"{name} moved from {before[name]} to {after[name]}, not by ({dx}, {dy})");
        }
    }
}
