using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.UI;

/// <summary>
/// The interface drawn over the world: its canvases, and the routing of the pointer and the keys to their
/// widgets. Each update lays the canvases out for the window, routes the frame's input (the topmost widget
/// first, bubbling up to its parents; a press is captured by the widget that took it until the release),
/// advances the widgets by the frame's time and lays them out again for drawing.
/// </summary>
public sealed class UiLayer : IOverlay
{
    private static readonly ConditionalWeakTable<FrameLoop, UiLayer> Shared = [];
    private readonly List<Canvas> canvases = [];
    private readonly UiContext context;
    private readonly ScissorStack scissor = new();
    private readonly HotkeyFinder hotkeys = new();
    private readonly List<Widget> hoveredChain = [];
    private Widget? hovered;
    private Widget? captured;
    private bool dragging;
    private bool focused = true;
    private Vector2 pressPosition;
    private Vector2 pointer;
    private float screenWidth;
    private float screenHeight;

    public UiLayer(IRenderer measurer)
    {
        context = new UiContext(measurer);
    }

    /// <summary>
    /// The interface layer shared by everything drawn over this loop's world, made and added to the loop's
    /// overlays on first use. Keeping every canvas in one layer lets the topmost canvas take the pointer from
    /// the ones beneath.
    /// </summary>
    public static UiLayer Of(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Shared.GetValue(loop, static owner =>
        {
            var layer = new UiLayer(owner.Renderer);
            owner.AddOverlay(layer);
            return layer;
        });
    }

    /// <summary>Pixels the pointer must move while pressed before a list under it starts to scroll.</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Where the frame loop puts this layer among its overlays.</summary>
    public int SortOrder { get; set; }

    /// <summary>The topmost widget under the pointer at the latest update.</summary>
    public Widget? Hovered => hovered;

    /// <summary>The widget holding the current press, if any.</summary>
    public Widget? Captured => captured;

    public Vector2 PointerPosition => pointer;

