using System.Globalization;
using corvex;

namespace starship;

/// <summary>
/// One command's run: tells its listener that it started, runs the line through the engine of its game state on
/// the calling thread, passes on the engine's progress steps and then hands the listener the command's responses,
/// the cancelled flag and the failure's text. When the engine fails the list is empty.
/// </summary>
public class GameCommandTask : GameCommandProgressListener
{
    public const int GCT_unknown = 0;
    public const int GCT_exec_begin = 1;
    public const int GCT_command_begin = 2;
    public const int GCT_command_end = 3;
    public const int GCT_events_begin = 4;
    public const int GCT_events_end = 5;
    public const int GCT_exec_end = 9;

    /// <summary>Told of a task's start, its progress steps and its completion.</summary>
    public interface ProgressListener
    {
        void onCommandTaskStarted(GameCommandTask t);

        void showCommandTaskProgress(GameCommandTask t, int gctStepNumber);

        void onCommandTaskCompleted(GameCommandTask t, List<Response> result, bool cancelled, string? exceptionText);
    }

    private List<Response> mCommandResponseList = [];
    private ProgressListener? mListener;
    private bool mCompleted;
    private bool mCancelled;
    private string? mExceptionText;
    private string? pCommandLine;
    private GameState? pGameState;

    public GameCommandTask(GameState? gstate, string? command, ProgressListener? context)
    {
        pGameState = gstate;
        pCommandLine = command;
        mListener = context;
    }

    /// <summary>Runs the command to completion, listener calls included.</summary>
    public void execute()
    {
        onPreExecute();
        List<Response> result = doInBackground([pCommandLine]);
        onPostExecute(result);
    }

    public void onPreExecute()
    {
        mExceptionText = null;
        mCompleted = false;
        mListener?.onCommandTaskStarted(this);
    }

    /// <summary>Runs the line; the argument array takes no part.</summary>
    public List<Response> doInBackground(string?[] args)
    {
        mExceptionText = null;
        mCommandResponseList = [];
        if (pGameState is null)
        {
            return mCommandResponseList;
        }
        try
        {
            // The engine comes first: the default game that a state without a mission sets up brings its own console.
            Cvx cvx = pGameState.getCvxObject();
            GameConsole console = pGameState.getGameConsole();
            console.setCommandProgressListener(this);
            console.clearCommandResponses();
            console.clearBuffer();
            cvx.execute(pCommandLine);
            mCommandResponseList = [.. console.getLastCommandResponses()];
        }
        catch (Exception ex)
        {
            // Responses collected before the failure are not handed on.
            mExceptionText = ex.GetType().FullName + ": " + ex.Message;
        }
        return mCommandResponseList;
    }

    public void onPostExecute(List<Response> result)
    {
        mCompleted = true;
        if (pGameState is not null)
        {
            pGameState.setExecutionCount(pGameState.getExecutionCount() + 1);
            pGameState.setExecutionCount2(pGameState.getExecutionCount2() + 1);
            pGameState.setGameInProgress(pGameState.getExecutionCount() > 0);
        }
        mListener?.onCommandTaskCompleted(this, result, false, mExceptionText);
        disconnect();
    }

    public void onGameCommandProgress(int gctStepNumber) =>
        onProgressUpdate([gctStepNumber.ToString(CultureInfo.InvariantCulture)]);

    public void onProgressUpdate(string[] info)
    {
        int step = info.Length > 0 && int.TryParse(info[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
            out int parsed) ? parsed : -1;
        mListener?.showCommandTaskProgress(this, step);
    }

    public void onCancelled()
    {
        mCompleted = true;
        mCancelled = true;
        mListener?.onCommandTaskCompleted(this, mCommandResponseList, true, mExceptionText);
        disconnect();
    }

    /// <summary>Replaces the listener; a completed task reports its outcome to the new one at once.</summary>
    public void resetListener(ProgressListener? listener)
    {
        mListener = listener;
        if (mCompleted && listener is not null)
        {
            listener.onCommandTaskCompleted(this, mCommandResponseList, mCancelled, mExceptionText);
            disconnect();
        }
    }

    /// <summary>Drops the listener, and this task as the console's progress listener.</summary>
    public void disconnect()
    {
        mListener = null;
        GameConsole? console = pGameState?.getGameConsoleIfPresent();
        if (console is not null && ReferenceEquals(console.getCommandProgressListener(), this))
        {
            console.setCommandProgressListener(null);
        }
    }

    public static List<Response> copyResponses(List<Response> rlist) => [.. rlist];

    public string? getCommandLine() => pCommandLine;

    public void setCommandLine(string? newValue) => pCommandLine = newValue;

    public GameState? getGameState() => pGameState;

    public void setGameState(GameState? newValue) => pGameState = newValue;

    public bool isCompleted() => mCompleted;

    public bool isCancelled() => mCancelled;

    public string? getExceptionText() => mExceptionText;
}
