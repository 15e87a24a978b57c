using GameServices.GameLogic;
using GameServices.Loader;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.AppUtil;

namespace Zorvane.GameServicesX;

/// <summary>
/// The base of the game's screens: navigation with an <see cref="Intent"/> handed over through the
/// application data, the start-up decision, the bookkeeping of an aborted mission, the leaderboard outbox
/// and the canvas scaling. It takes the shared state when it starts and polls the back key once per frame.
/// </summary>
public partial class ZvSceneControl : SceneControl
{
    public override string SceneNameForLevel(int level, int scene) => ZvC.PlayScene;

    public override void OpenSplashScreen() => GoToScene(ZvC.SplashScene);

    public void OpenEndOfMissionScreen() => GoToScene(ZvC.EndMissionScene);

    public void OpenLeadersScreen() => GoToScene(ZvC.LeadersScene);

    public void OpenStatisticsScreen() => GoToScene(ZvC.StatisticsScene);

    public void OpenUpgradesScreen() => GoToScene(ZvC.UpgradesScene);

    public virtual void DoExitAction() => Loop.Quit();

    public virtual void DoBackButtonAction() => GoToScene(ZvC.MenuScene);

    public void OnGameServicesAchievements() => mGameServicesManager?.ShowAchievementsUI();

    public void OnGameServicesLeaderboards() => mGameServicesManager?.ShowLeaderboardUI();

    /// <summary>The back key belongs to a rewarded video while one is on the screen.</summary>
    public override bool IsSystemBackButtonDown() => base.IsSystemBackButtonDown() && !AdvertisingSdk.IsShowing;

    /// <summary>
    /// Sets the canvas's width-or-height match from the screen's height-to-width ratio, in tenths rounded up;
    /// screens taller than wide use the last entry of the table. Returns the ratio.
    /// </summary>
    public float AdjustCanvasScaler(Canvas? scaler)
    {
        var size = Loop.ScreenSize;
        int width = (int)size.X;
        int height = (int)size.Y;
        if (width <= 0 || height <= 0)
        {
            return 0f;
        }
        float ratio = (float)height / width;
        // Whole-number arithmetic: the ratio in floating point can land a hair above a whole tenth.
        long index = Math.Min(((10L * height) + width - 1) / width, ZvC.CanvasMatchWidthOrHeightValues.Length - 1);
        if (scaler is not null)
        {
            scaler.MatchWidthOrHeight = ZvC.CanvasMatchWidthOrHeightValues[(int)index];
        }
        return ratio;
    }

    protected override void Start() => TakeSharedState();

    protected override void Update()
    {
        if (IsSystemBackButtonDown())
        {
            DoBackButtonAction();
        }
    }

    /// <summary>The hand-over slot lives in the game's application data; other kinds cannot carry an intent.</summary>
    protected static ZvGameAppData GameDataOf(GameAppData? appData) =>
        appData as ZvGameAppData
        ?? throw new InvalidOperationException("Navigation with an intent needs the game's application data (ZvGameAppData).");
}
