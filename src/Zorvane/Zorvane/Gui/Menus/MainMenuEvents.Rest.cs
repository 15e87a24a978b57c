using System.Collections;
using System.Globalization;
using GameServices.GameLogic;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The rest period: its countdown, the rewarded video that ends it early, and the video's status messages.</summary>
public partial class MainMenuEvents : IAdsListener
{
    public const float usualWaitForRepeatMessage = 2.0f;
    /// <summary>A rest this short (seconds) or already over ends at once with one life.</summary>
    public const float ShortestRestShown = 2f;
    public const string CountdownPrefix = R_strings_ui.menu_countdown_prefix;
    public const string AdsServerErrorLine = "Ads server error: ";
    public const string VideoNotRunLine = "Reward video could not be run";
    public const string RewardFailedText = Strings.UPG_NoRewardVideo;
    public const string RewardFinishedText = Strings.UPG_VideoReward;
    public const string RewardSkippedText = Strings.UPG_SkippedVideoReward;
    public const string RepeatPlaceholder = "...";

    private Routine? countdown;

    /// <summary>The countdown's time text: whole minutes and the whole seconds left over, each of two digits.</summary>
    public static string CountdownText(float secondsLeft)
    {
        float t = Math.Max(0f, secondsLeft);
        int minutes = (int)MathF.Floor(t / 60f);
        int seconds = (int)MathF.Floor(t % 60f);
        return CountdownPrefix + string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    public bool CountdownRunning => countdown is { IsRunning: true };

    public void OnAdsDidError(string? message)
    {
        DisplayMessage(string.Empty);
        DebugLog.Log(AdsServerErrorLine + message);
        OnRewardVideoFinished(false, true);
    }

    public void OnAdsDidFinish(string placementId, int resultCode)
    {
        DisplayMessage(string.Empty);
        switch (resultCode)
        {
            case ZvC.Ads.Failed:
                OnRewardVideoFinished(false, true);
                break;
            case ZvC.Ads.Finished:
                OnRewardVideoFinished(true, false);
                break;
            case ZvC.Ads.Skipped:
                OnRewardVideoFinished(false, false);
                break;
        }
    }

    public void OnAdsDidStart(string placementId)
    {
    }

    public void OnAdsReady(string placementId)
    {
        if (watchVideoButton is not null)
        {
            watchVideoButton.Interactable = true;
        }
        DisplayMessage(string.Empty);
    }

    /// <summary>A message equal to the last one blinks: "..." at once, the message again after a pause.</summary>
    public void DisplayAdsStatusMessage(string? message)
    {
        if (message is null)
        {
            DisplayMessage(string.Empty);
            mLastMessage = string.Empty;
            return;
        }
        if (string.Equals(message, mLastMessage, StringComparison.Ordinal))
        {
            StartRoutine(RepeatMessage(message));
        }
        else
        {
            DisplayMessage(message);
        }
        mLastMessage = message;
    }

    public GameSettings? MyPrivacySettings() => mGameSettings;

    /// <summary>
    /// The video's outcome: a finished one earns 1000 coins and ends the rest with two lives, a skipped one
    /// earns 25 coins while the rest goes on, a failed one changes nothing. The outcome is applied first; its
    /// text then goes into the pop-up when the screen has one.
    /// </summary>
    public void OnRewardVideoFinished(bool finished, bool error)
    {
        if (mAppData?.GameProgress is not { } record)
        {
            return;
        }
        string text;
        if (error)
        {
            DebugLog.Log(VideoNotRunLine);
            text = RewardFailedText;
        }
        else if (finished)
        {
            record.l_CoinsInReserve += ZvC.Ads.RewardForWatchingVideo;
            text = string.Format(CultureInfo.InvariantCulture, RewardFinishedText, ZvC.Ads.RewardForWatchingVideo, record.l_CoinsInReserve);
            ResetAfterVideoAdOrRest(true);
            StopCountdown();
        }
        else
        {
            record.l_CoinsInReserve += ZvC.Ads.RewardForSkippingVideo;
            record.Dirty = true;
            text = string.Format(CultureInfo.InvariantCulture, RewardSkippedText, ZvC.Ads.RewardForSkippingVideo, record.l_CoinsInReserve);
        }
        if (rewardMessageObject is not null)
        {
            rewardMessageObject.Text = text;
            ShowRewardPopup();
        }
        AutoSaveGameProgressIfChanged(mAppData);
    }

    /// <summary>
    /// Closes the reward pop-up. The rest panel closes with it only once the rest is over: after a failed or
    /// skipped video the player can still try again or wait.
    /// </summary>
    public void OnClickConfirmReward()
    {
        MenuLook.Show(confirmRewardPopup, false);
        if (mAppData?.GameProgress is not { playerResting: true })
        {
            MenuLook.Show(showVideoAdPanel, false);
        }
    }

    /// <summary>Ends the rest: two lives after a watched video, one after the rest ran out; the record is saved.</summary>
    public void ResetAfterVideoAdOrRest(bool watchedVideo)
    {
        if (mAppData?.GameProgress is not { } record)
        {
            return;
        }
        if (record is ZvGameProgress zv)
        {
            zv.EndRest(watchedVideo);
        }
        else
        {
            record.playerResting = false;
            record.showVideoAdNow = false;
            record.numLives = watchedVideo ? ZvC.Ads.NumLivesEarnedFromAd : ZvC.Ads.NumLivesAfterRest;
            record.Dirty = true;
        }
        ShowRecord(record);
        AutoSaveGameProgressIfChanged(mAppData);
    }

    public void FinishedRestCountdown()
    {
        MenuLook.Show(confirmRewardPopup, false);
        MenuLook.Show(showVideoAdPanel, false);
        ResetAfterVideoAdOrRest(false);
    }

    public void ConfigureForPrivacyAndAds(bool noAds, int playerAge, bool ageRequired)
    {
        TakeSharedState();
        mTimeToWaitForRepeatMessage = usualWaitForRepeatMessage;
        if (AdsManager.SetupAdsIfNeeded(playerAge, false, mGameSettings))
        {
            mTimeToWaitForRepeatMessage = ZvC.Ads.UsualWaitForMessage;
        }
    }

    private void StartRestIfDue(GameProgress record)
    {
        float left = record.LengthOfRestPeriod(WallClock.LocalNow);
        if (left > ShortestRestShown)
        {
            MenuLook.ShowPopup(showVideoAdPanel);
            countdown = StartRoutine(Countdown(left));
        }
        else
        {
            MenuLook.Show(showVideoAdPanel, false);
            ResetAfterVideoAdOrRest(false);
        }
    }

    private IEnumerator Countdown(float secondsLeft)
    {
        mSecondsOfRestLeft = secondsLeft;
        ShowCountdown();
        while (mSecondsOfRestLeft > 0f)
        {
            yield return null;
            mSecondsOfRestLeft -= Loop.DeltaTime;
            ShowCountdown();
        }
        mSecondsOfRestLeft = 0f;
        ShowCountdown();
        countdown = null;
        FinishedRestCountdown();
    }

    private void ShowCountdown()
    {
        if (countdownTimerText is not null)
        {
            countdownTimerText.Text = CountdownText(mSecondsOfRestLeft);
        }
    }

    private void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private IEnumerator RepeatMessage(string message)
    {
        DisplayMessage(RepeatPlaceholder);
        yield return Wait.Seconds(mTimeToWaitForRepeatMessage);
        DisplayMessage(message);
    }

    private void ShowRewardPopup() => MenuLook.ShowPopup(confirmRewardPopup);
}
