using System.Text.Json.Nodes;

namespace App.Tests.EndToEnd;

/// <summary>The live collection event with the event-progress ad offer switched on from the first level: every won level with a
/// red piece offers "+<see cref="Bonus"/>" points.</summary>
public static class EventProgressAdSchedule
{
    public const int Bonus = 25;

    public static void Write(string data)
    {
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        var config = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        AddTo(config);
        File.WriteAllText(path, config.ToJsonString());
    }

    /// <summary>The offer on every level from the first, for one point or more, adding <see cref="Bonus"/> points.</summary>
    public static void AddTo(JsonObject config) =>
        config["EventProgressAdsConfig"] = JsonNode.Parse($$"""
            { "Active": true, "LevelMin": 1, "LevelsBetweenOffers": 0, "ProgressThreshold_RedGummyEvent": 1,
              "ProgressThreshold_GreenGummyEvent": 1, "ProgressThreshold_AirplaneEvent": 1, "Multiplier": "+{{Bonus}}" }
            """);
}
