using System.Collections;
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// A tinted square laid over the quadrant the ship enters, with the quadrant's name beside it, fading to a
/// faint tint. The square's object stands at the top-left corner of the quadrant's first sector.
/// </summary>
public partial class QuadrantOverlay : Component
{
    public const float mFinalAlpha = 0.13f;
    public const float LabelOffsetAtBottom = -10f;
    /// <summary>Canvas units between the name and the edge of the world area.</summary>
    public const float NameGap = 12f;
    /// <summary>Canvas units kept between the name and the ship's centre.</summary>
    public const float ShipClearance = 60f;

    public float fadeTime = 2.5f;
    public Coord quadrant = new();
    public SpriteRenderer? overlayImage;
    public LabeledObject? attachedLabel;
    public bool labelAtBottom;
    public bool labelDisabled;
    public string qtext = "";
    public Toolkit? tk;
    public Coord rcoord = new();
    public Coord scoord = new(1, 1);
    public float mInitialAlpha = 1f;
    public Color color = Color.White;
    /// <summary>The screen rectangle the world shows between the side panels; with one, the name stands in it.</summary>
    public Func<Rect?>? worldArea;
    /// <summary>Where the starship is on the screen, which the name keeps clear of.</summary>
    public Func<Vector2?>? shipOnScreen;

    protected override void Awake()
    {
        attachedLabel ??= GetComponent<LabeledObject>();
        labelDisabled = attachedLabel is null;
        overlayImage ??= GetComponent<SpriteRenderer>();
        if (overlayImage is not null)
        {
            mInitialAlpha = overlayImage.Alpha;
            color = overlayImage.Color;
        }
    }

    protected override void Start() => quadrant = new Coord();

    /// <summary>While the name shows it keeps its place as the window, the panels and the ship move.</summary>
    protected override void LateUpdate()
    {
        if (attachedLabel is { showLabel: true })
        {
            KeepNameInView();
        }
    }

    /// <summary>
    /// A pale blue square of one quadrant (10 by 10 sectors) with its top-left corner at its object, and its
    /// name in the parent widget, hidden until shown.
    /// </summary>
    public static QuadrantOverlay Build(FrameLoop loop, Widget labelParent, SceneObject? parentObject = null)
    {
        QuadrantOverlay? overlay = null;
        loop.Build(() =>
        {
            var obj = loop.CreateObject("QuadrantOverlay", parentObject);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            var square = obj.AddComponent<SpriteRenderer>();
            square.Sprite = Sprite.Rectangle;
            square.Size = new Vector2(10f, 10f);
            square.Pivot = new Vector2(0f, 1f);
            square.Color = new Color(80, 160, 255, 90);
            square.SortingOrder = -1;
            square.Enabled = false;
            var labeled = obj.AddComponent<LabeledObject>();
            labeled.label = labelParent.Add(new BackedLabel("", UiTheme.TitleText, "QuadrantName") { Color = UiTheme.Accent });
            overlay = obj.AddComponent<QuadrantOverlay>();
        });
        return overlay!;
    }

    /// <summary>Lays the square over the quadrant and names it; a missing or invalid quadrant only hides the label.</summary>
    public void SetQuadrant(GameState gstate, Coord? q)
    {
        if (q is null || !q.isValid())
        {
            attachedLabel?.ShowLabel(false);
            return;
        }
        quadrant = q;
        var game = gstate.gameRecord();
        tk = game.getToolkit();
        if (attachedLabel is { } labeled && labeled.label is { } label)
        {
            labelAtBottom = game.sector.x > 5;
            qtext = tk.cramlc(C.Loctype.quadrant, q);
            label.Text = qtext;
            labeled.labelOffsetY = labelAtBottom ? LabelOffsetAtBottom : 0f;
            labeled.shiftUpDown = labelAtBottom ? 1f : 0f;
        }
        Coord.set(scoord, 1, 1);
        tk.translateToR(q, scoord, rcoord);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(rcoord.y - 0.5f, ZvC.MaxCoord + 1 - rcoord.x + 0.5f, z);
    }

    public void Show(bool visible)
    {
        if (overlayImage is not null)
        {
            overlayImage.Enabled = visible;
            if (visible)
            {
                overlayImage.Alpha = mInitialAlpha;
            }
        }
        attachedLabel?.ShowLabel(visible);
        if (visible)
        {
            KeepNameInView();
        }
    }

    /// <summary>
    /// The name stands centred at the top of the world between the side panels, or at its bottom while the ship
    /// is near the top: never under a panel, never over the ship.
    /// </summary>
    private void KeepNameInView()
    {
        if (worldArea?.Invoke() is not { } area || attachedLabel?.label is not { } label || label.Canvas is not { } canvas)
        {
            return;
        }
        float scale = canvas.ScaleFactor;
        float h = label.PreferredHeight * scale;
        float top = area.Y + NameGap * scale + h / 2f;
        float bottom = area.Bottom - NameGap * scale - h / 2f;
        bool shipNearTop = shipOnScreen?.Invoke() is { } ship && ship.Y < top + h / 2f + ShipClearance * scale;
        var centre = new Vector2(area.Center.X, shipNearTop ? bottom : top);
        // Centred on its point, so that a width not yet measured still puts the text in the middle.
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        label.Layout.Size = new Vector2(MathF.Max(label.PreferredWidth, 1f), label.PreferredHeight);
        label.Layout.AnchorMin = Vector2.Zero;
        label.Layout.AnchorMax = Vector2.Zero;
        label.Layout.Pivot = new Vector2(0.5f, 0.5f);
        label.Layout.Position = canvas.ScreenToCanvas(centre);
    }

    public void FadeOut(float nsecs)
    {
        fadeTime = nsecs;
        if (overlayImage is not null)
        {
            StartRoutine(FadeOverlayImage(overlayImage, mInitialAlpha, mFinalAlpha, fadeTime));
        }
    }

    public void Reset()
    {
    }

    public IEnumerator FadeOverlayImage(SpriteRenderer image, float alpha1, float alpha2, float lerpTime)
    {
        yield return FixedStepFade.Run(Loop, alpha1, alpha2, lerpTime, alpha => image.Alpha = alpha);
        Show(false);
    }
}
