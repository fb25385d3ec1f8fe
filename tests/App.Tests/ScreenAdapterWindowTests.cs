using App.Tests.Support;

namespace App.Tests;

[Collection("PresentationWindows")]
public sealed class ScreenAdapterWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void A_resized_window_with_a_notch_lays_out_the_menu_a_dialog_and_a_level_clamped_to_the_phone_and_tablet_shapes_and_between_bars_beyond_them()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_resized_window_with_a_notch_lays_out_the_menu_a_dialog_and_a_level_clamped_to_the_phone_and_tablet_shapes_and_between_bars_beyond_them))[..^4];
        (string Shot, int Width, int Height)[] shots =
            [("menu_wide", 768, 1024), ("menu_tall", 450, 1000), ("stars_dialog", 450, 1000), ("menu_landscape", 960, 640), ("stars_dialog_landscape", 960, 640),
             ("menu_narrow", 360, 1000), ("level_tall", 450, 1000), ("level_wide", 768, 1024), ("level_landscape", 960, 640)];
        foreach (var (shot, _, _) in shots)
            File.Delete($"{prefix}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "2400", "--resize-tour", prefix, "--safe-area", "48,32", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // a tablet shape is 704 units across, a tall phone 1171 units high; the 540 x 960 layout sits inside both, the menu's HUD under the kept-clear top;
        // the level's top panel and powerup bar keep their centred places on the tall phone and come in to the kept-clear edges on the tablet;
        // a landscape window shows the tablet shape at its full height between bars, with the menu's title, Play and the dialog's button on it,
        // and a window narrower than the tallest phone shows that phone's shape at its full width between bars
        string[] expected =
        [
            "[ResizeTour] menu_wide: screen 768x1024, canvas 704x939, unsafe top 48px, title on screen clear of the counters, play on screen",
            "[ResizeTour] menu_tall: screen 450x1000, canvas 527x1171, unsafe top 48px, title on screen clear of the counters, play on screen",
            "[ResizeTour] stars_dialog: screen 450x1000, count 0, close button on screen",
            "[ResizeTour] menu_landscape: screen 480x640 in a 960x640 window, canvas 704x939, unsafe top 48px, title on screen clear of the counters, play on screen",
            "[ResizeTour] stars_dialog_landscape: screen 480x640 in a 960x640 window, count 0, close button on screen",
            "[ResizeTour] menu_narrow: screen 360x800 in a 360x1000 window, canvas 527x1171, unsafe top 48px, title on screen clear of the counters, play on screen",
            "[ResizeTour] level_tall: screen 450x1000, canvas 527x1171, top panel 96px down, powerup bar 93px up",
            "[ResizeTour] level_wide: screen 768x1024, canvas 704x939, top panel 48px down, powerup bar 32px up",
            "[ResizeTour] level_landscape: screen 480x640 in a 960x640 window, canvas 704x939, top panel 48px down, powerup bar 32px up", "[ResizeTour] done",
        ];
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var (shot, width, height) in shots)
        {
            var image = PngImage.Read($"{prefix}_{shot}.png");
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 20, shot + " looks blank");
        }
    }
}
