/*
 * Times the splash screen on the loop's own clock and checks where it leads. The normal course is
 * two seconds of waiting, a fade of about three seconds and a last stay of one and a half, which
 * gives 6.5 seconds; one quote stays two seconds longer. Play brings the fade forward or, once it
 * runs, ends the splash at once. The player record and the sign-in setting then decide the next
 * scene, so both are stored before the splash opens, as is the scripted random draw that picks the
 * quote.
 */
using GameServices.Settings;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class SplashScreenEventsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for every test case, so each one runs in its own
    /// app, which Dispose then closes.
    /// </summary>
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>Runs frames until the splash hands over; the loop's time at the hand-over, measured from the splash's start.</summary>
    private double SecondsUntilSwitch(double started)
    {
        // The limit of 720 frames, twelve seconds at sixty frames a second, makes a splash that
        // never hands over fail in the assertion below and not hang the run.
        for (int i = 0; i < 60 * 12 && app.CurrentScene == ZvC.SplashScene; i++)
        {
            app.RunFrames(1);
        }
        Assert.NotEqual(ZvC.SplashScene, app.CurrentScene);
        return app.Loop.Time - started;
    }

    /// <summary>
    /// The draws 0 and 1 pick quotes 0 and 10, which switch at 6.5 seconds; 0.6 picks quote 6, the
    /// long one, which switches at 6.5 + 2 = 8.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 6.5)]
    [InlineData(0.6f, 6, 8.5)]
    [InlineData(1f, 10, 6.5)]
    public void The_quote_stays_one_and_a_half_seconds_after_the_fade_and_the_long_one_two_more(float draw, int quote, double switchAt)
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        // Has to come before the scene opens, because the quote is drawn during the opening.
        GlobalRandom.Script(new ScriptedRandom(draw));
        app.Open(ZvC.SplashScene);
        // Takes two frames off the loop's time, so that the frames already run by the opening
        // count towards the splash's time.
        double started = app.Loop.Time - 2 * ScreenFixture.Frame;
        var splash = app.Screen<SplashScreenEvents>();
        Assert.Equal(quote, splash.QuoteIndex);
        Assert.Equal(SplashScreenEvents.Quotes[quote], splash.messageText!.Text);

        double switched = SecondsUntilSwitch(started);

        Assert.InRange(switched, switchAt - 0.05, switchAt + 0.1);
        Assert.Equal(ZvC.LevelSelectionScene, app.CurrentScene);
    }

    [Fact]
    public void The_fade_starts_after_two_seconds_and_hides_the_play_button_when_it_ends()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        app.Open(ZvC.SplashScene);
        var splash = app.Screen<SplashScreenEvents>();
        var group = splash.fader!.uiElement!;

        // The three runs end at about 1.9, 3.5 and 5.1 seconds: just before the fade starts at 2,
        // half way through it, and just after its end at 5. The play button has to survive the
        // second stop and be gone at the third.
        app.RunFor(1.9f);
        Assert.False(splash.mStartedFading, "the fade began before its two seconds");
        Assert.Equal(1f, group.Alpha);
        app.RunFor(1.6f);
        Assert.True(group.Alpha is > 0.3f and < 0.7f, $"half way through the fade the group shows alpha {group.Alpha}");
        Assert.True(splash.hiddenPlayButton!.Active, "the play button went before the fade ended");
        app.RunFor(1.6f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(splash.hiddenPlayButton.Active, "the play button stays after the fade");
        Assert.Equal(ZvC.SplashScene, app.CurrentScene);
    }

    [Fact]
    public void Play_at_one_second_brings_the_fade_forward_and_the_timer_then_does_nothing()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        GlobalRandom.Script(new ScriptedRandom(0f));
        app.Open(ZvC.SplashScene);
        double started = app.Loop.Time - 2 * ScreenFixture.Frame;
        app.RunFor(1f - 2 * ScreenFixture.Frame);

        app.PressKey(Key.Enter);

        Assert.True(app.Screen<SplashScreenEvents>().mStartedFading, "Enter on the play button did not start the fade");
        // Play at 1 second gives 1 + 3 for the fade + 1.5 for the stay = 5.5. If the two-second
        // timer started the fade anew, the switch would come about a second later.
        Assert.InRange(SecondsUntilSwitch(started), 5.5, 5.65);
    }

    [Fact]
    public void Play_without_fading_during_the_fade_switches_at_once_and_only_once()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        int loads = 0;
        app.Open(ZvC.SplashScene);
        // Subscribes after the splash itself has loaded, so the counter sees just the scenes that
        // follow it.
        app.Loop.Scenes.Loaded += _ => loads++;
        app.RunFor(3f);
        Assert.True(app.Screen<SplashScreenEvents>().mStartedFading, "the fade should be running at three seconds");

        app.PressKey(Key.Space);
        // Runs to about nine seconds, well past the regular switch at 6.5, so a leftover timer
        // that loaded the scene a second time would be counted.
        app.RunFor(6f);

        Assert.Equal(ZvC.LevelSelectionScene, app.CurrentScene);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Each row changes a configured record of level 1 and rank 0, then names the sign-in setting,
    /// the expected scene and the story chapter. Level and rank count together: level 1 with rank 0
    /// gets the story, while level 2, or level 1 with rank 5, goes to the level selection. A due
    /// rest or a sign-in overrides that choice for a player on level 2.
    /// </summary>
    public static TheoryData<string, Action<ZvGameProgress>, bool, string, int> Decisions => new()
    {
        { "a first start", r => r.initialConfigDone = false, false, ZvC.PrivacyScene, 0 },
        { "a new player", r => { r.mLastLevel = 1; r.playerRank = 0; }, false, ZvC.StoryScene, 1 },
        { "a player past level 1", r => r.mLastLevel = 2, false, ZvC.LevelSelectionScene, 0 },
        { "a captain on level 1", r => { r.mLastLevel = 1; r.playerRank = 5; }, false, ZvC.LevelSelectionScene, 0 },
        { "a player who must rest", r => { r.mLastLevel = 2; r.showVideoAdNow = true; }, false, ZvC.MenuScene, 0 },
        { "a player signed in to the game services", r => r.mLastLevel = 2, true, ZvC.LoadGameScene, 0 },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_splash_hands_over_to_the_first_screen_the_player_record_calls_for(
        string player, Action<ZvGameProgress> arrange, bool signin, string scene, int story)
    {
        var record = Players.Configured(1, rank: 0);
        arrange(record);
        app.StoreRecord(record);
        app.StoreSettings(new GameSettings { gameServicesSignin = signin });
        app.Open(ZvC.SplashScene);

        // Calls the action directly to skip the wait, then gives the loop two frames to carry out
        // the scene change.
        app.Screen<SplashScreenEvents>().OnPlayWithoutFading();
        app.RunFrames(2);

        Assert.True(scene == app.CurrentScene, $"{player}: the splash opened {app.CurrentScene}, not {scene}");
        Assert.Equal(story, app.CurrentIntent!.storyToDisplay);
        // The intent must ask for a cloud load exactly when the load scene is the target, and in
        // no other row.
        Assert.Equal(scene == ZvC.LoadGameScene, app.CurrentIntent.loadFromCloud);
    }

    [Fact]
    public void The_back_key_on_the_splash_quits_the_app()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        app.Open(ZvC.SplashScene);

        app.PressKey(Key.Escape);

        Assert.True(app.Loop.QuitWanted, "Escape on the splash did not quit");
    }

    /// <summary>
    /// The rows test the ends of the range: a draw of 1 has to give index 10, the same as 0.95, and
    /// not run past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(0.95f, 10)]
    [InlineData(1f, 10)]
    public void Every_quote_can_be_drawn_from_the_global_generator(float draw, int index)
    {
        GlobalRandom.Script(new ScriptedRandom(draw));
        Assert.Equal(index, SplashScreenEvents.DrawQuoteIndex());
    }
}
