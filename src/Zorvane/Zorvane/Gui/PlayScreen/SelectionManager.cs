/*
 * Keeps the player's chosen sectors as a fixed pool of markers and converts between world points
 * and sector coordinates. Start enables selection and puts every marker on the free list, which
 * must happen before the first SelectPoint. SelectPoint takes a marker through AllocateNext, which
 * appends it to the used list, and SetSelectionObject then gives it its world point and sector.
 * DeselectSquare moves a marker back to the free list. numSelections is a count kept beside the
 * lists, so code that changes the used list must adjust it too.
 */
using System.Numerics;
using corvex;
using Platform;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The pool of sector-selection markers. Used markers form a list from the oldest (<see cref="mFirst"/>) to
/// the newest (<see cref="mLast"/>), free ones a list from <see cref="mAvail"/>, both linked by index through
/// the markers' next and prev. When every marker is in use a new selection takes the oldest one. Marker
/// numbers n count from 1, indexes from 0.
/// </summary>
public partial class SelectionManager : Component, ISelectionView
{
    public const int UNDEFINED_SECTOR = ZvC.UNDEFINED_SELECTION;
    public const int MaxCoord = ZvC.MaxCoord;
    public const int MaxYCoord = ZvC.MaxYCoord;

    public SelectionObject[] selections = [];
    public int numSelections;
    public int mFirst = -1;
    public int mLast = -1;
    public int mAvail = -1;
    public Coord mTempCoord = new();
    public bool mEnabled;
    /// <summary>
    /// Negative means not yet decided; getMaxSelections then fills it from the pool size.
    /// </summary>
    private int pMaxSelections = -1;
    private bool pMultipleSelectionEnabled = true;
    private Coord[]? pSectorCoords;

    /// <summary>
    /// The pool size is read once and kept, so replacing selections later does not change the
    /// result. Setting a negative maximum makes the next call read the size again.
    /// </summary>
    public int getMaxSelections()
    {
        if (pMaxSelections < 0)
        {
            pMaxSelections = selections.Length;
        }
        return pMaxSelections;
    }

    public void setMaxSelections(int value) => pMaxSelections = value;

    public bool getMultipleSelectionEnabled() => pMultipleSelectionEnabled;

    public void setMultipleSelectionEnabled(bool value) => pMultipleSelectionEnabled = value;

    public bool MultipleSelect => pMultipleSelectionEnabled;

    public Coord[] getSectorCoords() => pSectorCoords ?? setupSectorCoords();

    public void setSectorCoords(Coord[]? value) => pSectorCoords = value;

    /// <summary>
    /// Sized to the pool at the time of the call. Replaces the shared array, so a caller holding
    /// the earlier one no longer sees updates.
    /// </summary>
    public Coord[] setupSectorCoords()
    {
        pSectorCoords = new Coord[selections.Length];
        for (int i = 0; i < pSectorCoords.Length; i++)
        {
            pSectorCoords[i] = new Coord(UNDEFINED_SECTOR, UNDEFINED_SECTOR);
        }
        return pSectorCoords;
    }

    protected override void Start()
    {
        mEnabled = true;
        setupAvailList();
    }

    /// <summary>
    /// Relinks only, without moving markers or changing numSelections. Three markers get next 1, 2,
    /// -1 and prev -1, 0, 1, with the free list starting at 0.
    /// </summary>
    public void setupAvailList()
    {
        for (int i = 0; i < selections.Length; i++)
        {
            selections[i].next = i + 1 < selections.Length ? i + 1 : -1;
            selections[i].prev = i - 1;
        }
        mAvail = selections.Length > 0 ? 0 : -1;
        mFirst = -1;
        mLast = -1;
    }

    /// <summary>A marker index for a new selection: a free one, else the oldest in use, cleared. The argument is not used.</summary>
    public int AllocateNext(int max)
    {
        int index;
        if (mAvail >= 0)
        {
            index = mAvail;
            mAvail = selections[index].next;
            if (mAvail >= 0)
            {
                // The new head of the free list must not point back at the marker just taken.
                selections[mAvail].prev = -1;
            }
        }
        else if (mFirst >= 0)
        {
            index = mFirst;
            // Unlinking comes before Append, which overwrites the marker's links; otherwise its
            // neighbours would still point to it.
            Unlink(index);
            SetSelectionObject(selections[index], ZvC.UNDEFINED_UCOORD, ZvC.UNDEFINED_UCOORD);
        }
        else
        {
            return -1;
        }
        Append(index);
        return index;
    }

