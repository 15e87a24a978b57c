using Platform.UI;

namespace Zorvane.Gui;

/// <summary>Something that a list row tells which row was tapped.</summary>
public interface IListItemSelectionHandler
{
    void OnListItemSelected(int index);
}

/// <summary>An event that carries a list row's index.</summary>
public class RunoListItemEvent
{
    private event Action<int>? raised;

    public void AddListener(Action<int> listener) => raised += listener;

    public void RemoveListener(Action<int> listener) => raised -= listener;

    public void Invoke(int index) => raised?.Invoke(index);
}

/// <summary>Hands a tap on a list row's button to the list's selection handler with the row's index.</summary>
public class CSelectItemOnClick
{
    public Button? button;
    public IListItemSelectionHandler? selectionHandler;
    /// <summary>Never raised: the handler is called directly.</summary>
    public RunoListItemEvent onListItemSelected = new();
    public int indexNum;

    public CSelectItemOnClick(Button? rowButton)
    {
        button = rowButton;
        if (button is not null)
        {
            button.OnClick += OnClicked;
        }
    }

    public void OnClicked() => selectionHandler?.OnListItemSelected(indexNum);
}
