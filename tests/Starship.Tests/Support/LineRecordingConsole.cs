using starship;

namespace Starship.Tests.Support;

/// <summary>The app's console that also records each command line the engine receives.</summary>
public sealed class LineRecordingConsole : GameConsole
{
    public List<string?> Lines { get; } = [];

    /// <summary>A code warning raised as the next command begins, before the engine dispatches it.</summary>
    public string? WarningAtCommandStart { get; set; }

    /// <summary>Makes the next commands fail inside the engine's command cycle, after their handler ran.</summary>
    public bool FailAfterHandler { get; set; }

    public override void commandhook(string? commandLine, bool before)
    {
        if (!before)
        {
            if (FailAfterHandler)
            {
                throw new InvalidOperationException("sensor array overloaded");
            }
            return;
        }
        Lines.Add(commandLine);
        warningAboutCode(WarningAtCommandStart);
    }
}
