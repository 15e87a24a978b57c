using Platform;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// Stands in for the splash screen: once the bootstrap has made the shared state, it takes the start-up
/// decision and hands over to the first real screen.
/// </summary>
public class StartupSceneController : ZvSceneControl
{
    private bool switched;

    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        loop.CreateObject("StartupController").AddComponent<StartupSceneController>();
    }

    public void SwitchToFirstScene()
    {
        if (switched)
        {
            return;
        }
        switched = true;
        var record = mAppData?.GameProgress
            ?? throw new InvalidOperationException("The start-up decision needs the player record that the bootstrap makes.");
        GoToSceneAfterSaveOnDevice(mAppData, IntentForActivityAfterSplash(record));
    }

    protected override void Start()
    {
        base.Start();
        SwitchToFirstScene();
    }
}
