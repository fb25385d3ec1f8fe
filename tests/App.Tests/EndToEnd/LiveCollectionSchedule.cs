using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The game's collection event as a maintainer schedules it: a manual window on the server's configuration and a track
/// of four milestones whose first (one red piece, <see cref="FirstPrize"/> coins) a won level passes, before longer ones: a
/// collection bonus, 300 coins and the top prize of 1000 coins; its screens wear the garden-party theme.</summary>
public static class LiveCollectionSchedule
{
    public const int FirstPrize = 150;
    public const int SecondGoal = 200;
    public const int StepCount = 4;

    /// <summary>The library theme the event's screens wear.</summary>
    public const string Theme = "GardenParty";

    public static void Write(string data, DateTime start, DateTime end)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_CollectionEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "gems1", "ConfigKey": "EventConfig_CollectionEvent", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } } ] } },
          "EventConfig_CollectionEvent": { "AnalyticsID": "gem_hunt", "TopPrizeMilestone": 3, "Milestones": [
            { "Goal": 1, "Reward": {{Coins(FirstPrize)}} },
            { "Goal": {{SecondGoal}}, "Reward": { "Type": "CollectionEventBonusReward", "Object": { "Quantity": 2 } } },
            { "Goal": 300, "Reward": {{Coins(300)}} }, { "Goal": 500, "Reward": {{Coins(1000)}} } ],
            "SkinningConfig": { "BaseSkinningConfigs": [ { "Library": "Themes", "Key": "{{Theme}}" } ] } }
        }
        """);
    }

    /// <summary>The first menu of a new player, past the daily gift and the event's start popup.</summary>
    public static MainMenuScene GreetedMenu(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(0);
        CloseTheStartPopup(game);
        return menu;
    }

    /// <summary>Waits for the event's start popup after the menu settled and closes it with its cross.</summary>
    public static void CloseTheStartPopup(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true }, "the collection event's start popup opens");
        var popup = game.Find<CollectionEventPopupDialog>()!;
        Assert.Equal(StepCount, popup.Panels.Count);
        game.Tap(popup.CloseButton!);
        game.StepUntil(() => game.Find<CollectionEventPopupDialog>() is null, "the start popup closes");
    }

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
