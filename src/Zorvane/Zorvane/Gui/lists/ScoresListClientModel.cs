namespace Zorvane.Gui;

/// <summary>One row of the score list: the count, description and score columns as texts.</summary>
public class ScoresListClientModel
{
    public string? sCount;
    public string? sDescription;
    public string? sScore;
}
