using Platform.Core;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>The app's process-wide state, put back as a fresh process has it, the menu screens' own included.</summary>
public static class AppState
{
    public static void Reset()
    {
        AppFixture.ForgetSharedState();
        GlobalRandom.Reset();
        LoadingGameController.DataLoadingCount = 0;
        LevelsSceneController.recentChangesCheckedAlready = false;
    }
}
