/*
 * Checks the facade between the game and an online service when no such service is behind it:
 * signing in fails, provider operations only log and postings report failure. The tests share one
 * record and one ZvGameServicesManager built on it, call the facade and look at callbacks, events,
 * log lines and the file on disk. Saving works without a sign-in, both when a posting completes
 * and through the automatic and explicit saves. The last test runs a headless frame loop to check
 * when a screenshot is taken and how long it is kept.
 */
using GameServices.GameLogic;
using Platform;
using Platform.Headless;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.GameLogic;

public sealed class GameServicesManagerTests : StoredFilesFixture
{
    private const string FileName = "game_progress.json";
    /// <summary>
    /// The facade works on this very object, so a test can prepare the record directly and see the
    /// facade's changes in it. The test framework builds a new instance of the class for each test,
    /// so nothing carries over.
    /// </summary>
    private readonly ZvGameProgress record = new();
    private readonly ZvGameServicesManager facade;

    public GameServicesManagerTests() => facade = new ZvGameServicesManager(record);

    [Fact]
    public void Signing_in_fails_at_once_through_the_callback_without_a_user()
    {
        var answers = new List<(bool, string?, string?, string?)>();

        facade.Authenticate((success, name, id, error) => answers.Add((success, name, id, error)));

        // The list is checked right after the call without running a frame, which proves that the
        // callback came synchronously and exactly once.
        Assert.Equal([(false, null, null, "(debugging)  Authenticating failed!")], answers);
        Assert.False(facade.Authenticated || facade.Authenticating, "the facade never becomes signed in");
        // The progress text still asks to wait after the attempt has failed, so it cannot be used
        // to tell whether one is running.
        Assert.Equal("Signing in ... please wait", facade.AuthProgressMessage);
    }

    [Fact]
    public void The_base_facade_answers_a_sign_in_only_with_a_log_line()
    {
        // The earlier error is planted to show that a new attempt clears it, even though the base
        // class does nothing more than log.
        var plain = new GameServicesManager(record) { AuthErrorMessage = "earlier failure" };
        bool called = false;

        plain.Authenticate((_, _, _, _) => called = true);

        Assert.False(called, "the base facade does not answer through the callback");
        Assert.Null(plain.AuthErrorMessage);
        Assert.Equal(["GameServicesManager.Authenticate - NOT SUPPORTED"], LogLines);
    }

    /// <summary>
    /// Pairs an operation with the exact line it logs. Some lines carry the class name and some do
    /// not, so the texts must match the code character for character.
    /// </summary>
    public static TheoryData<string, Action<GameServicesManager>> UnsupportedOperations => new()
    {
        { "ShowLeaderboardUI - NOT SUPPORTED", f => f.ShowLeaderboardUI() },
        { "ShowAchievementsUI - NOT SUPPORTED", f => f.ShowAchievementsUI() },
        { "GameServicesManager.LoadFromCloud - NOT SUPPORTED", f => f.LoadFromCloud() },
        { "GameServicesManager.OnAuthentication - NOT SUPPORTED", f => f.OnAuthentication(true, "a", "b", null) },
        { "RevealAchievementInCloud - NOT SUPPORTED", f => f.RevealAchievementInCloud(4, "id") },
        { "UnlockAchievementInCloud - NOT SUPPORTED", f => f.UnlockAchievementInCloud(4, "id") },
    };

    [Theory]
    [MemberData(nameof(UnsupportedOperations))]
    public void A_provider_operation_logs_that_it_is_not_supported_and_changes_nothing(string line, Action<GameServicesManager> operation)
    {
        string before = record.ToString();

        operation(facade);

        // Comparing the whole log also proves that nothing besides this one line was written.
        Assert.Equal([line], LogLines);
        Assert.Equal(before, record.ToString());
        Assert.Empty(FileNames());
    }

