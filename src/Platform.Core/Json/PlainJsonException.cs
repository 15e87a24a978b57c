namespace Platform.Core;

/// <summary>A record that cannot be written, or a text that cannot be read into one.</summary>
public sealed class PlainJsonException : Exception
{
    public PlainJsonException()
    {
    }

    public PlainJsonException(string message)
        : base(message)
    {
    }

    public PlainJsonException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

/// <summary>
/// A value that does not fit its field, raised deep inside a read; each record and array on the way out
/// adds its step to the path, and the top turns it into a <see cref="PlainJsonException"/>.
/// </summary>
internal sealed class JsonReadFailure(string reason) : Exception(reason)
{
    private readonly List<string> stepsInnermostFirst = [];

    public string Reason { get; } = reason;

    public JsonReadFailure Under(string step)
    {
        stepsInnermostFirst.Add(step);
        return this;
    }

    public string Path
    {
        get
        {
            var steps = new List<string>(stepsInnermostFirst);
            steps.Reverse();
            return "$" + string.Concat(steps);
        }
    }
}
