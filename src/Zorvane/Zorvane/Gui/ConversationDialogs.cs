using corvex;

namespace Zorvane.Gui;

/// <summary>The officer conversation as a message dialog: the officer's title over the message.</summary>
public sealed class OfficerConversationDialog() : MessageDialog("ConversationPanel"), IConversationView
{
    /// <summary>The engine's title of the officer type; an unknown type has an empty title.</summary>
    public static string OfficerTitle(int officerType) =>
        officerType >= 0 && officerType < C.OFFICER_TITLES.Length ? C.OFFICER_TITLES[officerType] : "";

    public void Setup(int officerType, string? title, string message) =>
        SetTexts(title ?? OfficerTitle(officerType), message);
}

/// <summary>The beacon transmission as a message dialog; it shows no constellation picture.</summary>
public sealed class BeaconInfoDialog() : MessageDialog("BeaconInfoPanel"), IBeaconInfoView
{
    public event Action? Done
    {
        add => Closed += value;
        remove => Closed -= value;
    }

    public int ConstellationIndex { get; private set; }

    public void SetContent(string title, string instructions, int constellationIndex)
    {
        ConstellationIndex = constellationIndex;
        SetTexts(title, instructions);
    }
}
