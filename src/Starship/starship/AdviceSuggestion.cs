using corvex;

namespace starship;

/// <summary>The crew's advice after a command: one plain message from one officer, or a list of display actions.</summary>
public class AdviceSuggestion
{
    public bool defined;
    /// <summary>The advice is the action list, not the plain message.</summary>
    public bool complex;
    public string? message;
    public int officer = C.OfficerType.FirstOfficer;
    public bool welcomeToLevel;
    public bool showHowToOrbit;
    public bool resetExecCount2;
    public bool beaconConstellationAnnounced;
    public GameDisplayActionList? alist;

    /// <summary>For a list, the text of its first message; otherwise the plain message.</summary>
    public string? MainMessage()
    {
        if (complex && alist is not null)
        {
            return alist.actions?.FirstOrDefault(a => a.type == GameDisplayAction.type_message)?.message;
        }
        return message;
    }
}
