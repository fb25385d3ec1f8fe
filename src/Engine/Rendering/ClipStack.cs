using System.Drawing;

namespace Engine.Rendering;

/// <summary>Nested clip rectangles; the top is the intersection of all pushed.</summary>
public sealed class ClipStack
{
    private readonly Stack<RectangleF> stack = new();

    public RectangleF? Current => stack.Count == 0 ? null : stack.Peek();

    public RectangleF Push(RectangleF rectangle)
    {
        var clip = stack.Count == 0 ? rectangle : RectangleF.Intersect(stack.Peek(), rectangle);
        stack.Push(clip);
        return clip;
    }

    /// <summary>Pops one clip; returns the one in force after it, or null when none is.</summary>
    public RectangleF? Pop()
    {
        if (stack.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        stack.Pop();
        return Current;
    }

    public void Clear() => stack.Clear();
}
