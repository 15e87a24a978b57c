/*
 * Checks what loading a scene with the bootstrap leaves behind in the application's shared state
 * and in the data folder. A test may first write files for the loader to find; it then registers
 * and loads a scene built through SceneScaffold, runs frames, and reads the result from
 * GameAppData.Instance. That state is static and survives a scene change, so tests that load twice
 * compare the objects from before and after. AppFixture clears the statics around each test, which
 * is why data ids can be expected to start at 1.
 */
using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.Loader;

public sealed class GameLoaderTests : AppFixture
{
    private const string SettingsFile = "gamesettings.json";
    private const string SnapshotFile = "game_snapshot.json";

    [Fact]
    public void The_first_start_makes_the_shared_state_of_the_games_kinds_and_writes_only_the_settings()
    {
        LoadBootstrapScene("First");

        var appData = Assert.IsType<ZvGameAppData>(GameAppData.Instance);
        Assert.Equal(1, appData.dataId);
        Assert.IsType<ZvGameProgress>(appData.gameProgress);
        Assert.True(appData.gameProgress!.skipTutorialLevel, "the new record did not take skipTutorialLevel from the settings");
        var facade = Assert.IsType<ZvGameServicesManager>(appData.gameServicesManager);
        Assert.Same(facade, GameServicesManager.Instance);
        Assert.Same(appData.gameProgress, facade.Progress);
        Assert.True(appData.gameServicesEnabled, "the application data does not know of its facade");
        Assert.Same(GameSettings.instance, appData.gameSettings);
        Assert.All(Enumerable.Range(1, 7), n => Assert.Equal(0, appData.achievementManager!.GetAchievement(n)!.Unlocked));
        Assert.IsType<ZvGameManager>(appData.gameManager);
        Assert.Same(GameManager.instance, appData.gameManager);
        Assert.Equal(60, Backend.Window.TargetFps);
        // The progress record exists only in memory at this point; start-up alone does not put it
        // on disk.
        Assert.Equal([SettingsFile], FileNames());
    }

    [Fact]
    public void A_second_scene_keeps_the_data_record_and_facade_and_replaces_both_managers()
    {
        LoadBootstrapScene("First");
        var appData = GameAppData.Instance!;
        // These references must be taken before the second load, because that load swaps the
        // managers inside the same appData object and the old ones could no longer be reached
        // through it.
        var (record, facade) = (appData.gameProgress, appData.gameServicesManager);
        var (achievements, manager) = (appData.achievementManager, appData.gameManager);

        LoadBootstrapScene("Second");

        Assert.Same(appData, GameAppData.Instance);
        Assert.Same(record, appData.gameProgress);
        Assert.Same(facade, appData.gameServicesManager);
        Assert.NotSame(achievements, appData.achievementManager);
        Assert.NotSame(manager, appData.gameManager);
        Assert.True(manager!.Owner.IsDestroyed, "the old game manager's object outlived the new scene");
        // A count of 1 shows that the second bootstrap made no application data of its own, not
        // even one that was discarded later.
        Assert.Equal(1, GameLoader.dataCount);
        Assert.Single(Loop.Scenes.Roots, root => root.GetComponent<GameAppData>() is not null);
    }

    [Fact]
    public void Erasing_all_data_deletes_the_three_files_and_starts_a_new_record()
    {
        LoadBootstrapScene("First");
        var first = GameAppData.Instance!;
        // Level 4 differs from the level 1 of a new record, so the check after erasing can tell a
        // fresh record from a surviving one.
        first.gameProgress!.LastLevel = 4;
        first.gameServicesManager!.AutoSaveToDisk();
        // Start-up writes the settings and the save above writes the progress; the snapshot has to
        // be put there by hand to make the third file.
        WriteFile(SnapshotFile, "{}");

        LoadBootstrapScene("Erase", loader => loader.forceEraseAllData = true);

        var second = GameAppData.Instance!;
        Assert.NotSame(first, second);
        Assert.Equal(2, second.dataId);
        Assert.Equal(1, second.gameProgress!.LastLevel);
        // Unlike a first start, the erasing start does not leave a settings file behind.
        Assert.Empty(FileNames());
    }

    [Fact]
    public void A_stored_skip_tutorial_choice_wins_over_the_settings()
    {
        // The record has to be on disk before the scene loads. Its level 6 proves that the file
        // was read, so the false below cannot come from a new record.
        WriteRecord(new ZvGameProgress { skipTutorialLevel = false, mLastLevel = 6 });

        LoadBootstrapScene("First");

        Assert.True(GameSettings.instance!.skipTutorialLevel, "the settings should still say skip");
        Assert.False(Record.skipTutorialLevel, "the stored false was replaced by the settings' true");
        Assert.Equal(6, Record.LastLevel);
    }

    [Fact]
    public void The_game_manager_starts_with_the_records_level_and_scene_and_finds_the_canvas()
    {
        WriteRecord(new ZvGameProgress { mLastLevel = 9, mLastScene = 1 });

        Loop.Scenes.Register("WithCanvas", loop =>
        {
            SceneScaffold.AddBootstrap(loop);
            SceneScaffold.AddCanvas(loop);
        });
        Loop.Scenes.Load("WithCanvas");
        Loop.RunFrames(2);

        var manager = GameAppData.Instance!.gameManager!;
        Assert.Equal(9, manager.gameLevel);
        Assert.Equal(1, manager.gameScene);
        Assert.Equal("Canvas", manager.mainCanvas?.Name);
        Assert.True(manager.ScreenHeightInPoints > 0f, "the manager did not measure the main camera");
    }

    [Fact]
    public void A_loader_without_an_application_data_template_stops_the_start_up_with_a_fault()
    {
        Loop.Scenes.Register("Broken", loop => SceneScaffold.AddBootstrap(loop).appDataPrefab = null);
        Loop.Scenes.Load("Broken");

        // Load itself does not throw; the fault comes up in the frame, and reaches the test
        // because the fixture's loop rethrows exceptions.
        var fault = Assert.Throws<InvalidOperationException>(() => Loop.RunFrame(0.02f));

        Assert.Contains("application-data template", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The configure callback runs while the scene is being built, right after the bootstrap is
    /// added, so loader fields such as forceEraseAllData are set before the start-up that reads
    /// them.
    /// </summary>
    private void LoadBootstrapScene(string name, Action<GameLoader>? configure = null)
    {
        Loop.Scenes.Register(name, loop =>
        {
            var loader = SceneScaffold.AddBootstrap(loop);
            configure?.Invoke(loader);
        });
        Loop.Scenes.Load(name);
        Loop.RunFrames(2);
    }
}
