/*
 * Checks how GameSettingsManager loads, repairs, edits, saves and erases the settings file.
 * StartManager builds a manager in a private frame loop and runs one frame, after which tests read
 * two separate objects: the live copy in GameSettings.instance and the manager's own gameSettings,
 * which the toggles edit. Files are put into the data folder before the start, since that is when
 * they are read. The live copy is static, so it is cleared before and after each test.
 */
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.Headless;
using Platform.UI;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.Settings;

public sealed class GameSettingsManagerTests : StoredFilesFixture
{
    private const string FileName = "gamesettings.json";
    private readonly FrameLoop loop = new(new HeadlessBackend(800, 600)) { RethrowExceptions = true };

    public GameSettingsManagerTests() => GameSettings.instance = null;

    public override void Dispose()
    {
        GameSettings.instance = null;
        loop.Backend.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_start_gives_the_new_settings_and_writes_them_to_a_pretty_printed_file()
    {
        var manager = StartManager();

        var live = GameSettings.instance!;
        // The manager edits a copy of its own, so toggles cannot alter the live settings before
        // they are confirmed.
        Assert.NotSame(live, manager.gameSettings);
        Assert.True(live.soundEffects && live.easyGame && live.skipTutorialLevel, "sound, easy game and skip tutorial start on");
        Assert.False(live.gameServicesSignin || live.immersiveMode || live.privacyConfigDone, "sign-in, immersive and privacy start off");
        Assert.Equal((0, 0f, 0f), (live.playerAge, live.psMarginTop, live.psMarginBottom));
        Golden.AssertMatches("new_gamesettings.json", ReadFile(FileName));
        Assert.Contains(GameSettingsManager.CreatedSettingsLine, LogLines);
    }

    [Fact]
    public void A_stored_file_fills_the_live_copy_in_place_and_a_missing_key_keeps_its_new_value()
    {
        var live = GameSettings.Live;
        // The value 7 is neither in the file nor the new value 0. Reading 0 afterwards shows that
        // loading resets the live object before filling it, instead of leaving old values under
        // missing keys.
        live.psMarginTop = 7f;
        WriteFile(FileName, "{\n  \"soundEffects\": false,\n  \"easyGame\": false,\n  \"playerAge\": 16,\n  \"psMarginLeft\": 0.25\n}");

        StartManager();

        Assert.Same(live, GameSettings.instance);
        Assert.Equal((false, false, 16, 0.25f, 0f), (live.soundEffects, live.easyGame, live.playerAge, live.psMarginLeft, live.psMarginTop));
        Assert.DoesNotContain(GameSettingsManager.CreatedSettingsLine, LogLines);
    }

    /// <summary>
    /// The cases are text cut off in the middle, a value of the wrong type, and valid JSON that is
    /// not an object. The first two carry soundEffects false, which would show up against the new
    /// value true if a file were applied in part.
    /// </summary>
    [Theory]
    [InlineData("{ \"soundEffects\": false, ")]
    [InlineData("{ \"soundEffects\": false, \"playerAge\": \"sixteen\" }")]
    [InlineData("\"just text\"")]
    public void A_malformed_file_gives_the_new_settings_and_is_replaced_by_them(string stored)
    {
        WriteFile(FileName, stored);

        StartManager();

        Assert.True(GameSettings.instance!.soundEffects, "nothing of a malformed file is applied");
        Assert.Equal(new GameSettings().ToJson(), ReadFile(FileName));
        Assert.Contains(GameSettingsManager.CreatedSettingsLine, LogLines);
    }

    /// <summary>
    /// Each name is also a key: the three margin cases choose their text in the switch of the test,
    /// while the others keep a valid margin of 0 and rely on WriteDamaged, which receives the name
    /// too.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
        ["a folder in its place", "a margin that is no number", "a margin past the middle", "a negative margin",
            "a file over the cap", "a link to a device"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_the_new_settings_and_is_kept_aside_before_they_are_written(string damage)
    {
        // The sound and left margin values are valid but differ from new settings, so the
        // comparison below also catches a file that was applied up to its bad margin. For the
        // middle case the text ends in 0.75; a margin of exactly 0.5 is accepted, as the read-back
        // test shows.
        string stored = "{ \"soundEffects\": false, \"psMarginLeft\": 0.05, \"psMarginTop\": ";
        string? text = WriteDamaged(FileName, damage, stored + damage switch
        {
            "a margin that is no number" => "\"NaN\" }",
            "a margin past the middle" => "0.75 }",
            "a negative margin" => "-0.1 }",
            _ => "0 }",
        });

        StartManager();

        Assert.Equal(new GameSettings().ToJson(), GameSettings.instance!.ToJson());
        Assert.Equal(new GameSettings().ToJson(), ReadFile(FileName));
        AssertKeptAside(FileName, damage, text);
    }

    [Fact]
    public void The_difficulty_toggle_shows_the_expert_game_and_changes_only_the_loaded_record()
    {
        var difficulty = new Toggle();
        var message = new Label();
        var manager = StartManager(m =>
        {
            m.difficultyToggle = difficulty;
            m.scMessageLine = message;
        });
        Assert.False(difficulty.IsOn, "the easy game shows the difficulty toggle off");
        // Showing the loaded value must not count as a click, so the message line stays empty
        // until the player uses the toggle.
        Assert.Equal("", message.Text);

        difficulty.Click();

        Assert.False(manager.gameSettings!.easyGame, "the toggle on means the expert game");
        Assert.True(GameSettings.instance!.easyGame, "the live copy changes only when a screen confirms");
        Assert.Equal("EXPERT game - more alien ships, better AI, extremely difficult battles", message.Text);
        difficulty.Click();
        Assert.Equal("REGULAR game - best choice for most players; challenging, but doable", message.Text);
    }

    [Fact]
    public void The_sign_in_toggle_is_shown_but_not_offered_and_apply_saves_the_record()
    {
        var signin = new Toggle();
        var sound = new Toggle();
        var apply = new Button();
        var version = new Label();
        var manager = StartManager(m =>
        {
            m.gameServicesSigninToggle = signin;
            m.soundEffectsToggle = sound;
            m.applyButton = apply;
            m.versionText = version;
            m.AppVersionText = "1.2.3";
        });

        // The order matters: apply writes the record as it stands, so the sound has to be switched
        // off first.
        sound.Click();
        apply.Click();

        Assert.False(signin.Interactable, "sign-in is not supported");
        Assert.True(sound.IsOn == false && manager.gameSettings!.soundEffects == false, "the sound toggle switches sound off");
        Assert.Contains("\"soundEffects\": false", ReadFile(FileName), StringComparison.Ordinal);
        Assert.Equal("Game v 1.2.3", version.Text);
    }

    [Fact]
    public void A_settings_write_that_fails_is_reported_and_logged()
    {
        // A folder under the file's name makes the write fail. The save is called directly,
        // without starting a manager, because a start would move the folder aside first.
        Directory.CreateDirectory(PathOf(FileName));

        Assert.False(GameSettingsManager.SaveSettingsOnDevice(new GameSettings()), "a failed write must not be reported as a success");
        Assert.Contains(LogLines, line => line.StartsWith("Could not write /gamesettings.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Changed_settings_read_back_with_every_value_and_erasing_removes_the_file()
    {
        // Flags that start on are turned off and the other way round, and the four margins all
        // differ, so a key that is lost or swapped with another shows in the comparison.
        var changed = new GameSettings
        {
            soundEffects = false, gameServicesSignin = true, easyGame = false, immersiveMode = true, skipTutorialLevel = false,
            privacyConfigDone = true, playerAge = 42, noPersonalizedAds = true, doNotSellPersonalData = true,
            psMarginLeft = 0.5f, psMarginRight = 0.25f, psMarginTop = 0.125f, psMarginBottom = 0.1f,
        };
        GameSettingsManager.SaveSettingsOnDevice(changed);
        Golden.AssertMatches("changed_gamesettings.json", ReadFile(FileName));

        StartManager();

        Assert.Equal(changed.ToJson(), GameSettings.instance!.ToJson());
        GameSettingsManager.EraseGameSettings();
        Assert.Empty(FileNames());
    }

    /// <summary>
    /// The setUp callback runs inside Build, before the frame, so that the toggles and labels are
    /// already attached when the manager fills them from the settings.
    /// </summary>
    private GameSettingsManager StartManager(Action<GameSettingsManager>? setUp = null)
    {
        GameSettingsManager? manager = null;
        loop.Build(() =>
        {
            manager = loop.CreateObject("Settings").AddComponent<GameSettingsManager>();
            setUp?.Invoke(manager);
        });
        loop.RunFrame(0.02f);
        return manager!;
    }
}
