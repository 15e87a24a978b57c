namespace Zorvane.Gui;

/// <summary>
/// An earlier copy of the settings screen that the app's navigation does not open: no privacy reset toggle
/// and no privacy reset question, and its back key leaves for the main menu even while a dialog shows.
/// </summary>
public class PrivacySceneController : SettingsSceneController
{
    protected override void Awake()
    {
        privacyPrefsToggle = null;
        prefsResetDialog = null;
        base.Awake();
    }

    public override void DoBackButtonAction() => GoToScene(Zorvane.GameLogic.ZvC.MenuScene);
}
