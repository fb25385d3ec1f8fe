/*
 * Turns a text script into gestures ordered by frame and queues them on a PointerScript as the run
 * reaches those frames. Read parses every line up front, so a malformed one throws before anything
 * plays; Play then moves a cursor through the list, so an instance serves a single run.
 */
using System.Globalization;
using System.Numerics;

namespace App.Hosting;

/// <summary>A headless input script: one gesture a line, "FRAME tap X Y", "FRAME swipe X1 Y1 X2 Y2" or "FRAME back";
/// blank lines and lines starting with '#' are skipped.</summary>
public sealed class InputScriptFile
{
    private readonly List<(int Frame, Action<PointerScript> Gesture)> _gestures = [];
    private int _next;

    public static InputScriptFile Read(string path)
    {
        var script = new InputScriptFile();
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            script._gestures.Add(Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                ?? throw new ArgumentException($"{path}:{lineNumber}: cannot read '{line}' (expected 'FRAME tap X Y', 'FRAME swipe X1 Y1 X2 Y2' or 'FRAME back')"));
        }
        // Play stops at the first gesture not yet due, so a later line with an earlier frame must
        // be moved ahead.
        script._gestures.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        return script;
    }

    /// <summary>Starts every gesture due at <paramref name="frame"/>.</summary>
    public void Play(int frame, PointerScript pointer)
    {
        while (_next < _gestures.Count && _gestures[_next].Frame <= frame)
            _gestures[_next++].Gesture(pointer);
    }

    private static (int, Action<PointerScript>)? Parse(string[] words)
    {
        // NumberStyles.None admits digits only, so a frame of "-1" or "+5" is refused.
        if (words.Length < 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return null;
        // NaN marks a word that is no number: "5 tap 10 x" gives [10, NaN] and is refused.
        var numbers = words.Skip(2).Select(static w => float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : float.NaN).ToArray();
        if (numbers.Any(float.IsNaN))
            return null;
        // The count must match exactly, so "5 tap 10 20 30" gives null and Read throws.
        return (words[1], numbers.Length) switch
        {
            ("tap", 2) => (frame, p => p.Tap(new Vector2(numbers[0], numbers[1]))),
            ("swipe", 4) => (frame, p => p.Swipe(new Vector2(numbers[0], numbers[1]), new Vector2(numbers[2], numbers[3]))),
            ("back", 0) => (frame, static p => p.Back()),
            _ => null,
        };
    }
}
