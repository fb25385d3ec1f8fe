using System.Drawing;
using Engine.Rendering;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>The window's clip rectangles. Setting the device's scissor flushes the quads batched so far (the window's own
/// batch first, then raylib's), and under a software rasteriser that flush waits for everything before it, so unrotated quads
/// and glyphs are cut to the clip here instead. The scissor is set only for what cannot be cut (rotated quads) and only when it
/// differs from the one in force.</summary>
internal sealed class WindowClip(QuadBatch batch)
{
    private readonly ClipStack _stack = new();
    private Rectangle? _scissor;
    private int _scissorChanges;

    /// <summary>Whether the device's scissor is in force, cutting what is drawn now.</summary>
    public bool IsScissorOn => _scissor is not null;

    public void Push(RectangleF rectangle) => _stack.Push(rectangle);

    public void Pop() => _stack.Pop();

    public void Clear() => _stack.Clear();

    /// <summary>Cuts an unrotated quad (its top left at the destination's) and its texture region to the clip, as the scissor
    /// would; false when nothing of it is left to draw.</summary>
    public bool Cut(ref RectangleF source, ref RectangleF quad)
    {
        if (_stack.Current is not { } current)
        {
            TurnScissorOff();
            return true;
        }
        if (ScissorMatches(current))
            return true;
        TurnScissorOff();
        var clip = WholePixels(current);
        var cut = RectangleF.FromLTRB(MathF.Max(quad.Left, clip.Left), MathF.Max(quad.Top, clip.Top),
            MathF.Min(quad.Right, clip.Right), MathF.Min(quad.Bottom, clip.Bottom));
        if (cut.Width <= 0 || cut.Height <= 0 || quad.Width <= 0 || quad.Height <= 0)
            return false;
        if (cut == quad)
            return true;
        var (x, width) = CutSpan(source.X, source.Width, quad.Left, quad.Width, cut.Left, cut.Right);
        var (y, height) = CutSpan(source.Y, source.Height, quad.Top, quad.Height, cut.Top, cut.Bottom);
        source = new RectangleF(x, y, width, height);
        quad = cut;
        return true;
    }

    /// <summary>Cuts a filled rectangle to the clip; false when nothing of it is left.</summary>
    public bool Cut(ref RectangleF rectangle)
    {
        var source = rectangle;
        return Cut(ref source, ref rectangle);
    }

    /// <summary>Sets the scissor to the clip for a draw that cannot be cut (none when the clip covers the whole target, whose
    /// top left is at <paramref name="targetOrigin"/> in the window); false when the clip is empty.</summary>
    public bool Scissor(int targetWidth, int targetHeight, Point targetOrigin)
    {
        if (_stack.Current is not { } current)
        {
            TurnScissorOff();
            return true;
        }
        var clip = WholePixels(current);
        if (clip.Width == 0 || clip.Height == 0)
            return false;
        if (clip.Contains(new Rectangle(0, 0, targetWidth, targetHeight)))
            TurnScissorOff();
        else if (_scissor != clip)
        {
            batch.Flush();
            RaylibApi.BeginScissorMode(clip.X + targetOrigin.X, clip.Y + targetOrigin.Y, clip.Width, clip.Height);
            _scissor = clip;
            _scissorChanges++;
        }
        return true;
    }

    /// <summary>Before the target changes or the frame ends: the scissor belongs to the target it was set on.</summary>
    public void TurnScissorOff()
    {
        if (_scissor is null)
            return;
        batch.Flush();
        RaylibApi.EndScissorMode();
        _scissor = null;
        _scissorChanges++;
    }

    /// <summary>The scissor changes since the last call.</summary>
    public int TakeScissorChanges()
    {
        var changes = _scissorChanges;
        _scissorChanges = 0;
        return changes;
    }

    private bool ScissorMatches(RectangleF clip) => _scissor is { } scissor && scissor == WholePixels(clip);

    // The scissor takes whole pixels: origin and size truncated, as they always were.
    private static Rectangle WholePixels(RectangleF clip) =>
        new((int)clip.X, (int)clip.Y, (int)MathF.Max(0, clip.Width), (int)MathF.Max(0, clip.Height));

    /// <summary>The texture span drawn between <paramref name="from"/> and <paramref name="to"/> of a quad side. A negative
    /// source length draws the span mirrored: it starts at its far end, and so does the part cut from it.</summary>
    private static (float Start, float Length) CutSpan(float sourceStart, float sourceLength, float quadStart, float quadLength, float from, float to)
    {
        var edge = sourceLength < 0 ? sourceStart - sourceLength : sourceStart;
        var perPixel = sourceLength / quadLength;
        var a = edge + (from - quadStart) * perPixel;
        var b = edge + (to - quadStart) * perPixel;
        return (MathF.Min(a, b), b - a);
    }
}
