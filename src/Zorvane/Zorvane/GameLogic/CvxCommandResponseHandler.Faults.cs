using System.Collections;
using corvex;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// A playback that survives its faults: a fault in an action, in a save or in an end report stops the list,
/// is logged, and hands the screen back to its commands (or to the end of the mission once the list has
/// shown the game over). The playing mark is cleared however the playback ends.
/// </summary>
public partial class CvxCommandResponseHandler
{
    public const string PlaybackFaultLine = "The playback of a command's responses stopped on a fault: ";
    public const string RecoveryFaultLine = "The play screen could not take back its commands after a playback fault: ";

    private Exception? mReportedFault;
    private Routine? mPlayback;

    /// <summary>
    /// Stops the list being played where it stands, so that nothing of it plays or is reported later; the finish
    /// code of the game-over response in the list, played yet or not, or -1 when it holds none.
    /// </summary>
    public int StopAndTakeGameOverCode()
    {
        // Read before the stop, which hands the list's responses back to their pool.
        int finishCode = GameOverCodeInList();
        mHandleResponsesNow = false;
        StopRoutine(mPlayback);
        mPlayback = null;
        IsPlaying = false;
        waitingForResponse = false;
        return finishCode;
    }

    private int GameOverCodeInList()
    {
        if (mGameOverCode >= 0 || responseList is not { } list)
        {
            return mGameOverCode;
        }
        foreach (var r in list)
        {
            if (r?.responseType is Response.RT_game_over or Response.RT_game_over_with_reason)
            {
                return r.ival1;
            }
        }
        return -1;
    }

    private IEnumerator PlayToTheEnd(IReadOnlyList<Response?> list)
    {
        IEnumerator playback = HandleResponses(list);
        try
        {
            while (Advance(playback))
            {
                yield return playback.Current;
            }
        }
        finally
        {
            IsPlaying = false;
            waitingForResponse = false;
            pGameState?.releaseResponses(list);
        }
    }

    /// <summary>Steps the playback to its next wait; false at its end, or after a fault it has recovered from.</summary>
    private bool Advance(IEnumerator playback)
    {
        Exception? fault = mReportedFault;
        mReportedFault = null;
        if (fault is null)
        {
            try
            {
                return playback.MoveNext();
            }
            catch (Exception e)
            {
                fault = e;
            }
        }
        RecoverFrom(fault);
        return false;
    }

    private void RecoverFrom(Exception fault)
    {
        Platform.Core.DebugLog.Log(PlaybackFaultLine + fault);
        IsPlaying = false;
        waitingForResponse = false;
        try
        {
            // The display copy may be half-played: it takes the engine's record, so that a later save holds the truth.
            pGameState?.syncGameWithCvx();
            if (mGameOverCode >= 0 && !mGameOverReported)
            {
                ReportGameOver();
            }
            else
            {
                gdc?.OnResponsesAbandoned();
            }
        }
        catch (Exception e)
        {
            Platform.Core.DebugLog.Log(RecoveryFaultLine + e);
        }
    }

    private void ReportGameOver()
    {
        mGameOverReported = true;
        gdc?.OnGameOver(mGameOverCode);
    }

    /// <summary>
    /// Runs an end report's call into the screen; while a list plays, a fault in it stops that list at its next
    /// step instead of leaving it waiting for good.
    /// </summary>
    private void Guarded(Action report)
    {
        try
        {
            report();
        }
        catch (Exception e) when (IsPlaying)
        {
            mReportedFault = e;
        }
    }
}
