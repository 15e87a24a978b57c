using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform.Core;
using starship;
using Zorvane.AppUtil;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>The app's process-wide state, put back as a fresh process has it.</summary>
public static class AppState
{
    public static void Reset()
    {
        GameAppData.Instance = null;
        GameManager.instance = null;
        GameLoader.dataCount = 0;
        GameServicesManager.Instance = null;
        GameSettings.instance = null;
        GameState.resetInstance();
        AdsManager.Reset();
        AdvertisingSdk.Reset();
        GlobalRandom.Reset();
        LoadingGameController.DataLoadingCount = 0;
        LevelsSceneController.recentChangesCheckedAlready = false;
    }
}
