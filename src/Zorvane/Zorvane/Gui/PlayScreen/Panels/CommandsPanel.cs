using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>One command button of a command page: its label, its action and an optional key.</summary>
public readonly record struct CommandButtonSpec(string Label, Action OnClick, Key Hotkey = Key.None);

/// <summary>The command pages' helper: the shields button's label, which offers raising or lowering.</summary>
public class CommandsPanel : Component
{
    public const float PageWidth = 210f;
    public const float ButtonHeight = 46f;
    public const float ButtonSpacing = 8f;

    public Button? shieldsButton;

    /// <summary>"SHIELDS" while damaged (0), "SHIELDS ^" while off (1), "SHIELDS _" while they show a strength.</summary>
    public void ChangeShieldsLabel(int shieldState)
    {
        if (shieldsButton?.Label is not { } label)
        {
            return;
        }
        label.Text = shieldState switch
        {
            0 => R_strings_ui.button_shields,
            1 => R_strings_ui.button_shields_raise,
            _ => R_strings_ui.button_shields_lower,
        };
    }

    /// <summary>Every page is as tall as the longest, so that its last button (the page turn) stands in one place on all of them.</summary>
    public const int PageSlots = 7;

    /// <summary>
    /// A page of command buttons in a column at the right edge of the parent, centred vertically, clear of
    /// the ship in the middle of the window: the buttons from the top, the last one in the page's last slot.
    /// </summary>
    public static Panel BuildCommandPage(Widget parent, string name, IReadOnlyList<CommandButtonSpec> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        int slots = Math.Max(buttons.Count, PageSlots);
        var page = parent.Add(UiTheme.NewPanel(name));
        UiTheme.AtRightEdge(page, PageWidth, slots * (ButtonHeight + ButtonSpacing) + ButtonSpacing);
        for (int i = 0; i < buttons.Count; i++)
        {
            var spec = buttons[i];
            int slot = i == buttons.Count - 1 ? slots - 1 : i;
            var button = page.Add(UiTheme.NewButton(spec.Label, spec.Label, spec.OnClick, spec.Hotkey));
            button.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, ButtonSpacing + slot * (ButtonHeight + ButtonSpacing)),
                new Vector2(PageWidth - 2 * ButtonSpacing, ButtonHeight));
        }
        return page;
    }
}
