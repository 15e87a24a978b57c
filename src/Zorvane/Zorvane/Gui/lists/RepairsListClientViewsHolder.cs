/*
 * Ties one on-screen row to the model it currently shows. RepairsListView builds a holder around a
 * new row, calls CollectViews once to find the widgets, and calls UpdateViews when the row is
 * bound to an index or its selection changes. Rows are recycled, so ItemIndex changes over a
 * holder's life and must stay in step with the index kept in selectComponent.
 */
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The widgets of one row of the repairs list, found by name below the row's first child.</summary>
public class BaseRepairsListClientViewsHolder<TModel>
    where TModel : RepairsListClientModel
{
    public Widget root;
    public int ItemIndex;
    public Widget? layoutElement;
    public Label? deviceNameText;
    public Label? timeDockedText;
    public Label? timeInSpaceText;
    public Widget? selectionOverlay;
    public CSelectItemOnClick? selectComponent;

    public BaseRepairsListClientViewsHolder(Widget rowRoot, int itemIndex)
    {
        root = rowRoot;
        ItemIndex = itemIndex;
    }

    public virtual void CollectViews()
    {
        layoutElement = root;
        // Takes the root itself when it is a button, else a button found below it. The constructor
        // subscribes to the click, so a second CollectViews would add another subscription beside
        // the first.
        selectComponent = new CSelectItemOnClick(root as Button ?? root.FindFirst<Button>()) { indexNum = ItemIndex };
        var views = root.Children.Count > 0 ? root.Children[0] : root;
        deviceNameText = views.Find("DeviceName") as Label;
        timeDockedText = views.Find("TimeDocked") as Label;
        timeInSpaceText = views.Find("TimeInSpace") as Label;
        selectionOverlay = views.Find("SelectionOverlay");
    }

    public virtual void UpdateViews(TModel model)
    {
        SetText(deviceNameText, model.deviceName);
        SetText(timeDockedText, model.repairTimeDocked);
        SetText(timeInSpaceText, model.repairTimeInSpace);
        // Written both ways on every update, since a recycled row may still carry the frame of the
        // item it showed before.
        ChartQuadrantView.Show(selectionOverlay, model.isSelected);
    }

    public void UpdateScores(TModel model)
    {
    }

    private static void SetText(Label? label, string text)
    {
        // A template may leave a column out: its label is then null and the text is dropped.
        if (label is not null)
        {
            label.Text = text;
        }
    }
}

public class RepairsListClientViewsHolder(Widget rowRoot, int itemIndex)
    : BaseRepairsListClientViewsHolder<ExpandableRepairsListClientModel>(rowRoot, itemIndex)
{
    public ExpandCollapseOnClick? expandCollapseComponent;

    public override void CollectViews()
    {
        base.CollectViews();
        expandCollapseComponent = new ExpandCollapseOnClick();
    }

    public override void UpdateViews(ExpandableRepairsListClientModel model)
    {
        base.UpdateViews(model);
        if (expandCollapseComponent is { } helper)
        {
            // The model overwrites the helper here, so a flip made by OnClicked lasts only until
            // the row's next update.
            helper.expanded = model.expanded;
            helper.nonExpandedSize = model.nonExpandedSize;
        }
    }
}

/// <summary>A row over the plain model; not used.</summary>
public class SimpleRepairsListClientViewsHolder(Widget rowRoot, int itemIndex)
    : BaseRepairsListClientViewsHolder<RepairsListClientModel>(rowRoot, itemIndex)
{
}

/// <summary>A row's expand-and-collapse state: a click turns it over; rows of the repairs list keep one size.</summary>
public class ExpandCollapseOnClick
{
    public bool expanded;
    public float nonExpandedSize;

    public void OnClicked() => expanded = !expanded;
}
