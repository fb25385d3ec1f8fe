/*
 * Drives the app along the level road and checks what the road offers a new player, a player seven
 * levels on, and one who has finished the last level. The run is given the seeded data folder and
 * a screenshot prefix. Its log must then hold the tour's lines in sequence, and its four pictures
 * must not be blank.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class LevelRoadWindowTests() : DataFolderTest("cc-road-window")
{
    [WindowFact]
    public void The_level_road_shows_the_next_level_the_levels_won_and_after_the_last_level_a_replayed_level()
    {
        // The last four characters are the ".png" ending, cut so that each shot can add its own
        // suffix and ending.
        var prefix = RepositoryPaths.Screenshot(nameof(The_level_road_shows_the_next_level_the_levels_won_and_after_the_last_level_a_replayed_level))[..^4];
        string[] shots = [prefix + "_new.png", prefix + "_later.png", prefix + "_end.png", prefix + "_replay.png"];
        foreach (var shot in shots)
            File.Delete(shot);
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // Written before the run, since the app is started on this same data folder.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"),
            """{ "SuperDiscoBallConfig": { "featureAvailable": true, "levelFeatureUnlocked": 0, "numWinsNeededToActivate": 10 } }""");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "1300", "--road-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[RoadTour] new player's road leads to level 1", "[RoadTour] road after 7 levels leads to level 8",
            "[RoadTour] road after the last level says: Replay a level", "[RoadTour] road after the last level replays a shipped level: True, start dialog shown for it",
        ];
        // The search position only moves forward, which makes this a check of order and not just
        // of presence. If a line is found at 100 and is 40 characters long, the next is sought
        // from 140, so one that appears only earlier counts as missing.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
