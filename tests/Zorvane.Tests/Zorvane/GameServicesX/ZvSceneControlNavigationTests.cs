/*
 * Tests how screens move between scenes: what an intent hands to the next screen, when a move
 * saves the record, and what the back key does. The constructor registers scenes that each hold a
 * ReadingScreen, which notes the intent it finds at its start. The tests run frames after a call
 * so that the load and the new screen's start can take place. After a move, Screen still means the
 * screen of the first scene, while CurrentScreen finds the one now loaded.
 */
using GameServices.GameLogic;
using GameServices.Loader;
using Platform;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvSceneControlNavigationTests : AppFixture
{
    private const string RecordFile = "game_progress.json";

    public ZvSceneControlNavigationTests()
    {
        // Start is not in the list because AddScreenScene sets it up below; a move to a name that
        // was not registered leaves the screen where it is.
        foreach (string name in new[] { "PlayScreen", "Levels", "Objectives", "TrainingScreen", "MainMenu", "StoryScreen", "Other" })
        {
            Loop.Scenes.Register(name, loop =>
            {
                SceneScaffold.AddBootstrap(loop);
                loop.CreateObject("Screen").AddComponent<ReadingScreen>();
            });
        }
        Screen = AddScreenScene<ReadingScreen>("Start");
    }

    private ReadingScreen Screen { get; }

    [Fact]
    public void The_receiving_screen_reads_the_intent_that_the_sender_handed_over()
    {
        Screen.GoToPlayAfterSaveAndReport(Screen.mAppData, startNewMission: false);
        Loop.RunFrames(2);

        Assert.Equal("PlayScreen", Loop.Scenes.Current);
        var read = CurrentScreen().IntentAtStart;
        Assert.NotNull(read);
        Assert.True(read.resumeMission, "the resume flag did not arrive");
        Assert.False(read.startNewMission, "a resumed mission arrived as a new one");
        Assert.Same(HandedOver, read);
    }

    [Fact]
    public void Plain_loads_after_an_intent_navigation_leave_the_same_intent_in_the_slot()
    {
        Screen.GoToTutorialForChart(Screen.mAppData);
        Loop.RunFrames(2);
        // Taken before the plain loads, so that later screens can be compared with it by
        // reference. A screen reached without an intent therefore finds the last one handed over,
        // flags included.
        var stored = HandedOver;

        CurrentScreen().GoToScene("Other");
        Loop.RunFrames(2);
        CurrentScreen().GoToScene("MainMenu");
        Loop.RunFrames(2);

        Assert.Same(stored, HandedOver);
        Assert.Same(stored, CurrentScreen().IntentAtStart);
        Assert.True(stored!.configureTrainingAsHelp && stored.helpReturnsToMission, "the chart tutorial's intent lost its flags");
        Assert.Equal((17, 19), (stored.initialHelpStep, stored.finalHelpStep));
    }

    /// <summary>
    /// Each entry is one way to save and leave. The screen and its data come in as arguments
    /// because this table is static, while the fixture's objects belong to a single test case.
    /// </summary>
    public static TheoryData<string, Action<ZvSceneControl, GameAppData>> SavingOperations => new()
    {
        { "save on device", (s, d) => s.GoToSceneAfterSaveOnDevice(d, "Other") },
        { "save and report", (s, d) => s.GoToSceneAfterSaveAndReport(d, "Other") },
        { "default save", (s, d) => s.GoToSceneAfterDefaultSave(d, "Other") },
        { "play", (s, d) => s.GoToPlayAfterSaveAndReport(d, true) },
        { "levels", (s, d) => s.GoToLevelsAfterSaveAndReport(d, true) },
        { "objectives", (s, d) => s.GoToObjectivesAfterSaveAndReport(d, false) },
        { "progress with cloud save", (s, d) => s.GoToProgressAfterSaveAndReport(d, true, true) },
        { "help", (s, d) => s.GoToHelpAfterSaveAndReport(d) },
        { "menu", (s, d) => s.GoToMenuAfterSaveAndReport(d) },
        { "story or objectives", (s, d) => s.GoToStoryOrObjectivesScene(d) },
        { "quit to menu", (s, d) => s.QuitToMenu(d.gameServicesManager) },
        { "quit to levels", (s, d) => s.QuitToLevelSelection(d.gameServicesManager, true) },
    };

    [Theory]
    [MemberData(nameof(SavingOperations))]
    public void A_saving_navigation_writes_the_record_only_when_it_has_unsaved_changes(string operation, Action<ZvSceneControl, GameAppData> go)
    {
        // The first pass runs with a clean record and must leave no file. The second starts from
        // the screen now loaded, since the first has replaced the start scene, and its changed
        // score must be written and the dirty mark cleared.
        go(Screen, Screen.mAppData!);
        Loop.RunFrames(2);
        Assert.False(File.Exists(PathOf(RecordFile)), $"{operation} wrote a clean record");

        Record.LastScore = 1234;
        go(CurrentScreen(), Screen.mAppData!);
        Loop.RunFrames(2);

        Assert.True(File.Exists(PathOf(RecordFile)), $"{operation} did not write a changed record");
        Assert.False(Record.Dirty, $"{operation} left the record marked unsaved");
        Assert.NotEqual("Start", Loop.Scenes.Current);
    }

    [Fact]
    public void Plain_loads_save_nothing_even_when_the_record_changed()
    {
        Record.LastScore = 1234;

        Screen.GoToSceneViaIntent(Screen.mAppData, new Intent { nextScene = "Other" });
        Loop.RunFrames(2);
        CurrentScreen().GoToScene("Levels");
        Loop.RunFrames(2);

        Assert.Equal("Levels", Loop.Scenes.Current);
        Assert.False(File.Exists(PathOf(RecordFile)), "a plain load wrote the record");
        Assert.True(Record.Dirty, "the unsaved changes were lost");
    }

    [Fact]
    public void Without_a_services_facade_the_saving_loads_still_load_their_scene()
    {
        Record.LastScore = 1234;
        // Without the facade the save cannot run, and the move must not depend on it.
        Screen.mAppData!.gameServicesManager = null;

        Screen.GoToLevelsAfterSaveAndReport(Screen.mAppData, true);
        Loop.RunFrames(2);

        Assert.Equal("Levels", Loop.Scenes.Current);
        Assert.False(File.Exists(PathOf(RecordFile)), "a save ran without a facade");
    }

    [Fact]
    public void Going_to_a_new_level_at_its_first_scene_clears_the_last_score_and_opens_the_play_screen()
    {
        Record.LastScore = 900;

        Screen.GoToLevelAfterSaveAndReport(Screen.mAppData, 4, 1);
        Loop.RunFrames(2);

        Assert.Equal((4, 1, 0), (Record.LastLevel, Record.LastScene, Record.LastScore));
        Assert.Equal("PlayScreen", Loop.Scenes.Current);
        Assert.True(File.Exists(PathOf(RecordFile)), "the new level was not saved");
    }

    [Fact]
    public void A_navigation_with_an_intent_needs_the_games_application_data()
    {
        // The base GameAppData is not the type that carries an intent, so the navigation must fail
        // with a message naming the needed type instead of dropping the intent.
        var plain = Loop.CreateObject("PlainData").AddComponent<GameAppData>();

        var fault = Assert.Throws<InvalidOperationException>(() => Screen.GoToSceneViaIntent(plain, new Intent { nextScene = "Other" }));

        Assert.Contains("ZvGameAppData", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_back_key_opens_the_main_menu_once_per_press()
    {
        var loaded = new List<string>();
        Loop.Scenes.Loaded += loaded.Add;

        // The key stays down across the move, and the menu's screen is of the same class and
        // handles Escape as well; a single entry in the list shows that a held key counts as one
        // press.
        Backend.Input.HoldKey(Key.Escape);
        Loop.RunFrames(3);
        Backend.Input.ReleaseKey(Key.Escape);
        Loop.RunFrames(2);

        Assert.Equal(["MainMenu"], loaded);
    }

    [Fact]
    public void The_back_key_belongs_to_a_rewarded_video_while_it_is_on_the_screen()
    {
        global::Zorvane.AppUtil.AdsManager.SetupIfNeeded();
        global::Zorvane.AppUtil.AdvertisingSdk.Show(Loop, "rewardedVideo");

        // The same key leads to the menu in the test above; with the video open the scene must not
        // change.
        Backend.Input.HoldKey(Key.Escape);
        Loop.RunFrames(2);

        Assert.Equal("Start", Loop.Scenes.Current);
    }

    [Fact]
    public void An_unknown_or_missing_scene_name_is_logged_and_the_screen_stays()
    {
        Screen.GoToScene("Nowhere");
        // A null name is logged as an empty one, and neither call throws.
        Screen.GoToScene(null);
        Loop.RunFrames(2);

        Assert.Equal("Start", Loop.Scenes.Current);
        Assert.Contains("GoToScene - no scene named \"Nowhere\"", LogLines);
        Assert.Contains("GoToScene - no scene named \"\"", LogLines);
    }

    [Theory]
    [InlineData(1, 1, "Level1_A")]
    [InlineData(3, 3, "Level3_C")]
    [InlineData(2, 4, null)]
    [InlineData(7, 1, null)]
    public void The_framework_names_scenes_for_its_three_sample_levels_only(int level, int scene, string? expected)
    {
        var framework = Loop.CreateObject("Framework").AddComponent<SceneControl>();

        Assert.Equal(expected, framework.SceneNameForLevel(level, scene));
        // The game's own screen answers PlayScreen in each row, even where the framework's control
        // gives null.
        Assert.Equal("PlayScreen", Screen.SceneNameForLevel(level, scene));
    }

    [Fact]
    public void The_frameworks_restart_clears_the_level_progress_and_saves_it_on_the_way_to_the_menu()
    {
        Record.LastLevel = 5;
        Record.PlayCount = 8;
        Record.l_CoinsInReserve = 300;

        Screen.OnRestart();
        Loop.RunFrames(2);

        Assert.Equal("MainMenu", Loop.Scenes.Current);
        // The level returns to 1 and the play count to 0, while the reserve of 300 coins survives
        // the restart.
        Assert.Equal((1, 0, 300), (Record.LastLevel, Record.PlayCount, Record.l_CoinsInReserve));
        Assert.True(File.Exists(PathOf(RecordFile)), "the restart was not saved");
    }

    [Fact]
    public void A_message_goes_to_the_first_text_of_the_message_line_and_shows_it()
    {
        // Both the line and its text start hidden, and the message must reach the label inside the
        // panel.
        var line = new Platform.UI.Panel(Color.Black) { Active = false };
        var text = line.Add(new Platform.UI.Label("old") { Active = false });
        Screen.sceneMessageLine = line;

        Screen.DisplayMessage("Signed in");

        Assert.True(line.Active, "the message line stayed hidden");
        Assert.Equal("Signed in", text.Text);
    }

    private ReadingScreen CurrentScreen() => Loop.FindComponent<ReadingScreen>()!;

    private sealed class ReadingScreen : ZvSceneControl
    {
        public Intent? IntentAtStart { get; private set; }

        protected override void Start()
        {
            base.Start();
            // Read after the base start and kept, so a later change of the slot does not alter
            // what this screen saw. Application data of another type gives null.
            IntentAtStart = (mAppData as ZvGameAppData)?.currentSceneIntent;
        }
    }
}