    [Fact]
    public void A_leaderboard_posting_reports_its_failure_through_the_event()
    {
        var posted = new List<(int, bool, string, string, long)>();
        facade.onLeaderboardScorePosted += (manager, postNum, success, message, id, score) =>
        {
            Assert.Same(facade, manager);
            posted.Add((postNum, success, message, id, score));
        };

        facade.PostLeaderboardScore(2, GameIds.LB_CoinsEarned, 12000);

        // The posting number, the board and the score come back as they were passed in, so a
        // handler can match the answer to its request.
        Assert.Equal([(2, false, "PostLeaderboardScore - NOT SUPPORTED", GameIds.LB_CoinsEarned, 12000L)], posted);
        // False means that no posting was started.
        Assert.False(facade.PostUnpostedProgressToLeaderboards(), "the facade posts nothing on its own");
    }

    [Fact]
    public void Reporting_all_progress_ends_in_a_posting_that_fails_because_nobody_signed_in()
    {
        record.LastLevel = 6;
        var answers = new List<(bool, int, bool, string)>();
        facade.PostGameProgressToLeaderboard(6, (success, level, changed, message) => answers.Add((success, level, changed, message)));
        bool anyEvent = false;
        // Subscribed only after the posting above, so these handlers watch what ReportAllProgress
        // raises and nothing earlier.
        facade.onGameProgressChanged += (_, _) => anyEvent = true;
        facade.onGameProgressLookup += (_, _, _, _) => anyEvent = true;

        facade.ReportAllProgress();

        // One answer in all is expected from the two calls together, with the level that was
        // handed in and no change to the record.
        Assert.Equal([(false, 6, false, "Player did not sign in")], answers);
        Assert.Equal(6, facade.LastLevelPosted);
        Assert.False(anyEvent, "no progress event is raised in the normal flow");
    }

    [Fact]
    public void A_failed_posting_that_changed_the_record_saves_it_and_tells_the_handlers_in_order()
    {
        // Marks the record unsaved, so that the completion below has something to save.
        record.LastScore = 400;
        var calls = new List<string>();
        facade.onGameProgressLookup += (_, success, gp, changed) => calls.Add($"lookup {success} {changed} {ReferenceEquals(gp, record)}");
        facade.onGameProgressChanged += (_, gp) => calls.Add($"changed {ReferenceEquals(gp, record)}");

        facade.OnPostGameProgressCompleted(false, 3, true, "Player did not sign in");

        // The lookup handlers run before the changed handlers. They are told success True although
        // the posting was passed in as failed, and both kinds receive the facade's own record, not
        // a copy.
        Assert.Equal(["lookup True True True", "changed True"], calls);
        Assert.False(record.Dirty, "the record was saved");
        Assert.Equal([FileName], FileNames());
    }

