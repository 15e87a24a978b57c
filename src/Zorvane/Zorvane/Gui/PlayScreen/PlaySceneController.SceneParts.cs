using System.Numerics;
using corvex;
using Zorvane.GameLogic;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's parts by their own kinds, beside the views it talks to, and the bookkeeping that
/// earlier versions of the screen kept: the scene sets the parts; the scratch and selection fields start
/// unset and nothing reads them.
/// </summary>
public partial class PlaySceneController
{
    public TactoTouchEventManager? mUiTouchManager;
    public PlaySceneBackground? worldBackground;
    public StarshipCourse? ssCourse;
    public QuadrantOverlayView? quadrantOverlay;
    /// <summary>A small preview of the current quadrant; this screen shows the chart preview instead.</summary>
    public ChartQuadrantView? currentQuadPreview;
    /// <summary>The end-of-mission panel; a finished mission has a screen of its own, so the scene has none.</summary>
    public GameOverPanel? gameOverPanel;
    public SelectionObject? selection1;
    public SelectionObject? selection2;
    public SelectionObject? selection3;
    /// <summary>The angles of the view-switch image: turned by 180 degrees on the chart.</summary>
    public Vector3 switcherViewAngles;
    public Vector3 tempTouchPoint;
    public Coord mSelectionC = new(ZvC.UNDEFINED_SELECTION, ZvC.UNDEFINED_SELECTION);
    public Coord mLastSelectionC = new(ZvC.UNDEFINED_SELECTION, ZvC.UNDEFINED_SELECTION);
    public Coord mNextSelectionC = new(ZvC.UNDEFINED_SELECTION, ZvC.UNDEFINED_SELECTION);
    public int mSelection = -1;
    public int mLastSelection = -1;
    public Coord mCoordC1 = new();
    public Coord mCoordC2 = new();
    public string? mLastMessageId;
    public bool mShowingTrainingAdvice;
    /// <summary>Not used.</summary>
    public Game? debugGame;

    /// <summary>The message line gets the message while how-to hints are on, and is cleared otherwise.</summary>
    public void DisplayNewPlayerMessage(string? message) => DisplayMessage(mShowHowToMessages ? message : null);

    /// <summary>The first advice of a mission: after the conversation the screen goes to its commands.</summary>
    public void ShowInitialAdvice()
    {
        screenStateOnEndOfConversation = S.ShowingCommands;
        CheckForSpecialActionsAfterCommand();
    }
}
