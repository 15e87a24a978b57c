/*
 * Stands in for the screen that follows a GameCommandTask, turning its callbacks into data a test
 * can assert on. Calls keeps the order across all callbacks, while Steps keeps just the progress
 * numbers.
 */
using corvex;
using starship;

namespace Starship.Tests.Support;

/// <summary>Records every call of a command task's listener in order.</summary>
public sealed class RecordingListener : GameCommandTask.ProgressListener
{
    public List<string> Calls { get; } = [];

    public List<int> Steps { get; } = [];

    public List<Response>? Result { get; private set; }

    public bool Cancelled { get; private set; }

    public string? ExceptionText { get; private set; }

    public int Completions { get; private set; }

    public void onCommandTaskStarted(GameCommandTask t) => Calls.Add("started");

    public void showCommandTaskProgress(GameCommandTask t, int gctStepNumber)
    {
        Steps.Add(gctStepNumber);
        Calls.Add("progress");
    }

    public void onCommandTaskCompleted(GameCommandTask t, List<Response> result, bool cancelled, string? exceptionText)
    {
        // Result, Cancelled and ExceptionText hold the latest completion only; Completions reveals
        // whether the task reported its end more than once.
        Calls.Add("completed");
        Result = result;
        Cancelled = cancelled;
        ExceptionText = exceptionText;
        Completions++;
    }
}
