using corvex;
using Platform;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>One sector-selection marker in the world, linked by index into its manager's used or free list.</summary>
public class SelectionObject : Component
{
    public float ux = ZvC.UNDEFINED_UCOORD;
    public float uy = ZvC.UNDEFINED_UCOORD;
    public Coord gamePos = new(ZvC.UNDEFINED_SELECTION, ZvC.UNDEFINED_SELECTION);
    public int next = -1;
    public int prev = -1;

    public bool IsDefined() => ux != ZvC.UNDEFINED_UCOORD && uy != ZvC.UNDEFINED_UCOORD;
}
