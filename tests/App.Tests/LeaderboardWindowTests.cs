/*
 * Runs the app through a scripted leaderboard tour and judges the run from what it leaves behind.
 * The test first seeds the data folder with a race event and a matching leaderboard, because the
 * run is pointed at that folder with --data. It then checks the exit code, the order of the tour's
 * lines in the game log, and that each screenshot holds a real picture.
 */
using System.Globalization;
using App.Tests.Support;

namespace App.Tests;

public sealed class LeaderboardWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>
    /// Midnight UTC of today moved by whole or part days, so Day(-3) is 00:00 three days ago. The
    /// invariant culture keeps the text the same whatever the machine's regional settings.
    /// </summary>
    private static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture);

    [WindowFact]
    public void A_lone_player_races_simulated_players_through_the_invitation_the_standings_and_the_results()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_lone_player_races_simulated_players_through_the_invitation_the_standings_and_the_results))[..^4];
        string[] shots = [.. new[] { "icon", "starting", "ladder", "ladder_top", "ladder_dragged", "instructions", "results", "results_chest" }.Select(s => prefix + "_" + s + ".png")];
        // A picture kept from an earlier run would otherwise pass for one taken by this run.
        foreach (var shot in shots)
            File.Delete(shot);
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_Race": { "_eventID": "catwalk_cup", "_isDormant": false, "_requiredLevel": 0, "_startTimeUTC": "{{Day(-3)}}", "_endTimeUTC": "{{Day(2)}}" } }
        """);
        var start = DateTime.UtcNow.AddDays(-3);
        // The window runs from three days ago to two days ahead (-3 + 5), so the present falls
        // inside it. A cohort of 20 has room for the 11 simulated players and the player, the 12
        // rows the log must report.
        File.WriteAllText(Path.Combine(data, "gameserver", GameServer.EventLeaderboards.EventLeaderboardFile.FileName), $$"""
        [ { "id": "catwalk_cupdown", "maxCohortSize": 20, "startTime": "{{start:O}}", "endTime": "{{start.AddDays(5):O}}" } ]
        """);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3000", "--simulated-players", "11", "--leaderboard-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The fragments leave out the rank, which is not fixed here, but the "th" after it rules
        // out 1st, 2nd and 3rd: the standings must open with the player lower down.
        LogOrder.AssertInOrder(log, ["[LeaderboardTour] invitation: Rank ", "[LeaderboardTour] standings: 12 rows, the player's ", "th, pinned False, background 744",
            "[LeaderboardTour] at the top, pinned True, background 744", "[LeaderboardTour] dragged: 3 of 12 rows culled", "[LeaderboardTour] instructions: 3, Rank ", "[LeaderboardTour] results: You placed ", "[LeaderboardTour] first place's Gold chest shows 2 rewards: True"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
