/*
 * Has the app show a level for each obstacle family and photograph it before and during a hit. One
 * run covers the whole list, and the log and the pairs of pictures are checked afterwards. A
 * family passes when its first picture is not blank and the second differs from it by enough
 * pixels, as counted by ChangedPixels.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class ObstacleWindowTests() : DataFolderTest("cc-obstacles")
{
    /// <summary>
    /// These names are matched against the log and form the picture names, such as
    /// Obstacles_grass_before.png, so they must equal the ones the showcase uses.
    /// </summary>
    private static readonly string[] Families = ["grass", "crates", "honey", "jelly", "bush", "chains", "owl_statues", "safe_roof", "potions", "cupboards", "curtains", "drills", "magic_hats", "dispensers",
        "balloons", "vases", "gem_total", "ducks", "duck_crates", "pumpkins_piggy_banks",
        "treasure_map", "birdhouses", "seed_boxes",
        "bow_ties_lanterns", "frogs", "big_ducks", "coins", "teacup_shelves", "soil",
        "dynamite_box", "dynamite_blast", "ice_machines", "lightbulbs", "mole_boxes",
        "oysters_soaps", "pouches_rock_gems", "honey_pots", "potted_plants",
        "honey_pot_break", "gummy_maker", "gummy_maker_break", "gummy_containers", "gummy_container_break"];

    [WindowFact]
    public void Each_obstacle_level_is_shot_before_and_mid_hit_and_the_hit_changes_the_board()
    {
        var prefix = RepositoryPaths.Screenshot("Obstacles")[..^".png".Length];
        foreach (var family in Families)
            foreach (var shot in new[] { "before", "hit" })
                File.Delete($"{prefix}_{family}_{shot}.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(900), "--showcase-obstacles", prefix, "--frames", "26000", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Obstacle showcase done", log);
        // The word anywhere in the log fails the test, with no notice excused.
        Assert.DoesNotContain("ERROR", log);
        // Goes through every family even after one fails, so a single long run reports all the
        // failures together.
        Assert.All(Families, family =>
        {
            Assert.Contains($"[Obstacles] {family} shot mid-hit", log);
            var before = PngImage.Read($"{prefix}_{family}_before.png");
            var hit = PngImage.Read($"{prefix}_{family}_hit.png");
            Assert.True(before.DistinctColours() > 40, $"{family} looks blank");
            Assert.True(ChangedPixels(before, hit) > 200, $"the hit left {family} looking as before");
        });
    }

    /// <summary>
    /// Compares every second pixel in both directions, a quarter of the picture: 100 by 100 pixels
    /// give 2,500 comparisons. The caller's limit of 200 therefore stands for roughly 800 changed
    /// pixels, and a change of step would need a new limit.
    /// </summary>
    private static int ChangedPixels(PngImage a, PngImage b)
    {
        var changed = 0;
        // The smaller height and width bound the loops, so pictures of unequal size are compared
        // only where they overlap.
        for (var y = 0; y < Math.Min(a.Height, b.Height); y += 2)
            for (var x = 0; x < Math.Min(a.Width, b.Width); x += 2)
                if (a.Pixel(x, y) != b.Pixel(x, y))
                    changed++;
        return changed;
    }
}
