using System.Drawing;

namespace Engine.Rendering;

/// <summary>Nested clip rectangles; the top is the intersection of all pushed.</summary>
public sealed class ClipStack
{
    private readonly Stack<RectangleF> _stack = new();

    public RectangleF? Current => _stack.Count == 0 ? null : _stack.Peek();

    public RectangleF Push(RectangleF rectangle)
    {
        var clip = _stack.Count == 0 ? rectangle : RectangleF.Intersect(_stack.Peek(), rectangle);
        _stack.Push(clip);
        return clip;
    }

    /// <summary>Pops one clip; returns the one in force after it, or null when none is.</summary>
    public RectangleF? Pop()
    {
        if (_stack.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        _stack.Pop();
        return Current;
    }

    public void Clear() => _stack.Clear();
}
