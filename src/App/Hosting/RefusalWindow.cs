using System.Numerics;
using Engine.Backends.Raylib;
using Engine.Data;
using Engine.Logging;
using Engine.Rendering;

namespace App.Hosting;

/// <summary>A small window that tells the player why the game cannot start, in the window system's own font (the game's content
/// may be what is missing), until it is closed, Escape is pressed or <c>stopRequested</c> answers true.</summary>
public static class RefusalWindow
{
    public const int Width = 640;
    private const int MinimumHeight = 240;
    private const int Margin = 32;
    private const float HeadingSize = 30;
    private const float TextSize = 20;
    private const float LineGap = 6;
    private const string Heading = "Couture Cascade cannot start";
    private const string Footer = "Press Escape or close this window.";
    private const float TextTop = Margin + HeadingSize + 3 * LineGap;
    private static readonly Color Paper = Color.FromHex("#FBE3EE");

    /// <summary>Shows <paramref name="message"/>; a frame limit and a screenshot path (tests) end it after that many frames
    /// with a PNG of the last one. Logs and returns when there is no display to open it on.</summary>
    public static void Show(string message, Func<bool> stopRequested, int? frames = null, string? screenshotPath = null)
    {
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(Width, MinimumHeight, Heading, DesktopIdentity.WindowClass, DesktopIdentity.Icon(ContentFolder.Locate()));
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning($"The message could not be shown in a window: {exception.Message}");
            return;
        }
        using (window)
        {
            var lines = Wrap(window, message, Width - 2 * Margin);
            var height = (int)(TextTop + lines.Count * (TextSize + LineGap) + 2 * LineGap + TextSize + Margin);
            if (height > MinimumHeight)
                window.Resize(Width, height);
            for (var frame = 0; !window.CloseRequested && !stopRequested() && (frames is null || frame < frames); frame++)
            {
                if (screenshotPath is not null && frame + 1 == frames)
                    window.RequestScreenshot(screenshotPath);
                Draw(window, lines);
            }
        }
    }

    private static void Draw(RaylibWindow window, IReadOnlyList<string> lines)
    {
        window.BeginFrame(Paper);
        window.DrawText(Heading, new Vector2(Margin, Margin), HeadingSize, UiParts.Ink);
        var y = TextTop;
        foreach (var line in lines)
        {
            window.DrawText(line, new Vector2(Margin, y), TextSize, UiParts.Ink);
            y += TextSize + LineGap;
        }
        window.DrawText(Footer, new Vector2(Margin, window.ScreenHeight - Margin - TextSize), TextSize, UiParts.Ink);
        window.EndFrame();
    }

    /// <summary>The message in lines that fit <paramref name="width"/>, broken between words (a word longer than a line keeps a line of its own).</summary>
    private static List<string> Wrap(RaylibWindow window, string message, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && window.MeasureText(null, longer, TextSize, TextSize / 10).X > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }
}
