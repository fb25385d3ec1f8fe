namespace App.Tests.EndToEnd;

/// <summary>A season as a maintainer schedules it on the server's configuration, for the season screens: the spring season pass
/// (a week from a day ago; its first milestone, one win, gives <see cref="TokensForTheFirstWin"/> tokens), the spring season
/// collection beside it with two looks of three pieces (each sold for tokens and in the season chest once, which wears the
/// season chest's skin), and two earlier
/// seasons of one look each: autumn, over fifty days ago, and winter, over ten days ago.</summary>
public static class SeasonScreensSchedule
{
    public const int TokensForTheFirstWin = 1000;
    public const string SeasonName = "Spring";
    public const string ChestSkin = "season_chest";
    public static readonly string[] WinterPieces = ["Top_CableKnitSweater", "Dress_KnitSweaterDress"];
    public static readonly string[] SpringPieces = ["Dress_MermaidGownSapphire", "Top_VelvetOperaCoat", "Shoes_GlassSlippers", "Dress_CrystalCoutureGown", "Bottom_BrocadeBallSkirt", "Wig_RainbowMane"];

    /// <summary>Writes the schedule; the spring season's second chance starts at <paramref name="secondChanceStart"/> when given
    /// (none: no start), or is switched off; the winter season's collection rewards its completion with <paramref name="winterCompletionCoins"/>
    /// when given.</summary>
    public static void Write(string data, DateTime now, int firstWinTokens = TokensForTheFirstWin, DateTime? secondChanceStart = null, bool secondChanceDisabled = false,
        int? winterCompletionCoins = null)
    {
        var winterCompletion = winterCompletionCoins is { } coins ? $$""" "CompletionRewardMilestones": [ { "UnlockType": "UNLOCK", "FullCollection": true, "Reward": {{Coins(coins)}} } ], """ : "";
        var secondChance = (secondChanceStart is { } start ? $$""" "SecondChanceStart": {{Date(start)}}, """ : "") + (secondChanceDisabled ? "\"SecondChanceDisabled\": true, " : "");
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "spring", "ConfigKey": "SeasonPass_Spring", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(6))}} } } ] } },
          "SeasonPass_Spring": {
            "AnalyticsID": "spring_pass", "StartLevel": 1, "LocalizationTableKey": "SeasonPass", "LocalizedTitleStringKey": "Spring",
            "Milestones": [ { "Goal": 1, "FreeReward": { "Type": "TokenReward", "Object": { "Quantity": {{firstWinTokens}} } }, "PaidReward": {{Coins(1000)}} },
                            { "Goal": 2, "FreeReward": {{Coins(200)}}, "PaidReward": {{Coins(2000)}} } ],
            "InfiniteMilestones": [ { "Goal": 2, "Reward": {{Coins(50)}} } ],
            "GameSpecificConfig": {{SeasonPassSchedule.ThemeLayout}}
          },
          "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "autumn_collection", "ConfigKey": "SeasonCollection_Autumn", "Window": { "Start": {{Date(now.AddDays(-80))}}, "End": {{Date(now.AddDays(-50))}} } },
            { "WindowID": "winter_collection", "ConfigKey": "SeasonCollection_Winter", "Window": { "Start": {{Date(now.AddDays(-40))}}, "End": {{Date(now.AddDays(-10))}} } },
            { "WindowID": "spring_collection", "ConfigKey": "SeasonCollection_Spring", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(6))}} } } ] } },
          "SeasonCollection_Autumn": {{Season("autumn", "Autumn", "autumn", [("Harvest", ["Bottom_HighWaistJeans"])])}},
          "SeasonCollection_Winter": {{Season("winter", "Winter", "winter", [("Cosy Knits", WinterPieces)], "", winterCompletion)}},
          "SeasonCollection_Spring": {{Season("spring", SeasonName, "spring", [("Ballroom", SpringPieces[..3]), ("Gala", SpringPieces[3..])], secondChance)}}
        }
        """);
    }

    private static string Season(string id, string name, string passId, (string Name, string[] Pieces)[] looks, string extra = "", string collectionExtra = "") => $$"""
        {
          {{extra}}"SeasonCollectionID": "{{id}}", "DisplayName": "{{name}} Season", "SeasonPassID": "{{passId}}", "CollectionID": "season_{{id}}",
          "Images": { "RewardChestID": "{{ChestSkin}}" },
          "ChestCost": { "Type": "TokensRewardSource", "Object": { "Amount": 399 } },
          "SeasonReminderConfig": { "TimesToShow": [ { "Day": 3 }, { "Day": 1 } ] },
          "CollectionConfig": { "Type": "NestedCollectionConfigDirect", "Object": { {{collectionExtra}}"DisplayName": "{{name}} Collection", "CollectionID": "season_{{id}}",
            "IsItemSourceOfTruth": false, "ChildCollections": [ {{string.Join(", ", looks.Select(l => Look(id, l.Name, l.Pieces)))}} ] } }
        }
        """;

    private static string Look(string season, string name, string[] pieces) => $$"""
        { "Type": "SingleCollectionConfig", "Object": { "DisplayName": "{{name}}", "CollectionID": "season_{{season}}_{{name.ToLowerInvariant().Replace(' ', '_')}}",
          "Items": [ {{string.Join(", ", pieces.Select(p => Piece(season, p)))}} ] } }
        """;

    private static string Piece(string season, string identifier) => $$"""
        { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "{{identifier}}" } }, "Sources": [
          { "Type": "SeasonCollectionRewardSource", "Object": { "SeasonID": "season_{{season}}", "CountAvailable": 1, "Cost": { "Type": "TokensRewardSource", "Object": { "Amount": 300 } } } },
          { "Type": "GachaRewardSource", "Object": { "CountAvailable": 1 } } ] }
        """;

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
