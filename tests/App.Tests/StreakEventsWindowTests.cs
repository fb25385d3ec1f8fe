/*
 * Prepares a live collection and a promotion schedule in the data folder, then runs the driver's
 * streak events tour in a window. The files must be written before the child process starts, as it
 * works from the same folder. The exit code, the order of the log lines and the colours in the
 * screenshots decide the result.
 */
using System.Text.Json.Nodes;
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class StreakEventsWindowTests() : DataFolderTest("cc-streak-events-window")
{
    [WindowFact]
    public void The_streak_events_tour_shows_the_promotions_when_out_of_lives_the_streak_tutorial_the_badge_and_the_event_quit_panels()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_streak_events_tour_shows_the_promotions_when_out_of_lives_the_streak_tutorial_the_badge_and_the_event_quit_panels))[..^4];
        string[] shots = [.. new[] { "out_of_lives_promos", "tutorial", "tutorial_description", "level_start_badge", "quit_event_progress", "quit_event_reward" }
            .Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // The range runs from yesterday to six days ahead, so the event is open whenever the test
        // runs and cannot end during it.
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        var config = Path.Combine(data, "gameserver", "remote-config.json");
        // The whole config is parsed and written back with only PromoSchedule replaced, so its
        // other keys survive.
        var remote = JsonNode.Parse(File.ReadAllText(config))!.AsObject();
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value, here UTC times around the present.
        remote["PromoSchedule"] = JsonNode.Parse($$"""
            {"Windows": [{"Name": "Test", "PromoIDs": ["glam_chain_1", "season_look_sunset"],
              "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6):yyyy-MM-ddTHH:mm:ssZ}}"}]}
            """);
        File.WriteAllText(config, remote.ToJsonString());

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--streak-events-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log,
        [
            "[StreakEventsTour] a player before level 32 with a streak of 2 and no lives",
            "[StreakEventsTour] out of lives with promotions: glam_chain_1,season_look_sunset",
            "[StreakEventsTour] streak tutorial shown", "[StreakEventsTour] the tutorial's end opened the description",
            "[StreakEventsTour] level start badge: art/gems/gem_red", "[StreakEventsTour] quit panel: Quit now and you lose the ",
            "[StreakEventsTour] quit panel: 1/1 Quit now and you miss this reward!", "[StreakEventsTour] done",
        ]);
        // More than 50 distinct colours are required, so a picture of one flat colour fails even
        // though its file exists.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
