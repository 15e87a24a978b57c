namespace Zorvane.Gui;

/// <summary>
/// Parameters for the next screen, handed over through the persistent application data. Never stored in a
/// file; the receiving screen reads the fields it knows.
/// </summary>
public class Intent
{
    /// <summary>The scene the sender loads; unset in a new intent.</summary>
    public string? nextScene;
    public bool doSettingsInitialConfig;
    public bool startNewMission;
    public bool resumeMission;
    public bool showBackButton;
    public bool showProgress;
    public bool reportOnPreviousLevel;
    public bool loadFromCloud;
    /// <summary>Which story (1 to 3) the story screen shows.</summary>
    public int storyToDisplay;
    public bool configureTrainingAsHelp;
    /// <summary>First help step; 0 or less starts from step 1.</summary>
    public int initialHelpStep;
    /// <summary>Last help step; 0 or less ends at step 19.</summary>
    public int finalHelpStep = -1;
    public bool helpReturnsToMission;
}
