/*
 * Keeps one selected index in step with an option list that callers may edit, and shows the
 * choices in a pop-up built on the first opening and reused after it. Open converts the control's
 * pixel rectangle to canvas units, places the list panel above or below it and shows the modal. A
 * row's click runs Choose, which closes the pop-up and assigns Value. The Value setter, the silent
 * setter and each layout go through Set, which clamps the index and updates the caption.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Shows the selected option; a click opens the options in a pop-up list over the canvas, where a click picks
/// one and a click elsewhere closes it. <see cref="OnValueChanged"/> follows every change of the selection.
/// </summary>
public class Dropdown : Selectable
{
    private readonly Label caption;
    /// <summary>
    /// Can lag behind an edited Options until the next layout or assignment clamps it again.
    /// </summary>
    private int value;
    private Modal? popup;
    private Panel? listPanel;
    private RecyclingList? list;

    public Dropdown(IEnumerable<string>? options = null, string name = "")
        : base(name)
    {
        if (options != null)
        {
            Options.AddRange(options);
        }
        // Assigned directly because Set may write to the caption, which does not exist yet; the
        // first layout fills in its text.
        value = Options.Count > 0 ? 0 : -1;
        caption = Add(new Label("", 24f, "Caption") { VerticalAlignment = VerticalAlignment.Middle });
        caption.Layout.Fill(left: 10f, right: 10f);
    }

    public event Action<int>? OnValueChanged;

    /// <summary>The options' texts; change them freely, the caption follows at the next layout.</summary>
    public List<string> Options { get; } = [];

    /// <summary>The selected index, kept within the options (-1 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public Label Caption => caption;

    public int MaxVisibleOptions { get; set; } = 6;

    public Color ListColor { get; set; } = new(30, 34, 46, 250);

    public bool IsOpen => popup is { Active: true };

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void Open()
    {
        Canvas? canvas = Canvas;
        if (canvas == null || !IsUsable || Options.Count == 0)
        {
            return;
        }
        EnsurePopup(canvas);
        float unit = canvas.ScaleFactor;
        float rowHeight = MathF.Max(1f, Rect.Height / unit);
        int shown = Math.Clamp(Options.Count, 1, Math.Max(1, MaxVisibleOptions));
        float height = rowHeight * shown;
        float top = Rect.Y / unit + Rect.Height / unit;
        // Flips the list above the control when it would run off the bottom: on a 720-unit screen,
        // a 40-unit control at 600 with six rows gives 640 + 240 > 720, so the top becomes 360.
        if (top + height > canvas.ScreenHeight / unit)
        {
            top = Math.Max(0f, Rect.Y / unit - height);
        }
        listPanel!.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(Rect.X / unit, top), new Vector2(Rect.Width / unit, height));
        // Frees the rows so that the next layout binds them again, picking up edited texts and the
        // current selection.
        list!.ResetItems(Options.Count);
        list.ScrollToItem(value);
        popup!.Show();
    }

    public void Close() => popup?.Hide();

    protected internal override void OnPointerUp(in PointerEvent e, bool over)
    {
        if (over)
        {
            Open();
        }
    }

    protected override void OnLayout(UiContext context)
    {
        // Keeping the index inside a changed list of options is not a choice of the player: no event.
        Set(value, notify: false);
        // Needed even when the index stays the same, since Set then returns early and would miss a
        // text replaced in place.
        caption.Text = value >= 0 ? Options[value] : "";
    }

    protected override void OnDraw(IRenderer renderer, float alpha) =>
        Shapes.Box(renderer, Rect, CurrentColor, 6f * Scale.Y, default, 0, alpha);

    private void Set(int index, bool notify)
    {
        // With three options, 7 becomes 2 and -4 becomes 0; the empty case is split off because
        // Math.Clamp throws when the maximum is below the minimum.
        int constrained = Options.Count == 0 ? -1 : Math.Clamp(index, 0, Options.Count - 1);
        if (constrained == value)
        {
            return;
        }
        value = constrained;
        caption.Text = value >= 0 ? Options[value] : "";
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }

    private void EnsurePopup(Canvas canvas)
    {
        if (popup == null)
        {
            popup = new Modal(Name + " options") { Backdrop = default };
            popup.OnBackdropPressed += Close;
            listPanel = popup.Add(new Panel(ListColor, "List"));
            list = listPanel.Add(new RecyclingList(CreateOptionRow, BindOptionRow, 1f, "Options"));
        }
        if (popup.Parent != canvas)
        {
            canvas.Add(popup);
        }
        listPanel!.Fill = ListColor;
        float rowHeight = MathF.Max(1f, Rect.Height / canvas.ScaleFactor);
        // A list's row height is fixed at construction, so a resized control or changed canvas
        // scale needs a new list.
        if (list!.RowHeight != rowHeight)
        {
            listPanel.Remove(list);
            list = listPanel.Add(new RecyclingList(CreateOptionRow, BindOptionRow, rowHeight, "Options"));
        }
    }

    private Widget CreateOptionRow()
    {
        var row = new OptionRow();
        // Reads Index at the click, not at creation, because a recycled row shows different
        // options over time.
        row.OnClick += () => Choose(row.Index);
        return row;
    }

    private void BindOptionRow(Widget widget, int index)
    {
        var row = (OptionRow)widget;
        row.Index = index;
        row.Text = Options[index];
        row.Looks = index == value
            ? Looks with { Normal = Looks.Hover }
            : Looks with { Normal = ListColor };
    }

    private void Choose(int index)
    {
        // Closing first lets OnValueChanged handlers find the list shut; picking the current
        // option closes it without an event.
        Close();
        Value = index;
    }

    private sealed class OptionRow : Button
    {
        public OptionRow()
            : base("", "Option")
        {
            CornerRadius = 0;
            Label!.HorizontalAlignment = HorizontalAlignment.Left;
            Label.Layout.Fill(left: 10f);
        }

        public int Index { get; set; }
    }
}
