/*
 * Runs the fashion tour in the real window and checks that avatar, outfits, portrait and clothing
 * icons were shown, through the order of log messages, the files left in the data folder and the
 * screenshots. The tour also makes downloads fail on purpose, so the progress and failure displays
 * are covered in the same run.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class FashionWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_menu_shows_the_dressed_avatar_in_its_profile_look_and_three_outfits_with_its_portrait_and_baked_clothing_icons()
    {
        var prefix = RepositoryPaths.Screenshot("Fashion")[..^4];
        string[] shots = ["predownload", "menu_profile", "outfit1", "outfit2", "outfit3", "looks", "profile_icon", "looks_again", "clothing_icons", "download_progress", "download_failed"];
        foreach (var shot in shots)
            File.Delete($"{prefix}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--fashion-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Some entries are only pieces of a line. "[FashionTour] predownload " and ", panel shown"
        // leave out the text between them, which may differ from run to run, as does the number
        // before " of 3".
        string[] expected =
        [
            "[FashionTour] profile look saved", "[Fashion] Outfit views filled from the fashion save", "[FashionTour] predownload ", ", panel shown",
            "[FashionTour] menu shows Bottom_TulleMidiSkirt,Eyes_GoldenShimmer,Lips_OmbreRose,Shoes_BalletFlats,Top_RuffledPoetBlouse,Wig_BouncyCurls",
            "[FashionTour] outfit 1 shown", "[FashionTour] outfit 2 shown", "[FashionTour] outfit 3 shown", "[FashionTour] looks page preview shown with look ideas baked ", "[FashionTour] profile icon baked 1 times",
            "[FashionTour] looks page shown again with look ideas baked ",
            "[FashionTour] clothing icons baked 20/20", "[FashionTour] asking for 3 styles while downloads fail", "[FashionTour] download progress shown: Downloading styles ", " of 3",
            "[FashionTour] download failure shown: True",
        ];
        // Each search starts where the previous match ended, so the entries must appear in this
        // order and one piece of log cannot satisfy two of them.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        // The catalogue loads while the first scenes run, before or after the fashion save: only that it came counts.
        Assert.Contains("Remote catalogue 'v2_1_r/catalog_0.1.json' added", log);
        Assert.DoesNotContain("Failed to load FashionPieceView", log);
        Assert.Contains("We have assets! So lets request them!", log);
        Assert.True(File.Exists(Path.Combine(data, "Fashion", "UseHistory.json")), "clothing requests are recorded");
        // One cached PNG at any depth is enough, but GetFiles throws if the cache folder was never
        // created.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "ContentCache"), "*.png", SearchOption.AllDirectories));
        foreach (var shot in shots)
            Assert.True(PngImage.Read($"{prefix}_{shot}.png").DistinctColours() > 50, shot + " looks blank");
    }
}
