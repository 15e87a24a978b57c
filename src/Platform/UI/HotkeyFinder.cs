namespace Platform.UI;

/// <summary>
/// Finds, from the top of the interface down, the first usable button for each key pressed this frame; an
/// open pop-up hides everything beneath it. The buttons are clicked after the search, so a click that
/// changes the tree cannot disturb it.
/// </summary>
internal sealed class HotkeyFinder : IWidgetVisitor
{
    private readonly List<Key> keysTaken = [];
    private readonly List<Button> found = [];
    private KeySet pressed;

    public bool Blocked { get; private set; }

    public void Begin(KeySet keysPressed)
    {
        pressed = keysPressed;
        keysTaken.Clear();
        found.Clear();
        Blocked = false;
    }

    public bool Visit(Widget widget)
    {
        if (widget is Button { Hotkey: not Key.None } button && pressed.Contains(button.Hotkey)
            && !keysTaken.Contains(button.Hotkey) && button.IsUsable)
        {
            keysTaken.Add(button.Hotkey);
            found.Add(button);
        }
        if (widget is Modal)
        {
            Blocked = true;
            return false;
        }
        return true;
    }

    public void ClickFound()
    {
        for (int i = 0; i < found.Count; i++)
        {
            found[i].Click();
        }
        found.Clear();
    }
}
