using corvex;
using starship;

namespace Zorvane.Gui;

// The play screen's views that its touch and selection, chart, panel and course parts provide. The
// controller reaches each through one of these interfaces and skips the steps of a view that is absent.

/// <summary>The officer conversation: portrait, title and message; the player closes it.</summary>
public interface IConversationView
{
    /// <summary>Shows the officer's message; a missing title means the officer's own title.</summary>
    void Setup(int officerType, string? title, string message);

    void Show(bool visible);

    /// <summary>Raised once each time the player closes the conversation.</summary>
    event Action? Closed;
}

/// <summary>The beacon transmission dialog with the next constellation's picture.</summary>
public interface IBeaconInfoView
{
    void SetContent(string title, string instructions, int constellationIndex);

    void Show(bool visible);

    event Action? Done;
}

/// <summary>The ship's status gauges.</summary>
public interface IStatusView
{
    void Activate(bool show);

    void ResizePanel(float yscale);

    void ChangeEnergy(int percent);

    void ChangeShieldStrength(int percent);

    void ChangeSpeed(double speed);

    void ChangeDamages(int count);

    void ChangePhotons(int count);

    void ChangeEnemies(int count);

    void ChangeTime(string timeLeft);

    void ShowDownShields(bool down);

    void ShowDamagedShields(bool damaged);

    /// <summary>Shows the chart preview (sector view) or the scan preview (chart).</summary>
    void ShowPreviews(bool chartPreview, bool scanPreview);
}

/// <summary>The list of damaged devices; done reports the chosen index, -1 for OK without a choice, -2 for CANCEL.</summary>
public interface IRepairsView
{
    void ShowDamagedDevices(List<DeviceInfo> devices);

    void Show(bool visible);

    event Action<IRepairsView, int, List<DeviceInfo>>? Done;
}

/// <summary>The warp-factor chooser.</summary>
public interface ISpeedView
{
    int speedValue { get; }

    void SetSpeed(int speed);

    void Show(bool visible);

    event Action? Done;
}

/// <summary>The sector-selection markers, oldest first.</summary>
public interface ISelectionView
{
    bool Enabled { get; set; }

    bool MultipleSelectionEnabled { get; set; }

    int NumSelections { get; }

    int CountSelections();

    bool HasSelectionAt(int ux, int uy);

    void Deselect(int ux, int uy);

    void SelectPoint(int ux, int uy, bool multiselect);

    void DeselectAllSquares();

    /// <summary>The region sector of the n-th marker (1-based); none when there is no such marker, x -1000 when it is not set.</summary>
    Coord? NthSelection(int n);

    /// <summary>The markers' sectors relative to the ship, whose own sector is (5, 5).</summary>
    Coord[] SelectionsAsSectorCoords(Coord rsectorShip);
}

/// <summary>One quadrant cell of the galaxy chart.</summary>
public interface IChartCell
{
    int Row { get; }

    int Column { get; }

    bool IsSelected { get; }

    void SetSelection(bool selected);
}

/// <summary>The galaxy chart, its quadrant preview and the overlay naming the ship's quadrant.</summary>
public interface IChartView
{
    void Show(bool visible);

    void UpdateContent(GameState gstate);

    /// <summary>The small preview of the ship's quadrant in the sector view.</summary>
    void UpdatePreview(Coord quadrant, GameState gstate);

    /// <summary>Names the quadrant over the sector view and fades the name out.</summary>
    void ShowQuadrantOverlay(Coord quadrant, float fadeSeconds);

    void HideQuadrantOverlay();
}

/// <summary>The world's touch routing: taps, the camera's follower and pinch zoom.</summary>
public interface ITouchView
{
    bool PinchZoomEnabled { get; set; }

    void SetCameraFollowing(bool following);

    void UpdateExtents();

    /// <summary>Stops routing touches, at the end of the mission or of the screen.</summary>
    void Shutdown();
}

/// <summary>The course plotted by dragging from the ship.</summary>
public interface ICourseView
{
    void StopShowingCourseOnScreen();

    void HideMagnifiedMarkers();
}
