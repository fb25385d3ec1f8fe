using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Cuts a sprite into corners, edges and centre for a target size. Corners keep their pixel size
/// (shrunk evenly only when the target is smaller than both borders together); edges and centre stretch or repeat.</summary>
public static class NineSlice
{
    /// <param name="rect">The sprite's region in texture pixels, top left origin.</param>
    /// <param name="size">The target size in screen pixels.</param>
    /// <param name="scale">Screen pixels per texture pixel.</param>
    [ThreadStatic]
    private static List<Span>? _columnBuffer;

    [ThreadStatic]
    private static List<Span>? _rowBuffer;

    [ThreadStatic]
    private static List<SlicePatch>? _patchBuffer;

    public static List<SlicePatch> Layout(RectangleF rect, SpriteBorder border, Vector2 size, float scale, bool tiled)
    {
        var patches = new List<SlicePatch>(9);
        Layout(rect, border, size, scale, tiled, patches);
        return patches;
    }

    /// <summary>The patches into a list this thread reuses for every draw: read it before the next call.</summary>
    public static List<SlicePatch> LayoutShared(RectangleF rect, SpriteBorder border, Vector2 size, float scale, bool tiled)
    {
        var patches = _patchBuffer ??= [];
        patches.Clear();
        Layout(rect, border, size, scale, tiled, patches);
        return patches;
    }

    /// <summary>The patches into the given list, after what it already holds.</summary>
    public static void Layout(RectangleF rect, SpriteBorder border, Vector2 size, float scale, bool tiled, List<SlicePatch> patches)
    {
        var columns = Spans(rect.X, rect.Width, border.Left, border.Right, size.X, scale, tiled, _columnBuffer ??= []);
        var rows = Spans(rect.Y, rect.Height, border.Top, border.Bottom, size.Y, scale, tiled, _rowBuffer ??= []);
        foreach (var row in rows)
            foreach (var column in columns)
                patches.Add(new SlicePatch(
                    new RectangleF(column.SourceStart, row.SourceStart, column.SourceLength, row.SourceLength),
                    new RectangleF(column.Start, row.Start, column.Length, row.Length)));
    }

    private static List<Span> Spans(float sourceStart, float sourceLength, float before, float after, float length, float scale, bool tiled, List<Span> spans)
    {
        spans.Clear();
        var fixedLength = (before + after) * scale;
        var shrink = fixedLength > length && fixedLength > 0 ? length / fixedLength : 1f;
        var head = before * scale * shrink;
        var tail = after * scale * shrink;
        var middle = MathF.Max(0, length - head - tail);
        var middleSource = sourceLength - before - after;
        Add(spans, new Span(sourceStart, before, 0, head));
        if (!tiled || middleSource <= 0)
            Add(spans, new Span(sourceStart + before, middleSource, head, middle));
        else
            AddTiles(spans, sourceStart + before, middleSource, head, middle, middleSource * scale);
        Add(spans, new Span(sourceStart + sourceLength - after, after, head + middle, tail));
        return spans;
    }

    private static void AddTiles(List<Span> spans, float sourceStart, float sourceLength, float start, float length, float tile)
    {
        for (var at = 0f; at < length - 0.01f; at += tile)
        {
            var part = MathF.Min(tile, length - at);
            Add(spans, new Span(sourceStart, sourceLength * part / tile, start + at, part));
        }
    }

    private static void Add(List<Span> spans, Span span)
    {
        if (span.SourceLength > 0 && span.Length > 0)
            spans.Add(span);
    }

    private readonly record struct Span(float SourceStart, float SourceLength, float Start, float Length);
}
