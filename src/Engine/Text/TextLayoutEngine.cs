/*
 * Turns a string into placed runs in three steps: LayoutScratch splits it into tokens, BreakLines
 * measures them and breaks them into lines at one font size, and Place aligns the lines and writes
 * the runs into the TextLayout. Auto-size repeats the middle step over the same tokens to search
 * for a size. The scratch lists are shared by all layouts on a thread, so one layout must end
 * before the next begins there, and a SpriteLookup callback must not lay out text itself.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Lays text out in a box: rich-text runs, word wrapping, alignment, auto-size and the visible-character count.</summary>
public static class TextLayoutEngine
{
    // The tokens and line breaks of the layout under way, reused by every layout on the thread.
    [ThreadStatic]
    private static LayoutScratch? _scratch;

    public static TextLayout Layout(string text, TextSettings settings, Vector2 box, IRenderBackend measurer)
    {
        var layout = new TextLayout();
        Layout(text, settings, box, measurer, layout);
        return layout;
    }

    /// <summary>Lays the text out into <paramref name="layout"/>, reusing its list of placed runs.</summary>
    public static void Layout(string text, TextSettings settings, Vector2 box, IRenderBackend measurer, TextLayout layout)
    {
        var scratch = _scratch ??= new LayoutScratch();
        scratch.Tokenize(text, settings.RichText);
        var runs = scratch.Runs;
        var size = settings.Size;
        if (settings.AutoSize)
        {
            // Binary search over whole sizes for the largest that fits. If none fits, or the range
            // holds no more than one whole size, the rounded-up minimum is used, even if the text
            // overflows.
            int low = (int)MathF.Ceiling(settings.MinSize), high = (int)MathF.Floor(settings.MaxSize);
            size = low;
            while (low < high)
            {
                // Rounded up so that low = mid always advances: with low 10 and high 11, rounding
                // down would try 10 forever.
                var mid = (low + high + 1) / 2;
                BreakLines(scratch, runs, settings, mid, box, measurer);
                if (Fits(BlockSize(scratch, mid, settings.LineSpacing), box))
                {
                    size = mid;
                    low = mid;
                }
                else
                    high = mid - 1;
            }
        }
        // Needed after the search too, because the scratch holds the lines of the last size tried,
        // which may be one that did not fit.
        BreakLines(scratch, runs, settings, size, box, measurer);
        Place(scratch, settings, size, box, layout);
    }

    /// <summary>
    /// The small tolerance keeps float rounding from rejecting text that fits exactly; the wrap
    /// test uses the same one.
    /// </summary>
    private static bool Fits(Vector2 size, Vector2 box) => size.Y <= box.Y + 0.01f && size.X <= box.X + 0.01f;

    /// <summary>Fills the scratch lines with the pieces of the tokens at this size, wrapping at the box width.</summary>
    private static void BreakLines(LayoutScratch scratch, List<TextRun> runs, TextSettings settings, float size, Vector2 box, IRenderBackend measurer)
    {
        // Shrinks or grows sizes set by tags along with the label: with settings.Size 20 and a
        // trial size of 10, a run of size 30 is laid out at 15.
        var scale = size / settings.Size;
        var pieces = scratch.Pieces;
        var lineStarts = scratch.LineStarts;
        pieces.Clear();
        lineStarts.Clear();
        lineStarts.Add(0);
        var x = 0f;
        foreach (var (runIndex, start, token) in scratch.Tokens)
        {
            if (token == "\n")
            {
                lineStarts.Add(pieces.Count);
                x = 0;
                continue;
            }
            var run = runs[runIndex];
            var runSize = (run.Size ?? settings.Size) * run.SizeScale * scale;
            var sprite = run.SpriteName is null ? null : settings.SpriteLookup?.Invoke(run.SpriteName);
            var width = Measure(token, run, sprite, runSize, settings, measurer);
            var isSpace = token == " ";
            // A word wraps only if the line already has something other than spaces, so a word
            // wider than the box stays whole on its own line and overflows.
            if (settings.Wrap && !isSpace && x + width > box.X + 0.01f && scratch.LastLineHasText())
            {
                // Trimming must come before the new line start is added, as it works on the last
                // line and changes the piece count recorded as that start.
                scratch.TrimTrailingSpaces();
                lineStarts.Add(pieces.Count);
                x = 0;
            }
            // Drops spaces at the start of every line but the first, whether the break came from
            // wrapping or from a line end in the text.
            if (isSpace && x == 0 && lineStarts.Count > 1 && pieces.Count == lineStarts[^1])
                continue;
            pieces.Add(new LayoutPiece(token, runIndex, start, token.Length, run, sprite, runSize, x, width, isSpace));
            x += width;
        }
    }

    /// <summary>The widest line and the height of the scratch lines, each as tall as its largest piece.</summary>
    private static Vector2 BlockSize(LayoutScratch scratch, float size, float lineSpacing)
    {
        var total = 0f;
        var widest = 0f;
        var lines = scratch.LineStarts.Count;
        for (var i = 0; i < lines; i++)
        {
            var height = scratch.LineHeight(i, size);
            // Spacing applies between lines, not after the last: two lines of height 20 at spacing
            // 1.5 take 30 + 20 = 50.
            total += i == lines - 1 ? height : height * lineSpacing;
            widest = MathF.Max(widest, scratch.LineWidth(i));
        }
        return new Vector2(widest, total);
    }

    private static void Place(LayoutScratch scratch, TextSettings settings, float size, Vector2 box, TextLayout layout)
    {
        var block = BlockSize(scratch, size, settings.LineSpacing);
        // Negative when the block is taller than the box: a block of 140 in a box of 100 starts at
        // -20 when centred, spilling equally at both ends.
        var top = (box.Y - block.Y) * Factor(settings.Vertical);
        var placed = layout.BeginRuns();
        var remaining = settings.VisibleCharacters < 0 ? int.MaxValue : settings.VisibleCharacters;
        var characters = 0;
        var lines = scratch.LineStarts.Count;
        for (var i = 0; i < lines; i++)
        {
            var height = scratch.LineHeight(i, size);
            var left = (box.X - scratch.LineWidth(i)) * Factor(settings.Horizontal);
            var (first, end) = scratch.LineRange(i);
            LayoutPiece? open = null;
            // Runs one step past the last piece, where piece is null, so that the open piece is
            // placed too.
            for (var p = first; p <= end; p++)
            {
                var piece = p < end ? scratch.Pieces[p] : (LayoutPiece?)null;
                if (open is { } o && piece is { } next && CanMerge(o, next))
                {
                    open = scratch.Join(o, next);
                    continue;
                }
                if (open is { } done)
                    PlaceOne(placed, scratch.TextOf(done), done, settings, left, top, height, i, ref characters, ref remaining);
                open = piece;
            }
            top += height * settings.LineSpacing;
        }
        layout.Finish(size, block, lines, characters);
    }

    /// <summary>
    /// A sprite tag stays apart from its neighbours even when no sprite was found for it.
    /// </summary>
    private static bool CanMerge(LayoutPiece open, LayoutPiece piece) =>
        piece.Sprite is null && piece.Run.SpriteName is null && open.Run.SpriteName is null
        && open.Run.Color == piece.Run.Color && open.Run.Bold == piece.Run.Bold && open.Size == piece.Size;

    private static void PlaceOne(List<PlacedRun> placed, string text, LayoutPiece piece, TextSettings settings, float left, float top, float height, int line,
        ref int characters, ref int remaining)
    {
        // A sprite counts as one character. The total includes hidden characters: two pieces of 5
        // and 4 with a limit of 7 show 5 and 2, and count 9.
        var count = piece.Sprite is null && piece.Run.SpriteName is null ? text.Length : 1;
        characters += count;
        var shown = Math.Min(count, remaining);
        remaining -= shown;
        if (shown <= 0)
            return;
        // A sprite that was not found is placed with empty text, which TextPainter skips, but its
        // width stays reserved.
        var visibleText = piece.Run.SpriteName is null ? text[..shown] : "";
        // Lines up the baselines of mixed sizes, taken at 0.8 of the size: a piece of 20 on a line
        // of 40 moves down 16, so its baseline is at 16 + 16 = 32, as is that of a piece of 40.
        var position = new Vector2(left + piece.X, top + (height - piece.Size) * 0.8f);
        placed.Add(new PlacedRun(visibleText, position, piece.Size, piece.Width, piece.Run.Color ?? settings.Color, piece.Run.Bold, piece.Sprite, line, piece.Run.Link));
    }

    private static float Measure(string token, TextRun run, Sprite? sprite, float size, TextSettings settings, IRenderBackend measurer)
    {
        // Keeps the sprite's proportions at the run's height: a 32 by 16 sprite at size 20 is 40
        // wide. A missing one takes a square.
        if (run.SpriteName is not null)
            return sprite is null ? size : size * sprite.Rect.Width / sprite.Rect.Height;
        var face = run.Bold ? settings.BoldFont ?? settings.Font : settings.Font;
        return measurer.MeasureText(face?.At(size), token, size, settings.CharacterSpacing * size).X;
    }

    private static float Factor(HorizontalAlignment alignment) => alignment switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    private static float Factor(VerticalAlignment alignment) => alignment switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };

}
