using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// The score list: three columns of up to 13 texts shown through a recycling list. A change of the texts
/// asks for a rebuild, which happens in the late step of the same frame.
/// </summary>
public class ScoresListView : Component
{
    public const int MaxRows = 13;

    /// <summary>Makes the widgets of one row; set in the scene.</summary>
    public Func<Widget>? itemTemplate;
    /// <summary>The platform list that shows the rows; set in the scene.</summary>
    public RecyclingList? listWidget;
    public bool setupDone;
    public string?[]? countStrings;
    public string?[]? descriptionStrings;
    public string?[]? scoreStrings;
    public List<ScoresListClientModel>? Data;
    public readonly Dictionary<int, ScoresListClientViewsHolder> _MapIndexToViewsHolder = [];
    public readonly Dictionary<Widget, ScoresListClientViewsHolder> _MapRootToViewsHolder = new(ReferenceEqualityComparer.Instance);
    public bool updatingContent;

    public void UpdateContent()
    {
        if (!updatingContent)
        {
            updatingContent = true;
        }
    }

    public void SetupData()
    {
        if (setupDone)
        {
            return;
        }
        countStrings = new string?[MaxRows];
        descriptionStrings = new string?[MaxRows];
        scoreStrings = new string?[MaxRows];
        setupDone = true;
    }

    /// <summary>The row of the three texts at the index; none when its count text is missing or empty.</summary>
    public ScoresListClientModel? CreateNewModel(int index)
    {
        if (countStrings is null || index < 0 || index >= countStrings.Length || string.IsNullOrEmpty(countStrings[index]))
        {
            return null;
        }
        return new ScoresListClientModel
        {
            sCount = countStrings[index],
            sDescription = descriptionStrings?[index],
            sScore = scoreStrings?[index],
        };
    }

    /// <summary>Rebuilds the rows from the texts: one row per index from 0 up to the first empty count text.</summary>
    public void ChangeModelsAndReset(int newCount)
    {
        Data ??= [];
        Data.Clear();
        Data.Capacity = Math.Max(Data.Capacity, MaxRows);
        for (int i = 0; i < newCount && i < MaxRows; i++)
        {
            if (CreateNewModel(i) is not { } model)
            {
                break;
            }
            Data.Add(model);
        }
        listWidget?.ResetItems(Data.Count);
    }

    /// <summary>The list's hook that makes a row: its widgets from the template, entered in the root map.</summary>
    public Widget CreateRow()
    {
        var template = itemTemplate ?? throw new InvalidOperationException("The score list has no row template.");
        var holder = new ScoresListClientViewsHolder { root = template() };
        holder.root.Active = true;
        holder.CollectViews();
        _MapRootToViewsHolder[holder.root] = holder;
        return holder.root;
    }

    /// <summary>The list's hook that fills a row with the model of its index.</summary>
    public void BindRow(Widget row, int index)
    {
        if (!_MapRootToViewsHolder.TryGetValue(row, out var holder) || Data is null || index < 0 || index >= Data.Count)
        {
            return;
        }
        holder.ItemIndex = index;
        _MapIndexToViewsHolder[index] = holder;
        holder.UpdateViews(Data[index]);
    }

    protected override void Awake()
    {
        SetupData();
        Data = [];
        updatingContent = false;
    }

    protected override void Start()
    {
        SetupData();
        ChangeModelsAndReset(MaxRows);
        updatingContent = false;
    }

    protected override void LateUpdate()
    {
        if (updatingContent)
        {
            updatingContent = false;
            ChangeModelsAndReset(MaxRows);
        }
    }
}
