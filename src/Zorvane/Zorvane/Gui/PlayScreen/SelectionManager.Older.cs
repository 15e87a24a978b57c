/*
 * Holds a fixed-size list of region squares in two arrays: the squares in mSelectionsC, and in
 * mSelections each slot's own index, or -1 when the slot is empty. setup must run first, because
 * it allocates both at one length; until then the adding and removing calls change no entry.
 * newSelection starts the list over, extendSelection appends at olderCount, and removeSelection
 * closes the gap, writing into the Coord objects made by setup. The next-selection square is
 * separate from the list, and clearSelectionState empties the marker pool, not these arrays.
 */
using corvex;

namespace Zorvane.Gui;

/// <summary>
/// The selection operations of an earlier play screen, kept beside the markers: a plain array of up to
/// <see cref="mNumSelections"/> region squares, oldest first, and a next-selection square. Nothing on the
/// play screen calls them; entries count from 0, and an unset entry is (-1000, -1000).
/// </summary>
public partial class SelectionManager
{
    public bool futureSelection;
    public Coord[]? mSelectionsC;
    public int[]? mSelections;
    public int mNumSelections = 3;
    private Coord? pNextSelectionC;
    private int olderCount;

    public void setup(int max)
    {
        // A negative max becomes 0, which leaves empty arrays in which newSelection stores
        // nothing.
        mNumSelections = Math.Max(0, max);
        mSelectionsC = new Coord[mNumSelections];
        mSelections = new int[mNumSelections];
        for (int i = 0; i < mNumSelections; i++)
        {
            mSelectionsC[i] = new Coord(UNDEFINED_SECTOR, UNDEFINED_SECTOR);
            mSelections[i] = -1;
        }
        olderCount = 0;
        pNextSelectionC = new Coord(UNDEFINED_SECTOR, UNDEFINED_SECTOR);
        // Frees the markers as well, so a call to setup also drops the current marker selection.
        clearSelectionState();
    }

    public void newSelection(int x, int y)
    {
        if (mSelectionsC is null || mSelections is null || mSelectionsC.Length == 0)
        {
            olderCount = 0;
            return;
        }
        ResetOlderEntries();
        Store(0, x, y);
        olderCount = 1;
    }

    /// <summary>
    /// Appends only while multiple selection is on and a slot is free; otherwise it starts over.
    /// With three slots filled, a fourth square leaves a list of that one square. Duplicates are
    /// not checked for.
    /// </summary>
    public void extendSelection(int x, int y)
    {
        if (mSelectionsC is not null && pMultipleSelectionEnabled && olderCount < mSelectionsC.Length)
        {
            Store(olderCount, x, y);
            olderCount++;
        }
        else
        {
            newSelection(x, y);
        }
    }

    /// <summary>The earlier rule, as it stood: every entry reset, (x, y) put first, the count one lower.</summary>
    public void deselect(int x, int y)
    {
        if (mSelectionsC is null || mSelectionsC.Length == 0)
        {
            return;
        }
        ResetOlderEntries();
        Store(0, x, y);
        olderCount = Math.Max(0, olderCount - 1);
    }

    public void removeSelection(int n)
    {
        if (mSelectionsC is null || mSelections is null || n < 0 || n >= mSelectionsC.Length)
        {
            return;
        }
        // Shifts the later entries down by value, so each slot keeps its own Coord object.
        // Removing 0 from A, B, C gives B, C, unset, and mSelections becomes 0, 1, -1.
        for (int i = n; i + 1 < mSelectionsC.Length; i++)
        {
            Coord.set(mSelectionsC[i], mSelectionsC[i + 1]);
            mSelections[i] = mSelections[i + 1] < 0 ? -1 : i;
        }
        invalidateSelection(mSelectionsC.Length - 1);
        // Removing a slot beyond the filled ones must not lower the count.
        if (n < olderCount)
        {
            olderCount--;
        }
    }

    /// <summary>Removes the entry at (x, y) and returns where it stood, or -1.</summary>
    public int removeSelection(int x, int y)
    {
        int index = IndexOf(x, y);
        if (index >= 0)
        {
            removeSelection(index);
        }
        return index;
    }

    public bool isSelectedOLD(int x, int y) => IndexOf(x, y) >= 0;

    /// <summary>
    /// Returns the stored object itself, so writing to it changes the list; an index out of range
    /// gives null.
    /// </summary>
    public Coord? selection(int n) => mSelectionsC is { } c && n >= 0 && n < c.Length ? c[n] : null;

    public Coord[]? selectionsArray() => mSelectionsC;

    public int getNumSelections() => olderCount;

    public void copySelectionN(int n, Coord target)
    {
        if (selection(n) is { } entry)
        {
            Coord.set(target, entry);
        }
        else
        {
            invalidateCoord(target);
        }
    }

    /// <summary>
    /// An index out of range is ignored, because selection(n) then returns null.
    /// </summary>
    public void invalidateSelection(int n)
    {
        if (selection(n) is { } entry)
        {
            invalidateCoord(entry);
            mSelections![n] = -1;
        }
    }

    public void invalidateCoord(Coord? coord)
    {
        if (coord is not null)
        {
            Coord.set(coord, UNDEFINED_SECTOR, UNDEFINED_SECTOR);
        }
    }

    public void invalidateNextSelection() => invalidateCoord(getNextSelectionC());

    /// <summary>
    /// One undefined component is enough to make the whole square invalid.
    /// </summary>
    public bool isValidCoord(Coord? coord) => coord is not null && coord.x != UNDEFINED_SECTOR && coord.y != UNDEFINED_SECTOR;

    public Coord getNextSelectionC() => pNextSelectionC ??= new Coord(UNDEFINED_SECTOR, UNDEFINED_SECTOR);

    /// <summary>
    /// Keeps the caller's object, so a later setNextSelection writes into it.
    /// </summary>
    public void setNextSelectionC(Coord value) => pNextSelectionC = value;

    public void setNextSelection(int x, int y) => Coord.set(getNextSelectionC(), x, y);

    public void copyNextSelection(Coord target) => Coord.set(target, getNextSelectionC());

    public void clearSelectionState() => DeselectAllSquares();

    public void clearSelectionState(bool clearFuture)
    {
        DeselectAllSquares();
        if (clearFuture)
        {
            futureSelection = false;
        }
    }

    private void ResetOlderEntries()
    {
        for (int i = 0; i < mSelectionsC!.Length; i++)
        {
            invalidateSelection(i);
        }
    }

    private void Store(int index, int x, int y)
    {
        Coord.set(mSelectionsC![index], x, y);
        mSelections![index] = index;
    }

    private int IndexOf(int x, int y)
    {
        if (mSelectionsC is null)
        {
            return -1;
        }
        for (int i = 0; i < mSelectionsC.Length; i++)
        {
            // The validity test keeps a search for the unset value from matching an empty slot.
            // With duplicates the lowest index wins.
            if (mSelectionsC[i].x == x && mSelectionsC[i].y == y && isValidCoord(mSelectionsC[i]))
            {
                return i;
            }
        }
        return -1;
    }
}
