/*
 * Runs the splash from quote to first screen. Start picks the quote and starts a timer; the timer
 * or Play calls FadeAndPlay, the fader's event then leads to OnFadeCompleted, and a pause ends in
 * SwitchToFirstScene. Skipping goes to SwitchToFirstScene directly. These routes can overlap, so
 * mStartedFading and mStartedSwitching let only the first caller through.
 */
using System.Collections;
using System.Collections.Immutable;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// The first scene of every run: one quote, a fade of the splash's interface group, a short pause, then the
/// first real screen. The fade and the switch each happen once, whichever of the timer, Play and Play
/// without fading comes first.
/// </summary>
public partial class SplashScreenEvents : MenuSceneControl
{
    /// <summary>Quotes longer than this (UTF-16 units) stay on the screen longer.</summary>
    public const int LongQuoteLength = 60;
    public const float LongQuoteExtraSeconds = 2f;

    /// <summary>
    /// DrawQuoteIndex scales by this array's length, so a new entry joins the draw without other
    /// changes. A random value of 0.5 gives 5.5, cut to index 5; the cap covers a value of 1, which
    /// would give 11.
    /// </summary>
    public static readonly ImmutableArray<string> Quotes =
    [
        "Be Ready",
        "Better is the enemy of done.",
        "Even the most wise makes one mistake.",
        "Hope is not a strategy.",
        "The essence of strategy is choosing what not to do.",
        "When a wolf shows his teeth, he isn't smiling.",
        "Strategy without tactics is the slowest route to victory. Tactics without strategy is the noise before defeat.",
        "In desperate position, you must fight.",
        "Hurry Slowly",
        "Steady on",
        "Onward",
    ];

    /// <summary>
    /// Left alone, a short quote takes 2 s of delay, 3 s of fade and 1.5 s of pause, 6.5 s in all;
    /// a long one takes 8.5 s.
    /// </summary>
    public float autoStartDelay = 2f;
    public float fadeTime = 3f;
    public UIFader? fader;
    public Label? messageText;
    public float messageTime = 1.5f;
    public Widget? hiddenPlayButton;
    public bool mAutoStartOn = true;
    public bool mAutoFadingOn = true;
    public bool mStartedFading;
    public bool mStartedSwitching;
    public bool mLoadFromCloud;

    /// <summary>The index of the quote shown, or -1 before one is drawn.</summary>
    public int QuoteIndex { get; private set; } = -1;

    /// <summary>An index from 0 to 10, each equally likely, from the platform's one global generator.</summary>
    public static int DrawQuoteIndex() => Math.Min((int)(GlobalRandom.Value * Quotes.Length), Quotes.Length - 1);

    public void OnPlay()
    {
        // Keeps the pending timer from asking for the fade again.
        mAutoStartOn = false;
        FadeAndPlay();
    }

    public void OnPlayWithoutFading()
    {
        if (mStartedSwitching)
        {
            return;
        }
        mAutoStartOn = false;
        // A later Play press then starts no fade over the scene change already under way.
        mAutoFadingOn = false;
        SwitchToFirstScene();
    }

    public void OnExit() => DoExitAction();

    public override void DoBackButtonAction() => DoExitAction();

    public void FadeAndPlay()
    {
        if (mStartedFading)
        {
            return;
        }
        mStartedFading = true;
        if (fader is null)
        {
            // Without a fader no completion event would arrive, so the switch has to be made here.
            SwitchToFirstScene();
        }
        else if (mAutoFadingOn)
        {
            fader.ResetFadeOut();
            // The switch is not made here: it follows from the fader's event, after the fade and
            // the pause.
            fader.FadeOut(fadeTime);
        }
    }

    /// <summary>The fader's end of a fade, whatever its direction.</summary>
    public void OnFadeCompleted(UIFader endedFader, bool fadedOut)
    {
        if (hiddenPlayButton is not null)
        {
            hiddenPlayButton.Active = false;
        }
        // If Skip is pressed during the pause, this routine still ends in SwitchToFirstScene,
        // which then returns at once.
        StartRoutine(PauseThenSwitchToFirstScene());
    }

    public void SwitchToFirstScene()
    {
        if (mStartedSwitching)
        {
            return;
        }
        mStartedSwitching = true;
        var record = mAppData?.GameProgress
            ?? throw new InvalidOperationException("The splash needs the player record that the bootstrap makes.");
        // Progress is loaded only when Start found both conditions for it; otherwise the record
        // decides the next screen.
        var intent = mLoadFromCloud ? IntentForLoadGameProgress(record, true) : IntentForActivityAfterSplash(record);
        GoToSceneAfterSaveOnDevice(mAppData, intent);
    }

    protected override void Start()
    {
        base.Start();
        // Comparing with true makes a missing record or missing settings count as no, so the load
        // is chosen only when setup is done and sign-in is on.
        mLoadFromCloud = mAppData?.GameProgress?.initialConfigDone == true && mGameSettings?.gameServicesSignin == true;
        if (fader is not null)
        {
            fader.onFaded += OnFadeCompleted;
        }
        if (messageText is not null)
        {
            QuoteIndex = DrawQuoteIndex();
            messageText.Text = Quotes[QuoteIndex];
            if (Quotes[QuoteIndex].Length > LongQuoteLength)
            {
                // Adds to the field itself, 1.5 to 3.5 s, so it relies on Start running once per
                // instance.
                messageTime += LongQuoteExtraSeconds;
            }
        }
        if (hiddenPlayButton is not null)
        {
            hiddenPlayButton.Active = true;
        }
        // These resets override values given to the flags before Start, and must precede the timer
        // that reads them.
        mAutoStartOn = true;
        mAutoFadingOn = true;
        mStartedFading = false;
        mStartedSwitching = false;
        StartRoutine(AutoSwitchToFirstScene());
    }

    protected override void OnDestroy()
    {
        if (fader is not null)
        {
            fader.onFaded -= OnFadeCompleted;
        }
    }

    private IEnumerator AutoSwitchToFirstScene()
    {
        yield return Wait.Seconds(autoStartDelay);
        // Tested after the wait, so that a press of Play or Skip during the delay counts.
        if (mAutoStartOn)
        {
            FadeAndPlay();
        }
    }

    private IEnumerator PauseThenSwitchToFirstScene()
    {
        // A zero messageTime still passes through the wait; a negative one, or a missing fader or
        // label, skips it.
        if (fader is not null && messageText is not null && messageTime >= 0f)
        {
            yield return Wait.Seconds(messageTime);
        }
        SwitchToFirstScene();
    }
}
