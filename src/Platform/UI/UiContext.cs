using System.Numerics;

namespace Platform.UI;

/// <summary>What widgets may use while they lay themselves out.</summary>
public sealed class UiContext
{
    public UiContext(IRenderer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        Measurer = measurer;
    }

    public IRenderer Measurer { get; }

    public Vector2 MeasureText(string text, float fontSize) => Measurer.MeasureText(text, fontSize);
}
