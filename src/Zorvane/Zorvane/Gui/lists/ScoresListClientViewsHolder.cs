using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The widgets of one row of a recycling list, with the item it shows.</summary>
public abstract class BaseScoresListClientViewsHolder<TModel>
    where TModel : class
{
    public Widget? root;
    public int ItemIndex = -1;

    /// <summary>Takes the row's widgets from its root.</summary>
    public abstract void CollectViews();

    public abstract void UpdateViews(TModel model);
}

/// <summary>
/// A score row: the texts of the children "ItemCount", "ItemDescription" and "ItemScore" of the row root's
/// first child. A count of "0" is shown blank.
/// </summary>
public class ScoresListClientViewsHolder : BaseScoresListClientViewsHolder<ScoresListClientModel>
{
    public const string CountName = "ItemCount";
    public const string DescriptionName = "ItemDescription";
    public const string ScoreName = "ItemScore";

    public Widget? layoutElement;
    public Label? countText;
    public Label? descriptionText;
    public Label? scoreText;

    public override void CollectViews()
    {
        layoutElement = root?.Children.Count > 0 ? root.Children[0] : null;
        countText = layoutElement?.Find(CountName) as Label;
        descriptionText = layoutElement?.Find(DescriptionName) as Label;
        scoreText = layoutElement?.Find(ScoreName) as Label;
    }

    public override void UpdateViews(ScoresListClientModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (countText is not null)
        {
            countText.Text = string.Equals(model.sCount, "0", StringComparison.Ordinal) ? string.Empty : model.sCount ?? string.Empty;
        }
        if (descriptionText is not null)
        {
            descriptionText.Text = model.sDescription ?? string.Empty;
        }
        if (scoreText is not null)
        {
            scoreText.Text = model.sScore ?? string.Empty;
        }
    }
}
