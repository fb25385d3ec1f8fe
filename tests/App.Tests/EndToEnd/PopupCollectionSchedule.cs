using System.Text.Json.Nodes;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>A pop-up collection as a maintainer sets one up on the server: a limited-time "Resort" collection put first in the couture
/// tree, its pieces (four unless told) sold once each through the pop-up store for <see cref="Price"/> coins, and the event selling it from
/// <see cref="UnlockAfterLevel"/> won levels on, its manual window ending <c>hoursLeft</c> from now.</summary>
public static class PopupCollectionSchedule
{
    public const int Price = 200;
    public const int UnlockAfterLevel = 3;
    public const string CollectionName = "Resort";
    public static readonly string[] Pieces = ["Top_VelvetOperaCoat", "Dress_MermaidGownSapphire", "Shoes_GlassSlippers", "Wig_RainbowMane"];

    /// <summary>More pieces than the store's frame shows at once.</summary>
    public static readonly string[] MorePieces = [.. Pieces, "Dress_CrystalCoutureGown", "Bottom_BrocadeBallSkirt"];

    public static void Write(string data, double hoursLeft = 5 * 24, string[]? pieces = null)
    {
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var config = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        var table = BuiltInConfigTable.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "content", "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv")));
        var couture = JsonNode.Parse(table["Collection_Couture"].Data)!;
        couture["Object"]!["CollectionKeys"]!.AsArray().Insert(0, "Collection_Couture_Resort");
        config["Collection_Couture"] = couture;
        var items = string.Join(", ", (pieces ?? Pieces).Select(static piece => $$"""
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "{{piece}}" } }, "Sources": [
              { "Type": "PopupCollectionRewardSource", "Object": { "CountAvailable": 1, "Cost": { "Type": "CoinRewardSource", "Object": { "Amount": {{Price}} } } } } ] }
            """));
        config["Collection_Couture_Resort"] = JsonNode.Parse($$"""
            { "Type": "SingleCollectionConfig", "Object": { "DisplayName": "{{CollectionName}}", "CollectionID": "couture_resort", "AnalyticsID": "couture_resort",
              "AnalyticsCompleteSubsource": "couture", "IsItemSourceOfTruth": false, "IsLimitedTimeCollection": true, "ExpandInPlace": false,
              "UnlockSource": { "Type": "PopupCollectionUnlockSource", "Object": {} }, "Items": [ {{items}} ] } }
            """);
        var now = DateTime.UtcNow;
        config["EventSchedule_PopupCollection"] = JsonNode.Parse($$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
              { "WindowID": "resort1", "ConfigKey": "EventConfig_PopupCollection", "Window": { "Start": {{LimitedTimeStoreSchedule.Date(now.AddDays(-1))}}, "End": {{LimitedTimeStoreSchedule.Date(now.AddHours(hoursLeft))}} } } ] } }
            """);
        config["EventConfig_PopupCollection"] = JsonNode.Parse($$"""
            { "DisplayName": "Resort pop-up", "CollectionDescription": { "Collection": ["couture", "couture_resort"] }, "UnlockAfterLevel": {{UnlockAfterLevel}} }
            """);
        File.WriteAllText(path, config.ToJsonString());
    }
}
