using System.Text.Json.Nodes;

namespace App.Tests.EndToEnd;

/// <summary>The leaderboard race of <see cref="LiveLeaderboardSchedule"/> on the points of a collection event of one step (one
/// red piece, 150 coins) over the same window, with the event-progress ad offer of <see cref="EventProgressAdSchedule"/>.</summary>
public static class LeaderboardFlyInSchedule
{
    public static void Write(string data)
    {
        LiveLeaderboardSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        var config = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        config["EventConfig_LeaderboardEvent"]!["CollectionEventID"] = "CollectionEvent";
        var schedule = JsonNode.Parse(config["EventSchedule_LeaderboardEvent"]!.ToJsonString())!;
        var window = schedule["ManualSchedules"]!["Windows"]![0]!;
        (window["WindowID"], window["ConfigKey"]) = ("gems1", "EventConfig_CollectionEvent");
        config["EventSchedule_CollectionEvent"] = schedule;
        config["EventConfig_CollectionEvent"] = JsonNode.Parse("""
            { "AnalyticsID": "gem_hunt", "Milestones": [ { "Goal": 1, "Reward": { "Type": "CoinsReward", "Object": { "Quantity": 150 } } } ] }
            """);
        EventProgressAdSchedule.AddTo(config);
        File.WriteAllText(path, config.ToJsonString());
    }
}
