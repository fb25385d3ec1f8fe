/*
 * Turns a tagged string into a flat list of runs, each with its text and complete style. Parse
 * walks the source once, collecting literal characters in a buffer; when TryApply accepts a tag,
 * the buffer is flushed as a run in the style that held before it. Open tags live on the Style
 * stack, whose top is the current style. A refused tag is no error: its characters simply join the
 * literal text.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Parses the rich-text subset: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;b&gt;, &lt;size=N&gt; or &lt;size=N%&gt;, &lt;link&gt; or
/// &lt;link=id&gt; (numbered in order from 0), each closed by its end tag, and &lt;sprite name=X&gt;. Anything else, and every tag when rich text is off, stays literal text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(255, 0, 0), ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255), ["yellow"] = new(255, 255, 0), ["orange"] = new(255, 165, 0), ["purple"] = new(160, 32, 240),
        ["silver"] = new(192, 192, 192), ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128),
    };

    public static List<TextRun> Parse(string source, bool richText = true)
    {
        var runs = new List<TextRun>();
        Parse(source, richText, runs);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/>, cleared first; plain text adds its one run without allocating.</summary>
    public static void Parse(string source, bool richText, List<TextRun> runs)
    {
        runs.Clear();
        if (!richText || !source.Contains('<'))
        {
            if (source.Length > 0)
                runs.Add(new TextRun(source));
            return;
        }
        var state = new Style();
        var pending = new StringBuilder();
        var links = 0;
        var i = 0;
        while (i < source.Length)
        {
            var close = source[i] == '<' ? source.IndexOf('>', i + 1) : -1;
            // Taken before TryApply changes the stack, because the buffered text belongs to the
            // old style.
            var before = state.Current;
            if (close > i && TryApply(source[(i + 1)..close], ref state, ref links, out var sprite))
            {
                Flush(runs, pending, before);
                // A sprite pushes nothing; it becomes a run with empty text that takes the colour,
                // size and link around it.
                if (sprite is not null)
                    runs.Add(state.Current with { Text = "", SpriteName = sprite });
                i = close + 1;
                continue;
            }
            // After a refused tag only its opening bracket is taken as text, so a valid tag that
            // starts later, even before the same closing bracket, is still found.
            pending.Append(source[i]);
            i++;
        }
        // Tags left open at the end hold up to the last character.
        Flush(runs, pending, state.Current);
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, TextRun style)
    {
        if (pending.Length == 0)
            return;
        runs.Add(style with { Text = pending.ToString() });
        pending.Clear();
    }

    private static bool TryApply(string tag, ref Style state, ref int links, out string? sprite)
    {
        sprite = null;
        var current = state.Current;
        switch (tag.ToLowerInvariant())
        {
            case "b":
                state.Push(current with { Bold = true });
                return true;
            // An end tag with no matching open tag makes Pop return false and so stays visible as
            // text.
            case "/b" or "/color" or "/size" or "/link":
                return state.Pop(tag[1..]);
        }
        if (tag.Equals("link", StringComparison.OrdinalIgnoreCase) || tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase))
        {
            // The number counts link tags from 0 in source order; an id after "link=" is accepted
            // but not kept.
            state.Push(current with { Link = links++ }, "link");
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..].Trim('"'), out var color))
        {
            state.Push(current with { Color = color }, "color");
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TrySize(tag[5..].Trim('"'), current, out var sized))
        {
            state.Push(sized, "size");
            return true;
        }
        if (tag.StartsWith("sprite name=", StringComparison.OrdinalIgnoreCase))
        {
            sprite = tag[12..].Trim().Trim('"');
            // An empty name refuses the tag, which then stays literal.
            return sprite.Length > 0;
        }
        return false;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (Named.TryGetValue(value, out color))
            return true;
        try
        {
            color = Color.FromHex(value);
            // A value that parses as hex but lacks the leading # is still refused.
            return value.StartsWith('#');
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool TrySize(string value, TextRun current, out TextRun sized)
    {
        sized = current;
        var percent = value.EndsWith('%');
        if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number <= 0)
            return false;
        // Percentages multiply, while a plain number starts over: size=20 then size=50% gives Size
        // 20 with SizeScale 0.5, another size=50% gives 0.25, and size=30 inside that gives Size
        // 30 with SizeScale 1.
        sized = percent ? current with { SizeScale = current.SizeScale * number / 100f } : current with { Size = number, SizeScale = 1f };
        return true;
    }

    /// <summary>The open tags as a stack of styles; an end tag pops back to before its matching open tag.</summary>
    private struct Style()
    {
        /// <summary>
        /// The bottom entry is the unstyled base, so Current has something to read at any time.
        /// Create the struct with new Style(), since default would leave the list null.
        /// </summary>
        private readonly List<(string Tag, TextRun Run)> _stack = [("", new TextRun(""))];

        public readonly TextRun Current => _stack[^1].Run;

        public readonly void Push(TextRun run, string tag = "b") => _stack.Add((tag, run));

        public readonly bool Pop(string tag)
        {
            var at = _stack.FindLastIndex(e => e.Tag.Equals(tag, StringComparison.OrdinalIgnoreCase));
            // Index 0 is the base entry, which must stay; -1 means no such tag is open.
            if (at <= 0)
                return false;
            // Tags opened after the matching one close with it: in b, color, /b both the bold and
            // the colour end.
            _stack.RemoveRange(at, _stack.Count - at);
            return true;
        }
    }
}
