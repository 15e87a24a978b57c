using Platform.UI;

namespace Zorvane.Gui;

/// <summary>Something that a list row tells which row was tapped.</summary>
public interface IListItemSelectionHandler
{
    void OnListItemSelected(int index);
}

/// <summary>Hands a tap on a list row's button to the list's selection handler with the row's index.</summary>
public class CSelectItemOnClick
{
    public Button? button;
    public IListItemSelectionHandler? selectionHandler;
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
