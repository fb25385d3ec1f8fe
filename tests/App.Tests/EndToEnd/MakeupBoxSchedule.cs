using System.Text.Json.Nodes;
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The lipstick box as a maintainer schedules it on the server's configuration: a run from a day ago for six more
/// days selling the box "LipsBox" twice for 300 coins from the default level (19 won levels) on; the lip colours are in that box. The store's rating prompt is off, so no sheet covers the menu.</summary>
public static class MakeupBoxSchedule
{
    public const int Price = 300;
    public const int MaxPurchaseCount = 2;
    public const int UnlockAfterLevel = 19;
    public static readonly string[] Pieces = ["Lips_NudeBalm", "Lips_CoralGloss", "Lips_RubyMatte", "Lips_BerryStain"];

    public static void Write(string data)
    {
        var path = Path.Combine(data, "gameserver", "remote-config.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var config = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        var window = $$"""{ "Start": {{LimitedTimeStoreSchedule.Date(DateTime.UtcNow.AddDays(-1))}}, "End": {{LimitedTimeStoreSchedule.Date(DateTime.UtcNow.AddDays(6))}} }""";
        config["EventSchedule_MakeupBox_Lips"] = JsonNode.Parse($$"""
            { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
              { "WindowID": "lips1", "ConfigKey": "EventConfig_MakeupBox_Lips", "Window": {{window}} } ] } }
            """);
        config["EventConfig_MakeupBox_Lips"] = JsonNode.Parse($$"""
            { "Collection": { "Collection": ["couture", "couture_lips"] },
              "RewardSource": { "Type": "CoinRewardSource", "Object": { "Amount": {{Price}} } },
              "GachaReward": { "Type": "GachaReward", "Object": { "GachaBoxName": "LipsBox" } },
              "AnalyticsSubSource": "lipstick", "MaxPurchaseCount": {{MaxPurchaseCount}} }
            """);
        var items = string.Join(", ", Pieces.Select(static piece => $$"""
            { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "{{piece}}" } }, "Sources": [
              { "Type": "GachaRewardSource", "Object": { "CountAvailable": 1, "BoxName": "LipsBox", "DisplayName": "Lipstick Box", "KeyPrice": 5 } } ] }
            """));
        config[CoutureLipsSet.Key] = CoutureLipsSet.Config(items);
        config["AskForReviewConfg"] = JsonNode.Parse("""{ "Version": 1, "Enabled": false }""");
        File.WriteAllText(path, config.ToJsonString());
    }

    /// <summary>The menu of a player with the box's level won, once the box's run sells it.</summary>
    public static MainMenuScene SettleWhileOnSale(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(UnlockAfterLevel);
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Lips().IsActive(), "the lipstick box's run starts");
        return menu;
    }

    public static MakeupBoxEvent Lips() => EventsManager.Instance!.GetEvent<MakeupBoxEvent>(MakeupBoxEvent.LipsEventType)!;
}
