using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The ship's status gauges: energy and shields in percent, speed, one letter per damaged device and per
/// torpedo left, enemies and time left, and the overlays for down or damaged shields. The play screen fills
/// it from the display copy after every change.
/// </summary>
public partial class StatusPanel : Component, IStatusView
{
    /// <summary>The column that holds the whole panel; the play screen's frame scales it to the room it has.</summary>
    public Widget? column;
    public Widget? panel1;
    public Widget? panel2;
    public Slider? energySlider;
    public Slider? shieldsSlider;
    public Slider? speedSlider;
    public Label? damagesText;
    /// <summary>The DAMAGED DEVICES row as a button: a click on it raises <see cref="DamagesClicked"/>.</summary>
    public Button? damagesButton;
    public Label? photonsText;
    public Label? photonsCountText;
    public Label? timeText;
    public Label? enemiesText;
    public Widget? shieldsDownOverlay;
    public Widget? shieldsDamagedOverlay;
    public Widget? chartPreview;
    public Widget? scanPreview;
    public Widget? zoomDisplay;
    public float startingAnchorYMax = -1f;
    public float startingAnchorYMin = -1f;
    public bool resizeSupported;

    /// <summary>The player clicked the DAMAGED DEVICES row.</summary>
    public event Action? DamagesClicked;

    protected override void Awake()
    {
        SetUp(energySlider, 100f, 0f);
        SetUp(shieldsSlider, 100f, 0f);
        SetUp(speedSlider, 10f, 1f);
        startingAnchorYMax = -1f;
        startingAnchorYMin = -1f;
    }

    /// <summary>
    /// Shows the display copy's status: energy and shields in percent of their initial values, the shield
    /// overlays by the shield indicator (off 1, damaged 0), the speed, and the counts and time left.
    /// </summary>
    public void UpdateFrom(GameState gstate)
    {
        int shields = gstate.siShields();
        ChangeEnergy(gstate.siEnergyPercent());
        ChangeShieldStrength(gstate.siShieldsPercent());
        ShowDownShields(shields == SC.StatusIndicator.SI_off);
        ShowDamagedShields(shields == SC.StatusIndicator.SI_damaged);
        ChangeSpeed(gstate.shipSpeed());
        ChangeDamages(gstate.damagedDeviceCount());
        ChangePhotons(gstate.getPhotonTorpedoesCount());
        ChangeEnemies(gstate.currentGameAliens());
        ChangeTime(gstate.remtimeString());
    }

    public void Activate(bool show)
    {
        ChartQuadrantView.Show(panel1, show);
        ChartQuadrantView.Show(panel2, show);
    }

    public void ChangeEnergy(int newValue) => energySlider?.SetValueWithoutNotify(newValue);

    public void ChangeShieldStrength(int newValue) => shieldsSlider?.SetValueWithoutNotify(newValue);

    public void ChangeSpeed(int newValue) => speedSlider?.SetValueWithoutNotify(newValue);

    /// <summary>The ship's speed, whole warp factors as the gauge shows them.</summary>
    public void ChangeSpeed(double speed) => ChangeSpeed((int)speed);

    public void ShowPreviews(bool chartPreview, bool scanPreview)
    {
        ChartQuadrantView.Show(this.chartPreview, chartPreview);
        ChartQuadrantView.Show(this.scanPreview, scanPreview);
    }

    /// <summary>The play screen's resize names no rectangle, so it changes nothing.</summary>
    public void ResizePanel(float yscale) => ResizePanel(null, yscale);

    public void ChangeDamages(int newValue) =>
        SetText(damagesText, ZvC.DamageValues[Math.Clamp(newValue, 0, ZvC.DamageValues.Length - 1)]);

    public void ChangePhotons(int newValue)
    {
        SetText(photonsText, ZvC.PhotonValues[Math.Clamp(newValue, 0, ZvC.PhotonValues.Length - 1)]);
        SetText(photonsCountText, newValue.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangeEnemies(int newValue) => SetText(enemiesText, newValue.ToString("0", CultureInfo.InvariantCulture));

    public void ChangeTime(string timeLeftString) => SetText(timeText, timeLeftString ?? "");

    public void ShowDownShields(bool down) => ChartQuadrantView.Show(shieldsDownOverlay, down);

    public void ShowDamagedShields(bool damaged) => ChartQuadrantView.Show(shieldsDamagedOverlay, damaged);

    /// <summary>
    /// Scales the panel's rectangle vertically, against the anchors remembered by the first call, when the
    /// scene supports resizing. The anchors are bottom-up fractions, as the platform's top-down anchors are flipped.
    /// </summary>
    public void ResizePanel(Widget? rt, float yscale)
    {
        if (!resizeSupported || rt is null)
        {
            return;
        }
        if (startingAnchorYMin < 0f)
        {
            startingAnchorYMin = 1f - rt.Layout.AnchorMax.Y;
            startingAnchorYMax = 1f - rt.Layout.AnchorMin.Y;
        }
        rt.Layout.AnchorMin = rt.Layout.AnchorMin with { Y = 1f - startingAnchorYMax * yscale };
        rt.Layout.AnchorMax = rt.Layout.AnchorMax with { Y = 1f - startingAnchorYMin * yscale };
        rt.Layout.Scale = new Vector2(yscale, yscale);
        if (zoomDisplay is not null)
        {
            zoomDisplay.Layout.Scale = new Vector2(yscale, yscale);
        }
    }

    private static void SetUp(Slider? slider, float max, float value)
    {
        if (slider is null)
        {
            return;
        }
        slider.SetRange(0f, max);
        slider.SetValueWithoutNotify(value);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