    /// <summary>
    /// Without multiselect, or with multiple selection switched off, the new point replaces all
    /// earlier ones. Does nothing while selection is disabled or the pool is empty.
    /// </summary>
    public void SelectPoint(float ux, float uy, bool multiselect)
    {
        if (!mEnabled || selections.Length == 0)
        {
            return;
        }
        if (pMultipleSelectionEnabled && multiselect)
        {
            // AllocateNext returns an index and SetSelectionObject wants a number from 1, hence
            // the + 1. A failed allocation, -1, becomes 0 and is ignored there.
            SetSelectionObject(AllocateNext(getMaxSelections()) + 1, ux, uy);
            // Reusing the oldest marker adds no selection, so the count is capped: with a pool and
            // maximum of three, a fourth point leaves it at 3.
            numSelections = Math.Min(getMaxSelections(), numSelections + 1);
            return;
        }
        DeselectAllSquares();
        // Clearing has just rebuilt the free list from index 0, so a single selection always lands
        // in marker 1.
        SetSelectionObject(AllocateNext(getMaxSelections()) + 1, ux, uy);
        numSelections = 1;
    }

    public void SetSelectionObject(SelectionObject s, float ux, float uy)
    {
        s.Transform.Position = new Vector3(ux, uy, 0f);
        s.ux = ux;
        s.uy = uy;
        // The sector's x is the row, taken from world y, and its y is the column, taken from world
        // x: the point (12, 30) becomes sector (51, 12). The undefined value is mapped by itself
        // on each axis, as the conversion would turn it into an ordinary number.
        s.gamePos.x = ux == ZvC.UNDEFINED_UCOORD ? UNDEFINED_SECTOR : xCoord(new Vector2(ux, uy));
        s.gamePos.y = uy == ZvC.UNDEFINED_UCOORD ? UNDEFINED_SECTOR : yCoord(new Vector2(ux, uy));
    }

    public void SetSelectionObject(int n, float ux, float uy)
    {
        if (n >= 1 && n <= selections.Length)
        {
            SetSelectionObject(selections[n - 1], ux, uy);
        }
    }

    /// <summary>Moves the marker off the world without unlinking it.</summary>
    public void Deselect(SelectionObject s) => SetSelectionObject(s, ZvC.UNDEFINED_UCOORD, ZvC.UNDEFINED_UCOORD);

    /// <summary>
    /// Frees the first marker standing exactly on the point; a second one on the same point stays.
    /// Unlike the overload that takes a marker, this returns it to the free list and lowers the
    /// count.
    /// </summary>
    public void Deselect(int ux, int uy)
    {
        if (!mEnabled)
        {
            return;
        }
        for (int n = 1; n <= Math.Min(getMaxSelections(), selections.Length); n++)
        {
            var s = selections[n - 1];
            if (s.IsDefined() && s.ux == ux && s.uy == uy)
            {
                DeselectSquare(n);
                return;
            }
        }
    }

    /// <summary>Frees marker n. A marker that is not in use is left alone, so it is never linked twice into the free list.</summary>
    public void DeselectSquare(int n)
    {
        int index = n - 1;
        if (index < 0 || index >= selections.Length || !InUsedList(index))
        {
            return;
        }
        // Must precede the writes to next and prev below, since Unlink reads them to join the
        // neighbours.
        Unlink(index);
        var s = selections[index];
        s.next = mAvail;
        s.prev = -1;
        if (mAvail >= 0)
        {
            selections[mAvail].prev = index;
        }
        // The freed marker becomes the head of the free list and is the next one handed out.
        mAvail = index;
        SetSelectionObject(s, ZvC.UNDEFINED_UCOORD, ZvC.UNDEFINED_UCOORD);
        numSelections = Math.Max(0, numSelections - 1);
    }

    public void DeselectAllSquares()
    {
        for (int n = 1; n <= selections.Length; n++)
        {
            DeselectSquare(n);
        }
        // DeselectSquare skips markers outside the used list, yet SetSelectionObject(n, ...) can
        // have placed one of those, so every marker is cleared here.
        foreach (var s in selections)
        {
            SetSelectionObject(s, ZvC.UNDEFINED_UCOORD, ZvC.UNDEFINED_UCOORD);
        }
        numSelections = 0;
        setupAvailList();
    }

    /// <summary>
    /// Counts by marker position rather than by list, so it can differ from numSelections: a marker
    /// cleared by Deselect(SelectionObject) is left out here but still counted there.
    /// </summary>
    public int CountSelections()
    {
        int count = 0;
        for (int i = 0; i < Math.Min(getMaxSelections(), selections.Length); i++)
        {
            if (selections[i].ux != ZvC.UNDEFINED_UCOORD)
            {
                count++;
            }
        }
        return count;
    }

