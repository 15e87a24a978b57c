namespace Zorvane.Gui;

/// <summary>
/// Tells the second click of a double click on the item that a click has just picked. A desktop player
/// double-clicks out of habit; the second click must not take back what the first one picked, so a click on
/// the picked item within <see cref="Seconds"/> of the previous one leaves it picked.
/// </summary>
public sealed class DoubleClickGuard
{
    /// <summary>The usual longest pause between the two clicks of a double click.</summary>
    public const double Seconds = 0.5;

    private object? item;
    private double lastClick = double.NegativeInfinity;

    /// <summary>A click at the time picked the item.</summary>
    public void Picked(object picked, double now)
    {
        item = picked;
        lastClick = now;
    }

    /// <summary>Whether a click at the time on the item follows the click that picked it closely enough to be its double; such a click renews the wait.</summary>
    public bool IsRepeatClick(object clicked, double now)
    {
        if (!Equals(item, clicked) || now - lastClick > Seconds)
        {
            return false;
        }
        lastClick = now;
        return true;
    }
}
