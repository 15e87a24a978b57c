using GameServices.GameLogic;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;

namespace GameServices.Settings;

/// <summary>
/// Loads the settings file into the live settings at start-up and drives the settings toggles of a scene;
/// its static save writes a settings record for every screen. Each control is optional.
/// </summary>
public class GameSettingsManager : Component
{
    public const string CreatedSettingsLine = "GameSettingsManager created settings on this device.";

    public bool autoload = true;

    /// <summary>The record this component works on: after a load, the one read from the file, not the live copy.</summary>
    public GameSettings? gameSettings;

    public Toggle? soundEffectsToggle;
    public Toggle? gameServicesSigninToggle;
    public Toggle? difficultyToggle;
    public Toggle? gameResetToggle;
    public Toggle? immersiveModeToggle;
    public Toggle? skipTutorialToggle;
    public Button? applyButton;
    public Label? versionText;
    public Label? scMessageLine;

    private static string? unsavedText;

    private bool mSettingsLoaded;

    /// <summary>The app's version text shown behind "Game v "; the scene supplies it.</summary>
    public string AppVersionText { get; set; } = string.Empty;

    /// <summary>Writes the record to the settings file; false (logged, and kept for the close) when the write failed.</summary>
    public static bool SaveSettingsOnDevice(GameSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Write(options.ToJson());
    }

    /// <summary>
    /// Writes again the settings of the last write, when it failed; the live settings themselves are not written,
    /// since a change the screens did not store holds for the run only. False when the write failed again.
    /// </summary>
    public static bool SaveUnsavedSettings() => unsavedText is not { } text || Write(text);

    public static void EraseGameSettings()
    {
        ForgetUnsavedSettings();
        StoredFiles.Erase(Constants.GameSettingsFilename);
    }

    /// <summary>Forgets a failed write, so that the close writes nothing (tests, and an erase of the file).</summary>
    public static void ForgetUnsavedSettings() => unsavedText = null;

    public bool SaveSettings(GameSettings options) => SaveSettingsOnDevice(options);

    /// <summary>
    /// Reads the settings file into a new record and copies it into the live copy. A missing or unreadable
    /// file gives the new-record values, which are written at once; a damaged one is kept aside first.
    /// </summary>
    public void LoadSettings()
    {
        var live = GameSettings.Live;
        var loaded = ReadFile();
        gameSettings = loaded ?? new GameSettings();
        ShowOnToggles(gameSettings);
        live.CopyFrom(gameSettings);
        mSettingsLoaded = true;
        if (loaded is null)
        {
            DebugLog.Log(CreatedSettingsLine);
            SaveSettingsOnDevice(gameSettings);
        }
    }

    public void OnSoundEffectsToggle(bool on) => Record.soundEffects = on;

    public void OnImmersiveModeToggle(bool on) => Record.immersiveMode = on;

    public void OnGameServicesSigninToggle(bool on) => Record.gameServicesSignin = on;

    /// <summary>The toggle on means the expert game.</summary>
    public void OnDifficultyToggle(bool on)
    {
        Record.easyGame = !on;
        ShowMessageLine(Record.easyGame ? Strings.EasyGameMessage : Strings.HardGameMessage);
    }

    public void OnGameResetToggle(bool on)
    {
    }

    public void OnApplyButtonClick() => SaveSettingsOnDevice(Record);

    public void ShowMessageLine(string? line)
    {
        if (scMessageLine is not null)
        {
            scMessageLine.Text = line ?? string.Empty;
        }
    }

    protected override void Awake()
    {
        var live = GameSettings.Live;
        if (mSettingsLoaded)
        {
            gameSettings = live;
        }
        else if (autoload)
        {
            LoadSettings();
        }
    }

    protected override void Start()
    {
        if (versionText is not null)
        {
            versionText.Text = "Game v " + AppVersionText;
        }
        Connect(soundEffectsToggle, OnSoundEffectsToggle, Record.soundEffects);
        Connect(difficultyToggle, OnDifficultyToggle, !Record.easyGame);
        Connect(immersiveModeToggle, OnImmersiveModeToggle, Record.immersiveMode);
        if (gameServicesSigninToggle is not null)
        {
            gameServicesSigninToggle.IsOn = Record.gameServicesSignin;
            gameServicesSigninToggle.Interactable = ZvC.SigninSupported;
        }
        Connect(gameResetToggle, OnGameResetToggle, false);
        if (applyButton is not null)
        {
            applyButton.OnClick += OnApplyButtonClick;
        }
        ShowMessageLine(null);
    }

    private GameSettings Record => gameSettings ??= GameSettings.Live;

    private static bool Write(string text)
    {
        bool written = StoredFiles.TryWrite(Constants.GameSettingsFilename, text);
        unsavedText = written ? null : text;
        return written;
    }

    private static void Connect(Toggle? toggle, Action<bool> action, bool on)
    {
        if (toggle is null)
        {
            return;
        }
        toggle.OnValueChanged += action;
        toggle.IsOn = on;
    }

    private static GameSettings? ReadFile()
    {
        string? text = StoredFiles.TryRead(Constants.GameSettingsFilename);
        if (text is null)
        {
            return null;
        }
        string? fault;
        try
        {
            var read = PlainJson.Deserialize<GameSettings>(text);
            fault = read.RangeFault();
            if (fault is null)
            {
                return read;
            }
        }
        catch (PlainJsonException e)
        {
            fault = e.Message;
        }
        DebugLog.Log("GameSettingsManager could not read the settings: " + fault);
        StoredFiles.KeepAside(Constants.GameSettingsFilename);
        return null;
    }

    private void ShowOnToggles(GameSettings settings)
    {
        SetIfPresent(soundEffectsToggle, settings.soundEffects);
        SetIfPresent(gameServicesSigninToggle, settings.gameServicesSignin);
        SetIfPresent(difficultyToggle, !settings.easyGame);
        SetIfPresent(immersiveModeToggle, settings.immersiveMode);
        SetIfPresent(skipTutorialToggle, settings.skipTutorialLevel);
    }

    private static void SetIfPresent(Toggle? toggle, bool on)
    {
        if (toggle is not null)
        {
            toggle.IsOn = on;
        }
    }
}