    public bool IsSelected(int ux, int uy)
    {
        foreach (var s in selections)
        {
            if (s.IsDefined() && s.ux == ux && s.uy == uy)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The n-th selection counted from the oldest, or none.</summary>
    public SelectionObject? NthSelection(int n)
    {
        if (n <= 0 || n > getMaxSelections())
        {
            return null;
        }
        // Follows the used list, so n = 1 gives mFirst, and running past the newest gives null.
        int index = mFirst;
        for (int i = 1; i < n && index >= 0; i++)
        {
            index = selections[index].next;
        }
        return index >= 0 ? selections[index] : null;
    }

    /// <summary>
    /// The selections, oldest first, as ship-relative sectors (the ship's own sector is (5, 5)), the rest
    /// unset. The same array is filled and returned by every call.
    /// </summary>
    public Coord[] SelectionsAsSectorCoords(Coord rsectorShip)
    {
        var coords = getSectorCoords();
        int filled = 0;
        for (int index = mFirst; index >= 0 && filled < Math.Min(numSelections, coords.Length); index = selections[index].next)
        {
            var pos = selections[index].gamePos;
            // Shifts by the ship's sector and then to the centre: with the ship at (40, 20), a
            // selection at (42, 19) becomes (7, 4).
            Coord.set(coords[filled], pos.x - rsectorShip.x + ZvC.CENTER_Q, pos.y - rsectorShip.y + ZvC.CENTER_Q);
            filled++;
        }
        // The array is reused, so entries left by an earlier, longer selection have to be wiped.
        for (int j = filled; j < coords.Length; j++)
        {
            Coord.set(coords[j], UNDEFINED_SECTOR, UNDEFINED_SECTOR);
        }
        return coords;
    }

    /// <summary>Row of a world point: 81 - y, rounded half to even.</summary>
    public int xCoord(Vector2 v) => (int)MathF.Round(MaxCoord + 1 - v.Y, MidpointRounding.ToEven);

    /// <summary>Column of a world point: x rounded half to even.</summary>
    public int yCoord(Vector2 v) => (int)MathF.Round(v.X, MidpointRounding.ToEven);

    /// <summary>
    /// UxCoord and UyCoord undo yCoord and xCoord: sector (51, 12) gives the world point (12, 30).
    /// </summary>
    public float UxCoord(Coord coord) => coord.y;

    public float UyCoord(Coord coord) => MaxCoord + 1 - coord.x;

    public void EnableSelection(bool enable) => mEnabled = enable;

    /// <summary>Whether touches may change the selection (the component's own Enabled is the platform's).</summary>
    public bool SelectionEnabled() => mEnabled;

    bool ISelectionView.Enabled
    {
        get => mEnabled;
        set => mEnabled = value;
    }

    public bool MultipleSelectionEnabled
    {
        get => pMultipleSelectionEnabled;
        set => pMultipleSelectionEnabled = value;
    }

    public int NumSelections => numSelections;

    public bool HasSelectionAt(int ux, int uy) => IsSelected(ux, uy);

    void ISelectionView.SelectPoint(int ux, int uy, bool multiselect) => SelectPoint(ux, uy, multiselect);

    /// <summary>
    /// Hands out a new Coord, so the caller cannot change the marker's own sector through it.
    /// </summary>
    Coord? ISelectionView.NthSelection(int n) => NthSelection(n) is { } s ? new Coord(s.gamePos.x, s.gamePos.y) : null;

    private bool InUsedList(int index)
    {
        // The step limit ends the walk even if the links form a loop.
        for (int i = mFirst, steps = 0; i >= 0 && steps <= selections.Length; i = selections[i].next, steps++)
        {
            if (i == index)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Takes a marker out of the used list only; mAvail is not touched. With 0, 1, 2 linked,
    /// unlinking 1 sets the next of 0 to 2 and the prev of 2 to 0. An end marker also moves mFirst
    /// or mLast.
    /// </summary>
    private void Unlink(int index)
    {
        var s = selections[index];
        if (mFirst == index)
        {
            mFirst = s.next;
        }
        if (mLast == index)
        {
            mLast = s.prev;
        }
        if (s.prev >= 0)
        {
            selections[s.prev].next = s.next;
        }
        if (s.next >= 0)
        {
            selections[s.next].prev = s.prev;
        }
        s.next = -1;
        s.prev = -1;
    }

    /// <summary>
    /// Adds the marker as the newest. It must already be out of both lists, because its links are
    /// overwritten; in an empty list it becomes first and last at once.
    /// </summary>
    private void Append(int index)
    {
        var s = selections[index];
        s.prev = mLast;
        s.next = -1;
        if (mLast >= 0)
        {
            selections[mLast].next = index;
        }
        else
        {
            mFirst = index;
        }
        mLast = index;
    }
}
