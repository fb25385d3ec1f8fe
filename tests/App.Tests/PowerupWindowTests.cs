/*
 * Runs the app's powerup showcase in a process of its own and checks that each listed effect was
 * logged as shot and left an image with something drawn on it.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class PowerupWindowTests() : DataFolderTest("cc-powerups")
{
    /// <summary>
    /// Each name is both the suffix of a screenshot and part of a log line, so it must match the
    /// showcase's own spelling: "bomb" needs "[Showcase] bomb shot mid-effect" and a file ending in
    /// "_bomb.png".
    /// </summary>
    private static readonly string[] Shots =
    [
        "rocket_horizontal", "rocket_vertical", "bomb", "helicopter", "disco_ball", "super_disco_ball",
        "rocket_rocket", "bomb_bomb", "rocket_bomb", "helicopter_rocket", "helicopter_bomb", "disco_rocket", "disco_bomb", "disco_disco",
    ];

    [WindowFact]
    public void Every_powerup_and_combination_is_shot_mid_effect_on_a_drawn_board()
    {
        var prefix = RepositoryPaths.Screenshot("Powerups")[..^".png".Length];
        foreach (var shot in Shots)
            File.Delete($"{prefix}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--showcase-powerups", prefix, "--frames", "6000", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Showcase done", log);
        Assert.DoesNotContain("ERROR", log);
        Assert.All(Shots, shot =>
        {
            Assert.Contains($"[Showcase] {shot} shot mid-effect", log);
            var image = PngImage.Read($"{prefix}_{shot}.png");
            Assert.True(image.DistinctColours() > 40, $"{shot} looks blank");
        });
    }
}
