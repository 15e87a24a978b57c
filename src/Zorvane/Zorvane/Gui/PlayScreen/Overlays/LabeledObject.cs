using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// A screen label that sits beside its world object: placed once, through the camera, at the object's
/// position plus an offset, a label's width to the right and a label's height below (or level with the
/// point when <see cref="shiftUpDown"/> is 1). A hidden label is moved off the screen.
/// </summary>
public class LabeledObject : Component
{
    public static readonly Vector2 OffScreen = new(-1200f, -1200f);

    public Camera? camera;
    public Label? label;
    public bool showLabel;
    public float labelOffsetX;
    public float labelOffsetY;
    public float shiftUpDown;
    private Vector3 labelWorldPos;
    private Vector2 nextPos;
    private bool labelPositioned;

    public Vector3 LabelWorldPosition => labelWorldPos;

    protected override void Awake()
    {
        showLabel = false;
        labelWorldPos = Vector3.Zero;
        nextPos = Vector2.Zero;
        labelPositioned = false;
    }

    protected override void Start()
    {
        labelPositioned = false;
        showLabel = false;
    }

    protected override void Update()
    {
        if (labelPositioned)
        {
            return;
        }
        if (showLabel)
        {
            ShowLabel(true);
        }
        labelPositioned = true;
    }

    public void Reset() => ShowLabel(false);

    public void ShowLabel(bool visible)
    {
        if (label is null)
        {
            return;
        }
        if (visible)
        {
            Place(label);
        }
        else
        {
            MoveTo(label, OffScreen);
        }
        showLabel = visible;
    }

    private void Place(Label text)
    {
        labelWorldPos = Transform.Position + new Vector3(labelOffsetX, labelOffsetY, 0f);
        var through = camera ?? Loop.MainCamera;
        var screen = through?.WorldToScreen(labelWorldPos) ?? Vector2.Zero;
        var canvasPoint = text.Canvas is { } canvas ? canvas.ScreenToCanvas(screen) : screen;
        text.Wrap = false;
        float w = text.PreferredWidth;
        float h = text.PreferredHeight;
        // Screen y grows downward here: "below by a height" adds h, "shifted up by a height" takes it away.
        nextPos = new Vector2(canvasPoint.X + w, canvasPoint.Y + h - shiftUpDown * h);
        text.Layout.Size = new Vector2(Math.Max(w, 1f), h);
        MoveTo(text, nextPos);
        labelPositioned = true;
    }

    private static void MoveTo(Label text, Vector2 position)
    {
        text.Layout.AnchorMin = Vector2.Zero;
        text.Layout.AnchorMax = Vector2.Zero;
        text.Layout.Pivot = new Vector2(0.5f, 0.5f);
        text.Layout.Position = position;
    }
}
