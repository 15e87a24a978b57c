/*
 * Toggles join and leave through their Group setter, and one that turns on calls back here to
 * switch its siblings off.
 */
namespace Platform.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click may turn the one toggle that is on off again.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (Toggle toggle in toggles)
            {
                if (toggle.IsOn)
                {
                    return toggle;
                }
            }
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
        // A newcomer that is already on wins: the toggle that was on goes off without raising
        // OnValueChanged.
        if (toggle.IsOn)
        {
            TurnOthersOff(toggle, notify: false);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // An index loop, unlike foreach, does not throw when an OnValueChanged handler adds or
        // removes a toggle midway.
        for (int i = 0; i < toggles.Count; i++)
        {
            Toggle other = toggles[i];
            if (!ReferenceEquals(other, keep) && other.IsOn)
            {
                if (notify)
                {
                    // Listeners hear this sibling's false before the kept toggle's true. Turning
                    // off does not itself call TurnOthersOff, so the calls don't recurse.
                    other.IsOn = false;
                }
                else
                {
                    other.SetIsOnWithoutNotify(false);
                }
            }
        }
    }
}
