using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's interface colours and sizes, chosen for a desktop window: the canvas's reference
/// resolution is 1280 by 720, and no text is drawn below <see cref="SmallText"/> reference units.
/// </summary>
public static class UiTheme
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    /// <summary>Half way between keeping the reference width and the reference height when the window is resized.</summary>
    public const float MatchWidthOrHeight = 0.5f;
    public const float SmallText = 16f;
    /// <summary>The readable floor of the play screen's smallest texts, in pixels.</summary>
    public const float MinimumTextPixels = 12f;
    /// <summary>The play screen's canvas keeps its small texts at <see cref="MinimumTextPixels"/> in a small window.</summary>
    public const float MinimumPlayScale = MinimumTextPixels / SmallText;
    public const float BodyText = 20f;
    public const float TitleText = 26f;
    public const float SidePanelWidth = 250f;
    public const float Margin = 10f;

    public static readonly Color PanelFill = new(12, 18, 34, 225);
    public static readonly Color PanelBorder = new(70, 110, 170, 255);
    public static readonly Color Text = new(230, 236, 245);
    public static readonly Color DimText = new(150, 162, 185);
    public static readonly Color Accent = new(110, 200, 255);
    public static readonly Color Warning = new(255, 200, 60);
    public static readonly Color Danger = new(242, 64, 64);
    public static readonly Color Good = new(16, 230, 90);
    public static readonly Color StarDot = new(255, 236, 140);
    public static readonly Color EnemyDot = new(255, 80, 80);
    public static readonly Color Starbase = new(80, 230, 255);
    public static readonly Color Selection = new(255, 220, 0);

    public static Canvas NewCanvas(string name = "PlayCanvas") => new(ReferenceWidth, ReferenceHeight, MatchWidthOrHeight, name);

    public static Panel NewPanel(string name) => new(PanelFill, name)
    {
        CornerRadius = 8f,
        BorderColor = PanelBorder,
        BorderWidth = 2f,
    };

    /// <summary>A frame that draws only a border and lets the pointer through.</summary>
    public static Panel NewFrame(string name, Color border, float width) => new(Color.Transparent, name)
    {
        BorderColor = border,
        BorderWidth = width,
        HitTestVisible = false,
    };

    public static Label NewLabel(string text, float size, string name = "", Color? color = null) => new(text, size, name)
    {
        Color = color ?? Text,
    };

    public static Button NewButton(string text, string name, Action? onClick = null, Key hotkey = Key.None)
    {
        var button = new Button(text, name) { Hotkey = hotkey, BorderColor = PanelBorder, BorderWidth = 1f };
        if (button.Label is { } label)
        {
            label.FontSize = BodyText;
            label.Color = Text;
        }
        if (onClick is not null)
        {
            button.OnClick += onClick;
        }
        return button;
    }

    /// <summary>Places a widget at a fixed size against the parent's right edge, inside the margin, centred vertically.</summary>
    public static T AtRightEdge<T>(T widget, float width, float height) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.Layout.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Margin, 0f), new Vector2(width, height));
        return widget;
    }

    /// <summary>A gauge: a slider that shows a value and ignores the pointer, in one colour whatever its state.</summary>
    public static Slider NewGauge(string name, float max, Color fill) => new(0f, max, 0f, name)
    {
        Interactable = false,
        FillColor = fill,
        ShowHandle = false,
        Looks = new Looks(fill, fill, fill, fill),
    };
}
