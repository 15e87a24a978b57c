using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The list of damaged devices on a recycling list: the repairs panel fills the four row arrays, the list
/// rebuilds its row models on its next frame, stopping at the first row without a docked time, and a tap on a
/// row selects it (a second tap on the same row clears the selection, unless it is the second click of a double click).
/// </summary>
public partial class RepairsListView : Component, IListItemSelectionHandler
{
    public const int RowCount = ZvC.MaxRepairListLength;
    public const float RowHeight = 40f;

    public int selected = -1;
    /// <summary>Makes one row: a button whose first child holds "DeviceName", "TimeDocked", "TimeInSpace" and "SelectionOverlay".</summary>
    public Func<Widget> itemTemplate = RowTemplate;
    public int[] deviceNums = new int[RowCount];
    public string[] deviceNames = NewTexts();
    public string[] timeDockedStrings = NewTexts();
    public string[] timeInSpaceStrings = NewTexts();
    public List<ExpandableRepairsListClientModel>? Data;
    public Widget? _TemplateLayoutElement;
    public Dictionary<int, RepairsListClientViewsHolder> _MapIndexToViewsHolder = [];
    public Dictionary<Widget, RepairsListClientViewsHolder> _MapRootToViewsHolder = [];
    public bool updatingContent;
    private RecyclingList? listWidget;
    private readonly DoubleClickGuard rowClicks = new();

    /// <summary>The recycling list widget that shows the rows, made on first use.</summary>
    public RecyclingList ListWidget => listWidget ??= new RecyclingList(CreateRow, BindRow, RowHeight, "RepairsList") { Spacing = 4f };

    protected override void Awake()
    {
        Data = [];
        selected = -1;
        updatingContent = false;
        _ = ListWidget;
    }

    protected override void Start()
    {
        selected = -1;
        ChangeModelsAndReset(RowCount);
        updatingContent = false;
    }

    protected override void Update()
    {
        if (updatingContent)
        {
            updatingContent = false;
            ChangeModelsAndReset(RowCount);
        }
    }

    public void ChangeModelsAndReset(int newCount)
    {
        Data ??= [];
        Data.Clear();
        Data.Capacity = Math.Max(Data.Capacity, newCount);
        selected = -1;
        for (int index = 0; index < newCount; index++)
        {
            if (CreateNewModel(index) is not { } model)
            {
                break;
            }
            Data.Add(model);
        }
        listWidget?.ResetItems(Data.Count);
    }

    public ExpandableRepairsListClientModel? CreateNewModel(int index)
    {
        if (index < 0 || index >= timeDockedStrings.Length || string.IsNullOrEmpty(timeDockedStrings[index]))
        {
            return null;
        }
        return new ExpandableRepairsListClientModel
        {
            deviceNum = Entry(deviceNums, index),
            deviceName = Entry(deviceNames, index) ?? "",
            repairTimeDocked = timeDockedStrings[index],
            repairTimeInSpace = Entry(timeInSpaceStrings, index) ?? "",
        };
    }

    public RepairsListClientViewsHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new RepairsListClientViewsHolder(itemTemplate(), itemIndex);
        holder.CollectViews();
        holder.selectComponent!.selectionHandler = this;
        _MapIndexToViewsHolder[itemIndex] = holder;
        _MapRootToViewsHolder[holder.root] = holder;
        return holder;
    }

    public void UpdateViewsHolder(RepairsListClientViewsHolder holder)
    {
        if (Data is not null && holder.ItemIndex >= 0 && holder.ItemIndex < Data.Count)
        {
            holder.UpdateViews(Data[holder.ItemIndex]);
        }
    }

    public void OnListItemSelected(int index)
    {
        if (Data is null || index < 0 || index >= Data.Count)
        {
            return;
        }
        var model = Data[index];
        int previous = selected;
        if (index == previous && rowClicks.IsRepeatClick(index, Loop.Time))
        {
            return;
        }
        if (previous < 0)
        {
            model.isSelected = true;
            selected = index;
            rowClicks.Picked(index, Loop.Time);
        }
        else
        {
            if (previous < Data.Count)
            {
                Data[previous].isSelected = false;
            }
            if (index != previous)
            {
                model.isSelected = true;
                selected = index;
                rowClicks.Picked(index, Loop.Time);
            }
            else
            {
                selected = -1;
            }
        }
        Refresh(previous);
        Refresh(index);
    }

    public void UpdateContent() => updatingContent = true;

    /// <summary>Shows or hides the list, its object and its widget together.</summary>
    public void Show(bool shown)
    {
        Owner.SetActive(shown);
        ListWidget.Active = shown;
    }

    public bool IsShown => Owner.ActiveInHierarchy && ListWidget.Active;

    private void Refresh(int index)
    {
        if (index >= 0 && _MapIndexToViewsHolder.TryGetValue(index, out var holder) && holder.ItemIndex == index)
        {
            UpdateViewsHolder(holder);
        }
    }

    private Widget CreateRow()
    {
        var holder = CreateViewsHolder(-1);
        _MapIndexToViewsHolder.Remove(-1);
        return holder.root;
    }

    // A recycled row takes its new index, also for its tap, and is filled with that row's model.
    private void BindRow(Widget row, int item)
    {
        if (!_MapRootToViewsHolder.TryGetValue(row, out var holder))
        {
            return;
        }
        if (_MapIndexToViewsHolder.TryGetValue(holder.ItemIndex, out var old) && ReferenceEquals(old, holder))
        {
            _MapIndexToViewsHolder.Remove(holder.ItemIndex);
        }
        holder.ItemIndex = item;
        if (holder.selectComponent is not null)
        {
            holder.selectComponent.indexNum = item;
        }
        _MapIndexToViewsHolder[item] = holder;
        UpdateViewsHolder(holder);
    }

    private static T? Entry<T>(T[] array, int index) => index < array.Length ? array[index] : default;

    private static string[] NewTexts()
    {
        var texts = new string[RowCount];
        Array.Fill(texts, "");
        return texts;
    }

    /// <summary>
    /// The default row: the device's name on the left, its two repair times in columns on the right. A row under
    /// the pointer looks like the others, so only the chosen row, with its frame, stands out.
    /// </summary>
    public static Widget RowTemplate()
    {
        var row = UiTheme.NewButton("", "RepairRow");
        row.Looks = row.Looks with { Hover = row.Looks.Normal };
        row.Label?.RemoveFromParent();
        var views = row.Add(new Widget("Views"));
        var name = views.Add(UiTheme.NewLabel("", UiTheme.BodyText, "DeviceName"));
        name.VerticalAlignment = VerticalAlignment.Middle;
        name.Layout.Stretch(Vector2.Zero, new Vector2(0.6f, 1f), left: 10f);
        AddTime(views, "TimeDocked", 0.6f);
        AddTime(views, "TimeInSpace", 0.8f);
        var overlay = views.Add(UiTheme.NewFrame("SelectionOverlay", UiTheme.Selection, 3f));
        overlay.Active = false;
        return row;
    }

    private static void AddTime(Widget views, string name, float left)
    {
        var time = views.Add(UiTheme.NewLabel("", UiTheme.BodyText, name));
        time.HorizontalAlignment = HorizontalAlignment.Right;
        time.VerticalAlignment = VerticalAlignment.Middle;
        time.Layout.Stretch(new Vector2(left, 0f), new Vector2(left + 0.2f, 1f), right: 10f);
    }
}
