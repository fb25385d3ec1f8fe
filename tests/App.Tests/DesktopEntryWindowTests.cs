/*
 * Starts the real game, finds its X window by process id and compares the window's properties with
 * the desktop entry and icon picture in the repository. It then ends the game with a signal and
 * expects a clean exit.
 */
using App.Hosting;
using App.Tests.Support;

namespace App.Tests;

/// <summary>What a desktop reads off the game's window to tie it to its menu entry: the window's class against the entry's
/// StartupWMClass, and the window's icon against the picture the install script gives the entry.</summary>
public sealed class DesktopEntryWindowTests() : DataFolderTest("cc-desktop")
{
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(2);
    private const int SigTerm = 15;

    [WindowFact]
    public void The_game_window_has_the_menu_entrys_class_and_the_entrys_icon()
    {
        // Answers the first-run questions in advance, so that they do not hold up the start.
        FirstRunAnswers.GiveAll(data);
        using var app = RunningApp.Start("--data", data);
        Assert.True(app.WaitForOutput("[Window] opened", Bound), app.Output);
        var window = XWindowProperties.WindowOf(app.Id);
        Assert.True(window is not null, "no window of the game's process on the display");

        var entry = File.ReadAllLines(Path.Combine(RepositoryPaths.Root(), "deploy", "linux", "couture-cascade.desktop"));
        var startupClass = Assert.Single(entry, static line => line.StartsWith("StartupWMClass=", StringComparison.Ordinal))["StartupWMClass=".Length..];
        // WM_CLASS holds two strings, instance and class, and both must equal the entry's value.
        Assert.Equal($"WM_CLASS = \"{startupClass}\", \"{startupClass}\"", XWindowProperties.Text(window, "WM_CLASS"));
        Assert.Equal("WM_NAME = \"Couture Cascade\"", XWindowProperties.Text(window, "WM_NAME"));
        var icon = XWindowProperties.Cardinals(window, "_NET_WM_ICON");
        var picture = PngImage.Read(Path.Combine(RepositoryPaths.Root(), "content", DesktopIdentity.IconPath));
        // The icon property starts with width and height, followed by one value per pixel.
        // Comparing the whole rest below also means that only one icon size may be present.
        Assert.Equal([(uint)picture.Width, (uint)picture.Height], icon[..2]);
        Assert.True(Argb(picture).SequenceEqual(icon[2..]), "the window's icon is not the entry's picture");

        app.Signal(SigTerm);
        Assert.True(app.WaitForExit(Bound) == 0, app.Output);
    }

    /// <summary>
    /// Packs RGBA bytes into the ARGB values of the icon property: bytes 1, 2, 3, 255 become
    /// 0xFF010203.
    /// </summary>
    private static IEnumerable<uint> Argb(PngImage picture) =>
        picture.Rgba.Chunk(4).Select(static p => ((uint)p[3] << 24) | ((uint)p[0] << 16) | ((uint)p[1] << 8) | p[2]);
}
