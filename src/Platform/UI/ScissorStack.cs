namespace Platform.UI;

/// <summary>The clipping rectangles pushed on the renderer while drawing, kept to skip widgets clipped away.</summary>
internal sealed class ScissorStack
{
    private readonly List<Rect> stack = [];

    public bool Overlaps(Rect rect)
    {
        if (stack.Count == 0)
        {
            return true;
        }
        Rect clip = stack[^1];
        return rect.X < clip.Right && rect.Right > clip.X && rect.Y < clip.Bottom && rect.Bottom > clip.Y;
    }

    public void Push(IRenderer renderer, Rect rect)
    {
        stack.Add(stack.Count == 0 ? rect : stack[^1].Intersect(rect));
        renderer.PushClip(rect);
    }

    public void Pop(IRenderer renderer)
    {
        stack.RemoveAt(stack.Count - 1);
        renderer.PopClip();
    }

    public void Clear() => stack.Clear();
}
