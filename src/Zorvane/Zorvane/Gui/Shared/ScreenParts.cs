using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The parts the secondary screens share: a canvas with its backdrop and title, the message line, the Back
/// button in the lower left corner and the pop-ups with a text and a row of buttons.
/// </summary>
public static class ScreenParts
{
    /// <summary>The message line's distance from the bottom: above the corner buttons.</summary>
    public const float MessageLineBottom = 88f;

    /// <summary>The scene's bootstrap, a canvas with the dark sky and the screen's title at its top.</summary>
    public static Canvas NewScreen(FrameLoop loop, string title, out Label titleLabel)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        titleLabel = canvas.Add(MenuLook.NewCentredLabel(title, MenuLook.TitleText, "ScreenTitle", MenuLook.Gold));
        MenuLook.AtTop(titleLabel, 20, new Vector2(1000, 60));
        return canvas;
    }


    /// <summary>The Back button in the lower left corner; the Escape key reaches the screen's back action by itself.</summary>
    public static Button AddBackButton(Widget parent, string text = R_strings_ui.button_back, string name = "BackButton")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var back = parent.Add(MenuLook.NewButton(text, name));
        back.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(180, 56));
        return back;
    }

    /// <summary>A button in the lower right corner, usually the one that leads on.</summary>
    public static Button AddCornerButton(Widget parent, string text, string name, Key hotkey)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var button = parent.Add(MenuLook.NewButton(text, name, hotkey, primary: true));
        button.Layout.Place(Vector2.One, Vector2.One, new Vector2(-24, -24), new Vector2(200, 56));
        return button;
    }

    /// <summary>
    /// A hidden pop-up with a wrapped text above a row of buttons: the first button carries Enter, the second
    /// (when there is one) the key N. The buttons are returned in the order of their texts.
    /// </summary>
    public static Modal NewPopup(Canvas canvas, string name, Vector2 size, out Label text, out Button[] buttons, params string[] buttonTexts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var popup = MenuLook.NewDialog(canvas, name, size, out var content);
        text = content.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.BodyText, name + "Text"));
        text.Layout.Fill(30, 24, 30, 100);
        buttons = new Button[buttonTexts.Length];
        float width = 180f;
        float gap = 30f;
        float rowWidth = buttonTexts.Length * width + (buttonTexts.Length - 1) * gap;
        for (int i = 0; i < buttonTexts.Length; i++)
        {
            Key key = i switch
            {
                0 => Key.Enter,
                1 => Key.N,
                _ => Key.None,
            };
            var button = content.Add(MenuLook.NewButton(buttonTexts[i], name + "Button" + (i + 1), key, primary: i == 0));
            float x = -rowWidth / 2f + width / 2f + i * (width + gap);
            MenuLook.AtBottom(button, 24, new Vector2(width, 56), x);
            buttons[i] = button;
        }
        return popup;
    }

    /// <summary>A pop-up with a fixed text and one OK button that hides it.</summary>
    public static Modal NewNotice(Canvas canvas, string name, string message, Vector2 size)
    {
        var popup = NewPopup(canvas, name, size, out var text, out var buttons, R_strings_ui.button_ok);
        text.Text = message;
        buttons[0].OnClick += popup.Hide;
        return popup;
    }

    /// <summary>Hides the shown pop-ups among the given ones; false when none was shown.</summary>
    public static bool HideShown(params Widget?[] popups)
    {
        bool any = false;
        foreach (var popup in popups)
        {
            if (popup is { Active: true })
            {
                popup.Active = false;
                any = true;
            }
        }
        return any;
    }

    /// <summary>A framed panel below the title holding a centred, wrapped text.</summary>
    public static Label AddTextPanel(Widget parent, string text, float top, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panel = parent.Add(MenuLook.NewPanel("TextPanel"));
        MenuLook.AtTop(panel, top, size);
        var label = panel.Add(MenuLook.NewCentredLabel(text, MenuLook.BodyText, "Text"));
        label.Layout.Fill(30, 24, 30, 24);
        return label;
    }

    /// <summary>The dim, centred version line, empty until the screen starts.</summary>
    public static Label AddVersionLine(Widget parent, float top, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return MenuLook.AtTop(parent.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.SmallText, "VersionText", MenuLook.DimText)), top, size);
    }

    /// <summary>A toggle with its caption in the body text size.</summary>
    public static Toggle NewToggle(string text, string name)
    {
        // The box keeps its blue under the pointer: a lighter box beside a plain one would look checked.
        var looks = MenuLook.PrimaryLooks;
        var toggle = new Toggle(text, false, name) { Looks = looks with { Hover = looks.Normal } };
        if (toggle.FindFirst<Label>() is { } label)
        {
            label.FontSize = MenuLook.BodyText;
            label.Color = MenuLook.Text;
        }
        return toggle;
    }

    /// <summary>Attaches the handler first, then sets the value: a toggle whose state differs runs its handler once.</summary>
    public static void Connect(Toggle? toggle, Action<bool> handler, bool on)
    {
        if (toggle is null)
        {
            return;
        }
        toggle.OnValueChanged += handler;
        toggle.IsOn = on;
    }
}