    public Canvas Add(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (canvas.Layer != null && canvas.Layer != this)
        {
            throw new InvalidOperationException("The canvas belongs to another interface layer.");
        }
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            canvas.Layer = this;
            SortCanvases();
            if (screenWidth > 0)
            {
                canvas.LayoutFor(screenWidth, screenHeight, context);
            }
        }
        return canvas;
    }

    public void Remove(Canvas canvas)
    {
        if (canvases.Remove(canvas))
        {
            canvas.Layer = null;
            if (captured?.Canvas == canvas)
            {
                CancelCapture();
            }
        }
    }

    /// <summary>Whether an interface widget that catches the pointer lies under the screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => HitTest(screenPoint) != null;

    /// <summary>Whether the pointer, as of the latest update, is over the interface.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(pointer);

    /// <summary>The topmost widget that catches the pointer at the screen point, over all canvases.</summary>
    public Widget? HitTest(Vector2 screenPoint)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Active)
            {
                Widget? hit = canvases[i].HitTest(screenPoint);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public bool IsPointerOver(Vector2 screenPoint) => IsPointerOverUi(screenPoint);

    /// <summary>One frame: layout for the snapshot's window size, input, the widgets' updates, layout again.</summary>
    public void Update(in InputSnapshot input, float deltaSeconds)
    {
        screenWidth = input.ScreenSize.X;
        screenHeight = input.ScreenSize.Y;
        SortCanvases();
        LayoutAll();
        RoutePointer(input);
        DispatchHotkeys(input);
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateTree(deltaSeconds);
        }
        LayoutAll();
    }

    /// <summary>Lays the canvases out once more, for widgets that the screens' own updates showed or moved, then draws them.</summary>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        LayoutAll();
        scissor.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].DrawTree(renderer, 1f, scissor);
        }
    }

    private void LayoutAll()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Active)
            {
                canvases[i].LayoutFor(screenWidth, screenHeight, context);
            }
        }
    }

    private void RoutePointer(in InputSnapshot input)
    {
        Vector2 position = input.Pointer;
        bool down = input.IsDown(MouseButton.Left);
        Vector2 delta = position - pointer;
        pointer = position;
        bool focusLost = focused && !input.Focused;
        focused = input.Focused;
        Widget? hit = HitTest(position);
        SetHovered(hit);
        // A window that loses the focus may never see the release, or sees one made up: the press ends where it stands.
        if (captured != null && (!IsLive(captured) || focusLost))
        {
            CancelCapture();
        }
        if (input.WasPressed(MouseButton.Left))
        {
            Press(new PointerEvent(position, Vector2.Zero, position, 0f, hit));
        }
        else if (captured != null && down && delta != Vector2.Zero)
        {
            Drag(new PointerEvent(position, delta, pressPosition, 0f, hit));
        }
        if (captured != null)
        {
            captured.IsPressed = down && captured.IsSelfOrAncestorOf(hit);
        }
        if (input.WasReleased(MouseButton.Left) && captured != null)
        {
            Widget target = captured;
            bool over = target.IsSelfOrAncestorOf(hit);
            ReleaseCapture();
            target.OnPointerUp(new PointerEvent(position, delta, pressPosition, 0f, hit), over);
        }
        else if (captured != null && !down)
        {
            CancelCapture();
        }
        if (input.Wheel != 0f)
        {
            var wheel = new PointerEvent(position, Vector2.Zero, pressPosition, input.Wheel, hit);
            for (Widget? w = hit; w != null; w = w.Parent)
            {
                if (w.OnScroll(wheel))
                {
                    break;
                }
            }
        }
    }

    private void Press(in PointerEvent e)
    {
        if (captured != null)
        {
            CancelCapture();
        }
        pressPosition = e.Position;
        dragging = false;
        for (Widget? w = e.Target; w != null; w = w.Parent)
        {
            if (w.OnPointerDown(e))
            {
                captured = w;
                captured.IsPressed = true;
                return;
            }
        }
    }

    private void Drag(in PointerEvent e)
    {
        if (!dragging && Vector2.Distance(e.Position, pressPosition) >= DragThreshold)
        {
            dragging = true;
            if (captured!.PassesDragToParent)
            {
                for (Widget? w = captured.Parent; w != null; w = w.Parent)
                {
                    if (w.OnBeginDrag(e))
                    {
                        Widget previous = captured;
                        ReleaseCapture();
                        previous.OnPointerCancel();
                        captured = w;
                        break;
                    }
                }
            }
        }
        captured!.OnPointerDrag(e);
    }

    // The chain is remembered rather than walked again, so a widget removed while hovered does not leave its
    // former parents marked.
    private void SetHovered(Widget? hit)
    {
        for (int i = 0; i < hoveredChain.Count; i++)
        {
            hoveredChain[i].IsHovered = false;
        }
        hoveredChain.Clear();
        hovered = hit;
        for (Widget? w = hit; w != null; w = w.Parent)
        {
            w.IsHovered = true;
            hoveredChain.Add(w);
        }
    }

    private void ReleaseCapture()
    {
        if (captured != null)
        {
            captured.IsPressed = false;
            captured = null;
        }
    }

    private void CancelCapture()
    {
        Widget? previous = captured;
        ReleaseCapture();
        previous?.OnPointerCancel();
    }

    private bool IsLive(Widget widget)
    {
        Canvas? canvas = widget.Canvas;
        return canvas != null && canvas.Layer == this && widget.IsActiveInHierarchy;
    }

    private void DispatchHotkeys(in InputSnapshot input)
    {
        if (input.KeysPressed.IsEmpty)
        {
            return;
        }
        hotkeys.Begin(input.KeysPressed);
        for (int i = canvases.Count - 1; i >= 0 && !hotkeys.Blocked; i--)
        {
            canvases[i].VisitTopDown(hotkeys);
        }
        hotkeys.ClickFound();
    }

    private void SortCanvases() => SortOrders.SortStable(canvases, static canvas => canvas.SortOrder);
}
