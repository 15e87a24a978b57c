/*
 * Carries what should follow a command: AsMessage and AsTutorial each raise the flag of their kind
 * and fill only its data, leaving defined false for the caller to set.
 */
using corvex;

namespace starship.game;

/// <summary>A follow-up after a command: a message from an officer or a training lesson.</summary>
public class FollowupAction
{
    public const int FA_none = 0;
    public const int FA_test = 100;

    public bool defined;
    public bool followupWithMessage;
    public string? message;
    public int officer = C.OfficerType.FirstOfficer;
    public bool showHowToOrbit;
    public bool followupWithTutorial;
    public int tutorialId;
    public bool resetExecCount2;
    public int followupId;

    /// <summary>
    /// A null msg still raises followupWithMessage, so readers of message must handle null.
    /// </summary>
    public static FollowupAction AsMessage(string? msg, int officer) =>
        new() { followupWithMessage = true, message = msg, officer = officer };

    public static FollowupAction AsTutorial(int tutorialId) => new() { followupWithTutorial = true, tutorialId = tutorialId };
}
