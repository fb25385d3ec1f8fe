/*
 * Opens the gallery of presentation controls in the real window, lets the driver tap through it,
 * and checks the reactions by log order and four screenshots. Switch, tooltip, tabs, coin bar,
 * price texts and links each report their state in the log, so a control that is drawn but does
 * not react fails here.
 */
using App.Tests.Support;

namespace App.Tests;

// one window of this kit at a time: with the other window tests they load the shared machine enough to slow the game server
[Collection("PresentationWindows")]
public sealed class GalleryWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_gallery_shows_the_presentation_controls_and_a_tap_slides_the_switch_and_opens_the_tooltip()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_gallery_shows_the_presentation_controls_and_a_tap_slides_the_switch_and_opens_the_tooltip))[..^4];
        string[] shots = [prefix + "_gallery.png", prefix + "_gallery_tapped.png", prefix + "_gallery_hud.png", prefix + "_gallery_text.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--frames", "1500", "--gallery", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // State changes are checked as pairs: the switch goes from False to True, the tabs from
        // Dresses to Shoes, and the coin bar from 900 to 1,000 once the prize has landed.
        string[] expected =
        [
            "Cannot find icon for: no_such_icon", "[Gallery] shown; switch on: False", "[Gallery] tapped; switch on: True, tooltip showing: True", "[Gallery] copied: +250 coins",
            "[Gallery] done; coin landed: True",
            "[Gallery] tabs selected: Dresses", "[Gallery] hud shown; coins in the bar: 900, pooled sparkles: 2", "[Gallery] tabs selected after a tap: Shoes", "[Gallery] price texts: #FFFFFFFF payable, #8C8C8CFF not",
            "[Gallery] prize landed; coins in the bar: 1,000",
            "[UI] Link 1 on Links clicked", "[Gallery] text shown; links tapped: [1], tab sparkles: 1",
        ];
        // The position moves past each match, so a later entry cannot be met by an earlier
        // message.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        // The ordered search only proves the warning is there; this also fails when the same
        // missing icon is reported a second time.
        Assert.Single(log.Split('\n'), l => l.Contains("Cannot find icon for: no_such_icon", StringComparison.Ordinal));
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