    [Fact]
    public void The_automatic_save_writes_only_a_changed_record_and_the_explicit_save_always_writes()
    {
        // A new record has no unsaved changes, so neither automatic save may create a file.
        facade.AutoSaveToDisk();
        facade.AutoSave();
        Assert.Empty(FileNames());

        facade.SaveProgress();
        Assert.Equal([FileName], FileNames());

        // The setter marks the record unsaved, which is what lets the automatic save write this
        // time.
        record.PlayCount = 1;
        facade.AutoSaveToDisk();
        Assert.False(record.Dirty, "a changed record is saved by the automatic save");
        Assert.Contains("\"mPlayCount\":1", ReadFile(FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void An_achievement_is_not_unlocked_with_the_provider_while_nobody_is_signed_in()
    {
        Assert.False(facade.UnlockAchievement(4, GameIds.Achievements.GPG_EncounteredThing), "not signed in");
        // The call is refused before it reaches the provider operation, which would have logged
        // its NOT SUPPORTED line.
        Assert.Empty(LogLines);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void There_is_a_next_level_below_the_last(int level, bool hasNext)
    {
        // Level 20 is the last, so 19 still has a successor and 20 has none.
        Assert.Equal(hasNext, GameServicesManager.HasNextLevel(level));
    }

    [Fact]
    public void The_capabilities_answer_yes_only_when_asked_of_the_basic_facade_itself()
    {
        // The same object gives different answers depending on the type of the variable. The
        // derived methods hide the base ones instead of overriding them, so code holding a
        // GameServicesManager gets false.
        GameServicesManager throughBase = facade;

        Assert.False(throughBase.supportsSignin() || throughBase.supportsCloudSave(), "through the base the answers stay false");
        Assert.True(facade.supportsSignin() && facade.supportsCloudSave(), "the basic facade's own answers are true");
    }

    [Fact]
    public void The_game_facade_makes_records_of_the_game_kind_from_text_and_from_the_file()
    {
        new ZvGameProgress { numLives = 1 }.SaveToDisk();

        Assert.IsType<ZvGameProgress>(facade.newGameProgressFromString("{\"numLives\":2}"));
        Assert.Equal(2, facade.newGameProgressFromString("{\"numLives\":2}").numLives);
        // LoadFromDisk is declared with a wider type; IsType checks the actual kind and returns
        // the cast record.
        Assert.Equal(1, Assert.IsType<ZvGameProgress>(facade.LoadFromDisk()).numLives);
        // The similarly named GameProgressFromString does not make the game's kind of record, so
        // the two are not interchangeable.
        Assert.IsNotType<ZvGameProgress>(facade.GameProgressFromString(""));
    }

    [Fact]
    public void Signing_out_clears_the_sign_in_state()
    {
        facade.AuthErrorMessage = "failed";

        facade.SignOut();

        Assert.Null(facade.AuthErrorMessage);
        Assert.Null(facade.AuthUserName);
        Assert.False(facade.WaitingForServiceReady, "no longer waiting for the service");
    }

    [Fact]
    public void A_screenshot_is_the_whole_window_of_the_frame_that_ends_next_kept_until_the_next_one()
    {
        var backend = new HeadlessBackend(640, 360);
        var loop = new FrameLoop(backend) { RethrowExceptions = true };
        var background = loop.CreateObject("Background").AddComponent<ClearingOverlay>();
        background.Color = new Color(10, 20, 30, 255);

        facade.CaptureScreenshot(loop);
        // The call only places a request; the picture is taken when the next frame ends, so there
        // is none yet.
        Assert.Null(facade.ScreenImage);
        loop.RunFrame(1f / 60f);

        ScreenImage first = facade.ScreenImage!;
        Assert.Equal((640, 360, 640 * 360), (first.Width, first.Height, first.Pixels.Length));
        // The last pixel of the last row shows that the picture reaches the far corner of the
        // window.
        Assert.Equal(background.Color, first.At(639, 359));

        // Colour and size both change, and a frame runs without a request. The old picture must
        // stay, since a request is good for one frame only.
        background.Color = new Color(200, 0, 0, 255);
        backend.Window.SetSize(320, 200);
        loop.RunFrame(1f / 60f);
        Assert.Same(first, facade.ScreenImage);
        facade.CaptureScreenshot(loop);
        loop.RunFrame(1f / 60f);
        Assert.Equal((320, 200), (facade.ScreenImage!.Width, facade.ScreenImage.Height));
        Assert.Equal(background.Color, facade.ScreenImage.At(0, 0));
        // The first picture still has its old colour, so a new screenshot must not reuse the
        // earlier pixel buffer.
        Assert.Equal(new Color(10, 20, 30, 255), first.At(0, 0));
    }

    /// <summary>
    /// Fills the frame with a single colour that the test can change, so one pixel is enough to
    /// tell which frame a screenshot came from.
    /// </summary>
    private sealed class ClearingOverlay : Component, IOverlay
    {
        public Color Color { get; set; }

        public int SortOrder => 0;

        public void Update(in InputSnapshot input, float deltaSeconds)
        {
        }

        public void Draw(IRenderer renderer) => renderer.Clear(Color);

        public bool IsPointerOver(System.Numerics.Vector2 screenPoint) => false;
    }
}
