/*
 * Shows a quadrant name on a label and hands it to a fader. Enabling the component only sets a
 * flag; the next Update clears it and starts the fade with the default label. SetQuadrant works
 * out a quadrant's text and coordinates and stores them without touching the label.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using starship;

namespace Zorvane.Gui;

/// <summary>A screen-space quadrant name that fades out through its fader; once enabled it shows "Quadrant 5-4".</summary>
public class QuadrantOverlayView : Component
{
    public const string DefaultQuadrantLabel = "Quadrant 5-4";

    public float fadeTime = 2.5f;
    public Coord quadrant = new();
    public Label? label;
    public UIFader? fader;
    /// <summary>The widget the name is placed by.</summary>
    public Widget? rect;
    public bool startNow;
    public string qtext = "";
    public Toolkit? tk;
    public Coord rcoord = new();
    public Coord scoord = new(1, 1);

    protected override void OnEnable() => startNow = true;

    protected override void Update()
    {
        if (startNow)
        {
            // Cleared first so that one enabling starts one fade; later frames skip this block.
            startNow = false;
            StartAnimation(DefaultQuadrantLabel);
        }
    }

    public void StartAnimation(string quadrantLabel)
    {
        if (label is not null)
        {
            label.Text = quadrantLabel;
        }
        fader?.ResetFadeOut();
        fader?.FadeOut(fadeTime);
    }

    /// <summary>
    /// Sets text and position without starting a fade. A start still pending from OnEnable replaces
    /// this text with the default at the next Update.
    /// </summary>
    public void Setup(string qlabel, float screenX, float screenY)
    {
        if (label is not null)
        {
            label.Text = qlabel;
        }
        if (rect is not null)
        {
            rect.Layout.Position = new Vector2(screenX, screenY);
        }
    }

    /// <summary>Keeps the quadrant, its text and its first sector; shows nothing.</summary>
    public void SetQuadrant(GameState gstate, Coord q)
    {
        quadrant = q;
        tk = gstate.gameRecord().getToolkit();
        qtext = tk.cramlc(C.Loctype.quadrant, q);
        // Sector 1,1 is set again before each translation, whatever scoord held.
        Coord.set(scoord, 1, 1);
        tk.translateToR(q, scoord, rcoord);
    }

    public void Reset() => startNow = false;

    public void Show(bool visible)
    {
        Owner.SetActive(visible);
        ChartQuadrantView.Show(fader?.uiElement, visible);
        if (!visible)
        {
            // Drops a start not yet consumed by Update; showing the view again sets the flag anew
            // through OnEnable.
            Reset();
        }
    }
}
