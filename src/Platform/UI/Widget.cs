using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A node of the interface tree. It lays out, updates and draws itself and then its children in order, so
/// later children lie on top; the pointer is tested from the topmost child down and bubbles up to the
/// parents while nobody handles it.
/// </summary>
public class Widget
{
    private readonly List<Widget> children = [];

    public Widget(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>An inactive widget and its subtree are neither updated, drawn nor hit.</summary>
    public bool Active { get; set; } = true;

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => children;

    public RectLayout Layout { get; } = new();

    /// <summary>The screen rectangle in pixels, as of the latest layout pass.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Pixels per reference unit for this widget, the canvas scale times every layout scale above.</summary>
    public Vector2 Scale { get; private set; } = Vector2.One;

    /// <summary>Whether the widget's own rectangle catches the pointer (and counts as "over the interface").</summary>
    public bool HitTestVisible { get; set; }

    /// <summary>Children are drawn and hit only inside this widget's rectangle.</summary>
    public bool ClipChildren { get; set; }

    public bool IsHovered { get; internal set; }

    /// <summary>The pointer was pressed on this widget, is still held and is over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>False inside a fading group that is not interactable.</summary>
    public bool InteractableInHierarchy { get; private set; } = true;

    public bool IsActiveInHierarchy
    {
        get
        {
            for (Widget? w = this; w != null; w = w.Parent)
            {
                if (!w.Active)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The canvas at the root of this widget's tree, if it is in one.</summary>
    public Canvas? Canvas
    {
        get
        {
            Widget w = this;
            while (w.Parent != null)
            {
                w = w.Parent;
            }
            return w as Canvas;
        }
    }

    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        for (Widget? w = this; w != null; w = w.Parent)
        {
            if (ReferenceEquals(w, child))
            {
                throw new InvalidOperationException("A widget cannot be added inside itself.");
            }
        }
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    public void Remove(Widget child)
    {
        if (child.Parent == this)
        {
            children.Remove(child);
            child.Parent = null;
        }
    }

    public void RemoveFromParent() => Parent?.Remove(this);

    /// <summary>Moves the widget to the end of its parent's children, on top of its siblings.</summary>
    public void BringToFront()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
        }
    }

    /// <summary>The first widget of this name in the subtree, this one included, depth first.</summary>
    public Widget? Find(string name)
    {
        if (string.Equals(Name, name, StringComparison.Ordinal))
        {
            return this;
        }
        foreach (Widget child in children)
        {
            Widget? found = child.Find(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first widget of type T below this one, depth first, inactive ones included.</summary>
    public T? FindFirst<T>() where T : Widget
    {
        foreach (Widget child in children)
        {
            if (child is T match)
            {
                return match;
            }
            T? found = child.FindFirst<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public bool IsSelfOrAncestorOf(Widget? other)
    {
        for (Widget? w = other; w != null; w = w.Parent)
        {
            if (ReferenceEquals(w, this))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Opacity this widget applies to itself and its subtree.</summary>
    protected virtual float OwnAlpha => 1f;

    /// <summary>Whether the widgets inside may be used; a fading group can switch this off.</summary>
    protected virtual bool ChildrenInteractable => true;

    /// <summary>False makes the pointer pass through the whole subtree.</summary>
    protected virtual bool SubtreeBlocksPointer => true;

    /// <summary>Called after this widget's rectangle is known and before its children are laid out.</summary>
    protected virtual void OnLayout(UiContext context)
    {
    }

    protected virtual void OnUpdate(float deltaSeconds)
    {
    }

    protected virtual void OnDraw(IRenderer renderer, float alpha)
    {
    }

    /// <summary>Return true to take the press; the widget then receives its drag and release.</summary>
    protected internal virtual bool OnPointerDown(in PointerEvent e) => false;

    protected internal virtual void OnPointerDrag(in PointerEvent e)
    {
    }

    /// <summary>The press ended; <paramref name="over"/> tells whether the pointer is still over the widget.</summary>
    protected internal virtual void OnPointerUp(in PointerEvent e, bool over)
    {
    }

    /// <summary>The press was taken away (a parent began to drag, or the widget was hidden).</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>Hands the press to a dragging parent once the pointer moves past the drag threshold.</summary>
    protected internal virtual bool PassesDragToParent => true;

    /// <summary>Return true to take over a press that a child passed on as a drag.</summary>
    protected internal virtual bool OnBeginDrag(in PointerEvent e) => false;

    protected internal virtual bool OnScroll(in PointerEvent e) => false;

    internal void LayoutTree(Rect parentRect, Vector2 parentScale, bool interactable, UiContext context)
    {
        Rect = Layout.Resolve(parentRect, parentScale);
        Scale = parentScale * Layout.Scale;
        InteractableInHierarchy = interactable;
        OnLayout(context);
        bool childInteractable = interactable && ChildrenInteractable;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                children[i].LayoutTree(Rect, Scale, childInteractable, context);
            }
        }
    }

    internal void SetRootRect(Rect rect, Vector2 scale)
    {
        Rect = rect;
        Scale = scale;
        InteractableInHierarchy = true;
    }

    internal void LayoutChildren(UiContext context)
    {
        OnLayout(context);
        bool childInteractable = InteractableInHierarchy && ChildrenInteractable;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                children[i].LayoutTree(Rect, Scale, childInteractable, context);
            }
        }
    }

    internal void UpdateTree(float deltaSeconds)
    {
        if (!Active)
        {
            return;
        }
        OnUpdate(deltaSeconds);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].UpdateTree(deltaSeconds);
        }
    }

    internal void DrawTree(IRenderer renderer, float alpha, ScissorStack scissor)
    {
        if (!Active)
        {
            return;
        }
        alpha *= OwnAlpha;
        if (alpha <= 0.002f)
        {
            return;
        }
        if (scissor.Overlaps(Rect))
        {
            OnDraw(renderer, alpha);
        }
        if (children.Count == 0)
        {
            return;
        }
        if (ClipChildren)
        {
            scissor.Push(renderer, Rect);
        }
        for (int i = 0; i < children.Count; i++)
        {
            children[i].DrawTree(renderer, alpha, scissor);
        }
        if (ClipChildren)
        {
            scissor.Pop(renderer);
        }
    }

    /// <summary>The topmost widget under the point that catches the pointer, or null.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!Active || !SubtreeBlocksPointer)
        {
            return null;
        }
        bool inside = Rect.Contains(point);
        if (inside || !ClipChildren)
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                Widget? hit = children[i].HitTest(point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        return HitTestVisible && inside ? this : null;
    }

    /// <summary>Visits the subtree from the topmost widget down; the visitor returns false to stop.</summary>
    internal bool VisitTopDown(IWidgetVisitor visitor)
    {
        if (!Active || !SubtreeBlocksPointer)
        {
            return true;
        }
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].VisitTopDown(visitor))
            {
                return false;
            }
        }
        return visitor.Visit(this);
    }
}

internal interface IWidgetVisitor
{
    bool Visit(Widget widget);
}
