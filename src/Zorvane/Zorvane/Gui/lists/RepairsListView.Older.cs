using System.Collections;
using Platform;

namespace Zorvane.Gui;

public partial class RepairsListView
{
    public const float DelayedClickSeconds = 0.4f;

    /// <summary>Not called: after 0.4 s, clicks the expand-and-collapse helper of the fourth row, or of the last when fewer.</summary>
    public IEnumerator DelayedClick()
    {
        yield return Wait.Seconds(DelayedClickSeconds);
        if (_MapIndexToViewsHolder.Count == 0 || Data is not { Count: > 0 } models)
        {
            yield break;
        }
        int position = Math.Min(3, models.Count - 1);
        var holder = _MapIndexToViewsHolder.Values.OrderBy(h => h.ItemIndex).ElementAtOrDefault(position);
        holder?.expandCollapseComponent?.OnClicked();
    }
}
