using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Lays text out in a box: rich-text runs, word wrapping, alignment, auto-size and the visible-character count.</summary>
public static class TextLayoutEngine
{
    public static TextLayout Layout(string text, TextSettings settings, Vector2 box, IRenderBackend measurer)
    {
        var runs = RichText.Parse(text, settings.RichText);
        if (!settings.AutoSize)
            return LayoutAt(runs, settings, settings.Size, box, measurer);
        int low = (int)MathF.Ceiling(settings.MinSize), high = (int)MathF.Floor(settings.MaxSize);
        var best = LayoutAt(runs, settings, low, box, measurer);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            var attempt = LayoutAt(runs, settings, mid, box, measurer);
            if (Fits(attempt, box))
            {
                best = attempt;
                low = mid;
            }
            else
                high = mid - 1;
        }
        return best;
    }

    private static bool Fits(TextLayout layout, Vector2 box) =>
        layout.Size.Y <= box.Y + 0.01f && layout.Size.X <= box.X + 0.01f;

    private static TextLayout LayoutAt(List<TextRun> runs, TextSettings settings, float size, Vector2 box, IRenderBackend measurer)
    {
        var scale = size / settings.Size;
        var lines = new List<List<Piece>> { new() };
        var x = 0f;
        foreach (var run in runs)
        {
            var runSize = (run.Size ?? settings.Size) * run.SizeScale * scale;
            foreach (var token in Tokens(run))
            {
                if (token == "\n")
                {
                    lines.Add([]);
                    x = 0;
                    continue;
                }
                var sprite = run.SpriteName is null ? null : settings.SpriteLookup?.Invoke(run.SpriteName);
                var width = Measure(token, run, sprite, runSize, settings, measurer);
                var isSpace = token == " ";
                if (settings.Wrap && !isSpace && x + width > box.X + 0.01f && lines[^1].Any(p => !p.IsSpace))
                {
                    TrimTrailingSpaces(lines[^1]);
                    lines.Add([]);
                    x = 0;
                }
                if (isSpace && x == 0 && lines.Count > 1 && lines[^1].Count == 0)
                    continue;
                lines[^1].Add(new Piece(token, run, sprite, runSize, x, width, isSpace));
                x += width;
            }
        }
        return Place(lines, settings, size, box);
    }

    private static TextLayout Place(List<List<Piece>> lines, TextSettings settings, float size, Vector2 box)
    {
        var heights = lines.Select(l => l.Count == 0 ? size : l.Max(p => p.Size)).ToList();
        var total = 0f;
        for (var i = 0; i < lines.Count; i++)
            total += i == lines.Count - 1 ? heights[i] : heights[i] * settings.LineSpacing;
        var top = (box.Y - total) * Factor(settings.Vertical);
        var placed = new List<PlacedRun>();
        var widest = 0f;
        var remaining = settings.VisibleCharacters < 0 ? int.MaxValue : settings.VisibleCharacters;
        var characters = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = line.Count == 0 ? 0 : line[^1].X + line[^1].Width;
            widest = MathF.Max(widest, width);
            var left = (box.X - width) * Factor(settings.Horizontal);
            foreach (var piece in Merge(line))
            {
                var count = piece.Sprite is null && piece.Run.SpriteName is null ? piece.Text.Length : 1;
                characters += count;
                var shown = Math.Min(count, remaining);
                remaining -= shown;
                if (shown <= 0)
                    continue;
                var visibleText = piece.Run.SpriteName is null ? piece.Text[..shown] : "";
                var position = new Vector2(left + piece.X, top + (heights[i] - piece.Size) * 0.8f);
                placed.Add(new PlacedRun(visibleText, position, piece.Size, piece.Width, piece.Run.Color ?? settings.Color, piece.Run.Bold, piece.Sprite, i, piece.Run.Link));
            }
            top += heights[i] * settings.LineSpacing;
        }
        return new TextLayout(placed, size, new Vector2(widest, total), lines.Count, characters);
    }

    private static IEnumerable<Piece> Merge(List<Piece> line)
    {
        Piece? open = null;
        foreach (var piece in line)
        {
            if (open is { } o && piece.Sprite is null && piece.Run.SpriteName is null && o.Run.SpriteName is null
                && o.Run.Color == piece.Run.Color && o.Run.Bold == piece.Run.Bold && o.Size == piece.Size)
            {
                open = o with { Text = o.Text + piece.Text, Width = piece.X + piece.Width - o.X };
                continue;
            }
            if (open is not null)
                yield return open.Value;
            open = piece;
        }
        if (open is not null)
            yield return open.Value;
    }

    private static float Measure(string token, TextRun run, Sprite? sprite, float size, TextSettings settings, IRenderBackend measurer)
    {
        if (run.SpriteName is not null)
            return sprite is null ? size : size * sprite.Rect.Width / sprite.Rect.Height;
        var face = run.Bold ? settings.BoldFont ?? settings.Font : settings.Font;
        return measurer.MeasureText(face?.At(size), token, size, settings.CharacterSpacing * size).X;
    }

    private static IEnumerable<string> Tokens(TextRun run)
    {
        if (run.SpriteName is not null)
        {
            yield return "";
            yield break;
        }
        var text = run.Text.Replace("\r\n", "\n");
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is not (' ' or '\n'))
                continue;
            if (i > start)
                yield return text[start..i];
            yield return text[i].ToString();
            start = i + 1;
        }
        if (start < text.Length)
            yield return text[start..];
    }

    private static void TrimTrailingSpaces(List<Piece> line)
    {
        while (line.Count > 0 && line[^1].IsSpace)
            line.RemoveAt(line.Count - 1);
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

    private readonly record struct Piece(string Text, TextRun Run, Sprite? Sprite, float Size, float X, float Width, bool IsSpace);
}
