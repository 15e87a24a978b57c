/*
 * Lets the player pick a whole warp factor by slider or arrow keys and confirm it. Both routes end
 * in speedValue and ShowSpeed: a slider release arrives through SliderDrag, while a key press goes
 * through SetSpeed, which also moves the slider. The Done event carries no value, so a listener
 * reads speedValue from the panel. BuildWidgets has to run before Start, which hooks up the slider
 * only if it exists.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The speed dialog: a slider for the warp factor (0 to 10) and the value it will set; the arrow keys move it by one.</summary>
public class SpeedPanel : Component, ISpeedView
{
    public const float PanelWidth = 300f;
    public const float PanelHeight = 190f;

    /// <summary>
    /// The slider's starting position too, as BuildWidgets passes it to the constructor.
    /// </summary>
    public int speedValue = 5;
    public Label? speedDisplay;
    public Slider? speedSlider;
    public bool trackingSlider;
    public SliderDrag? sliderDrag;
    /// <summary>The dialog's root, shown and hidden by the play screen.</summary>
    public Widget? panelRoot;
    /// <summary>Confirms the speed; the scene binds it to the play screen.</summary>
    public Button? doneButton;

    /// <summary>Raised when the player confirms the speed.</summary>
    public event Action? Done;

    /// <summary>
    /// A field can't implement an interface property, so this exposes it to users of the view.
    /// </summary>
    int ISpeedView.speedValue => speedValue;

    public void Show(bool visible) => ChartQuadrantView.Show(panelRoot, visible);

    protected override void Start()
    {
        // The flag keeps a second call from subscribing twice, which would handle each release
        // twice.
        if (!trackingSlider && speedSlider is not null)
        {
            sliderDrag ??= new SliderDrag(speedSlider);
            sliderDrag.onSliderChanged += OnSpeedSliderChanged;
            trackingSlider = true;
        }
    }

    protected override void Update()
    {
        // Without this test the arrow keys would change the speed while the dialog is hidden.
        if (panelRoot?.IsActiveInHierarchy != true || speedSlider is null)
        {
            return;
        }
        // Right or Up gives 1, Left or Down gives -1, and opposite keys in the same frame cancel
        // to 0; Right and Up together still count as one step.
        int step = (Loop.Input.WasKeyPressed(Key.Right) || Loop.Input.WasKeyPressed(Key.Up) ? 1 : 0)
            - (Loop.Input.WasKeyPressed(Key.Left) || Loop.Input.WasKeyPressed(Key.Down) ? 1 : 0);
        if (step != 0)
        {
            // Stops at the slider's ends: at 10, another step up gives 11 and is clamped back to
            // 10.
            SetSpeed((int)Math.Clamp(speedValue + step, speedSlider.Min, speedSlider.Max));
        }
    }

    public void OnSpeedSliderChanged(float newValue)
    {
        // Halves go to the even neighbour, so 4.5 gives 4 and 5.5 gives 6.
        speedValue = (int)MathF.Round(newValue, MidpointRounding.ToEven);
        ShowSpeed();
    }

    /// <summary>
    /// Moves the slider without raising its change event, then updates the value and label itself.
    /// The speed is taken as given, so callers must keep it in the slider's range, as Update does.
    /// </summary>
    public void SetSpeed(int speed)
    {
        speedSlider?.SetValueWithoutNotify(speed);
        speedValue = speed;
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        if (speedDisplay is not null)
        {
            speedDisplay.Text = speedValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Builds the dialog at the right edge of the parent, where the command buttons were.</summary>
    public static SpeedPanel Build(FrameLoop loop, Widget parent, SceneObject? parentObject = null)
    {
        SpeedPanel? panel = null;
        loop.Build(() =>
        {
            panel = loop.CreateObject("SpeedPanel", parentObject).AddComponent<SpeedPanel>();
            panel.BuildWidgets(parent);
        });
        return panel!;
    }

    public void BuildWidgets(Widget parent)
    {
        var root = parent.Add(UiTheme.NewPanel("SpeedDialog"));
        UiTheme.AtRightEdge(root, PanelWidth, PanelHeight);
        panelRoot = root;
        var title = root.Add(UiTheme.NewLabel(R_strings_ui.speed_title, UiTheme.TitleText, "Title", UiTheme.Accent));
        title.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 12f), new Vector2(200f, 32f));
        // Stays blank until ShowSpeed runs, through SetSpeed or a slider release.
        var display = root.Add(UiTheme.NewLabel("", UiTheme.TitleText, "SpeedDisplay"));
        display.HorizontalAlignment = HorizontalAlignment.Right;
        display.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 12f), new Vector2(60f, 32f));
        speedDisplay = display;
        var slider = root.Add(new Slider(0f, 10f, speedValue, "SpeedSlider") { WholeNumbers = true, FillColor = UiTheme.Warning });
        slider.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(24f, 70f), new Vector2(PanelWidth - 48f, 22f));
        speedSlider = slider;
        // The lambda looks up Done at the moment of the click, so listeners added after the build
        // are reached.
        var done = root.Add(UiTheme.NewButton(R_strings_ui.speed_set, "Done", () => Done?.Invoke(), Key.Enter));
        done.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(180f, 44f));
        doneButton = done;
    }
}
