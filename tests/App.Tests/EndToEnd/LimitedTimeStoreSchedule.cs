using System.Globalization;
using System.Text.Json.Nodes;

namespace App.Tests.EndToEnd;

/// <summary>The limited-time store as a maintainer schedules it: a manual run from a day ago on the server's configuration, three
/// of the lip colours on sale per eight-hour period from level 2 on, each sold once through the store for 100 coins (the fourth
/// twice as likely to be drawn).</summary>
public static class LimitedTimeStoreSchedule
{
    public const int Price = 100;
    public const int UnlockAfterLevel = 2;
    public static readonly string[] Pieces = ["Lips_NudeBalm", "Lips_CoralGloss", "Lips_RubyMatte", "Lips_BerryStain"];

    /// <summary>Adds the store to the server configuration already in the data folder (or a new one).</summary>
    public static void Write(string data)
    {
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var config = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        var start = DateTime.UtcNow.Date.AddDays(-1);
        var end = DateTime.UtcNow.Date.AddDays(6);
        config["EventSchedule_LimitedTimeStore"] = JsonNode.Parse($$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
              { "WindowID": "lips1", "ConfigKey": "EventConfig_LimitedTimeStore", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } } ] } }
            """);
        config["EventConfig_LimitedTimeStore"] = JsonNode.Parse($$"""
            { "DisplayItemCount": 3, "RefreshTime": { "Hour": 8 }, "UnlockAfterLevel": {{UnlockAfterLevel}} }
            """);
        var items = string.Join(", ", Pieces.Select(static (piece, i) => $$"""
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "{{piece}}" } }, "Sources": [
              { "Type": "LimitedTimeStoreRewardSource", "Object": { "CountAvailable": 1, "SelectionWeight": {{(i == 3 ? 2 : 1)}},
                "Cost": { "Type": "CoinRewardSource", "Object": { "Amount": {{Price}} } } } } ] }
            """));
        config[CoutureLipsSet.Key] = CoutureLipsSet.Config(items);
        File.WriteAllText(path, config.ToJsonString());
    }

    /// <summary>Adds a featured store of the built-in lips collection in the pink tint, running from a day ago for
    /// <paramref name="hoursLeft"/> more hours, its menu button highlighted when asked.</summary>
    public static void WriteFeatured(string data, double hoursLeft, bool highlighted = false)
    {
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var config = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        var now = DateTime.UtcNow;
        config["EventSchedule_FeaturedStore"] = JsonNode.Parse($$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
              { "WindowID": "lips1", "ConfigKey": "EventConfig_FeaturedStore", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddHours(hoursLeft))}} } } ] } }
            """);
        config["EventConfig_FeaturedStore"] = JsonNode.Parse($$"""
            { "DisplayName": "Lip week", "CollectionDescription": { "Collection": ["couture", "couture_lips"] }, "UITint": "PINK", "HighlightWithCTA": {{(highlighted ? "true" : "false")}} }
            """);
        File.WriteAllText(path, config.ToJsonString());
    }

    public static string Date(DateTime d) => string.Create(CultureInfo.InvariantCulture,
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""");
}
