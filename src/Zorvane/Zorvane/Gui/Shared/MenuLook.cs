using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// The look of the menu screens, sized for a desktop window: the canvas's reference resolution is 1280 by
/// 720 and no text is drawn below <see cref="SmallText"/> reference units, so it stays readable when the
/// window shrinks.
/// </summary>
public static class MenuLook
{
    public const float TitleText = 46f;
    public const float HeadingText = 30f;
    public const float BodyText = 22f;
    public const float SmallText = 18f;
    public const float ButtonText = 22f;
    public const int MessageCanvasOrder = 10;

    public static readonly Color Background = new(6, 10, 24);
    public static readonly Color PanelFill = new(16, 24, 46, 235);
    public static readonly Color DialogFill = new(18, 28, 54);
    public static readonly Color PanelBorder = new(70, 110, 170);
    public static readonly Color Text = new(230, 236, 245);
    public static readonly Color DimText = new(150, 162, 185);
    public static readonly Color Accent = new(110, 200, 255);
    public static readonly Color Gold = new(255, 210, 80);
    public static readonly Color Danger = new(242, 84, 84);
    public static readonly Color Good = new(90, 220, 120);

    /// <summary>The buttons that lead on (start, next, continue) stand out from the others.</summary>
    public static readonly Looks PrimaryLooks = new(
        new Color(30, 110, 170), new Color(45, 140, 210), new Color(20, 80, 125), new Color(60, 60, 60, 160));

    /// <summary>The dark sky with its stars, filling the canvas behind everything else.</summary>
    public static void AddBackdrop(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Add(new Panel(Background, "Background"));
        canvas.Add(new StarfieldView("Starfield"));
    }

    public static Panel NewPanel(string name) => new(PanelFill, name)
    {
        CornerRadius = 10f,
        BorderColor = PanelBorder,
        BorderWidth = 2f,
    };

    public static Label NewLabel(string text, float size, string name = "", Color? color = null) => new(text, size, name)
    {
        Color = color ?? Text,
    };

    public static Label NewCentredLabel(string text, float size, string name = "", Color? color = null)
    {
        var label = NewLabel(text, size, name, color);
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    /// <summary>A button; the primary ones lead on and usually carry the Enter key.</summary>
    public static Button NewButton(string text, string name, Key hotkey = Key.None, bool primary = false)
    {
        var button = new Button(text, name)
        {
            Hotkey = hotkey,
            BorderColor = PanelBorder,
            BorderWidth = 1f,
            CornerRadius = 8f,
        };
        if (primary)
        {
            button.Looks = PrimaryLooks;
        }
        if (button.Label is { } label)
        {
            label.FontSize = ButtonText;
            label.Color = Text;
        }
        return button;
    }

    /// <summary>A hidden pop-up over the whole canvas with a framed content panel at its centre.</summary>
    public static Modal NewDialog(Canvas canvas, string name, Vector2 size, out Panel content)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var modal = canvas.Add(new Modal(name) { Backdrop = new Color(0, 0, 0, 170) });
        content = modal.Add(NewPanel(name + "Content"));
        content.Fill = DialogFill;
        content.Layout.Centre(new Vector2(0.5f, 0.5f), size);
        return modal;
    }

    /// <summary>A hidden pop-up with a message in its upper part; its buttons go along the bottom (<see cref="AddDialogButton"/>).</summary>
    public static Modal NewMessageDialog(Canvas canvas, string name, string text, out Label message, out Panel content)
    {
        var modal = NewDialog(canvas, name, new Vector2(680, 280), out content);
        message = content.Add(NewCentredLabel(text, BodyText, name + "Message"));
        AtTop(message, 40, new Vector2(600, 110));
        return modal;
    }

    /// <summary>A button along the bottom of a pop-up, its centre <paramref name="x"/> from the middle; Enter marks the primary one.</summary>
    public static Button AddDialogButton(Panel content, string text, string name, Action onClick, float x = 0f, Key hotkey = Key.None)
    {
        ArgumentNullException.ThrowIfNull(content);
        var button = content.Add(NewButton(text, name, hotkey, primary: hotkey == Key.Enter));
        AtBottom(button, 34, new Vector2(240, 60), x);
        button.OnClick += onClick;
        return button;
    }

    /// <summary>Places a widget at a fixed size with its top centre at the given offset below the parent's top centre.</summary>
    public static T AtTop<T>(T widget, float y, Vector2 size) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, y), size);
        return widget;
    }

    /// <summary>Places a widget at a fixed size with its bottom centre at the given offset above the parent's bottom centre.</summary>
    public static T AtBottom<T>(T widget, float y, Vector2 size, float x = 0f) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -y), size);
        return widget;
    }

    /// <summary>Shows or hides a scene object that may be absent.</summary>
    public static void Show(Widget? widget, bool show)
    {
        if (widget is not null)
        {
            widget.Active = show;
        }
    }

    /// <summary>Shows a pop-up on top of everything else on its canvas; any other widget is just shown.</summary>
    public static void ShowPopup(Widget? widget)
    {
        if (widget is Modal modal)
        {
            modal.Show();
        }
        else
        {
            Show(widget, true);
        }
    }

    /// <summary>
    /// The screen's message line, on a canvas of its own above the screen's pop-ups so that a message stays
    /// readable while one is open. It starts hidden; the base screen's message display shows it.
    /// </summary>
    public static Label AddMessageLine(FrameLoop loop, float y = 24f)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var canvas = new Canvas(SceneScaffold.ReferenceWidth, SceneScaffold.ReferenceHeight, 0.5f, "MessageCanvas")
        {
            SortOrder = MessageCanvasOrder,
            KeepsReferenceInside = true,
        };
        loop.CreateObject("MessageCanvas").Add(new CanvasHost { Canvas = canvas });
        var line = canvas.Add(NewCentredLabel(string.Empty, BodyText, "MessageLine", Gold));
        AtBottom(line, y, new Vector2(1100, 64));
        line.Active = false;
        return line;
    }
}
