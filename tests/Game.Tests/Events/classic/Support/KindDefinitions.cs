using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Classic.Support;

/// <summary>Definition texts of the offer, watch-ads and refer-a-friend kinds, running from an hour before the fixture's start for three days.</summary>
public static class KindDefinitions
{
    public static readonly DateTime Opens = EventsFixture.Start.AddHours(-1);
    public static readonly DateTime Closes = EventsFixture.Start.AddDays(3);

    public static string Make(string type, string id, JArray steps, JObject? fields = null)
    {
        var definition = new JObject
        {
            ["_eventID"] = id,
            ["_eventDataType"] = type,
            ["_eventTitleText"] = id + " title",
            ["_iapID"] = id + "_offer",
            ["_requiredLevel"] = 0,
            ["_startTimeUTC"] = Definitions.Time(Opens),
            ["_endTimeUTC"] = Definitions.Time(Closes),
            ["_repeatCooldown"] = "1.00:00:00",
            ["_repeatAmount"] = 0,
            ["_eventIconKey"] = "Icon",
            ["_eventDialogKey"] = "Dialog",
            ["_eventSteps"] = steps,
        };
        if (fields is not null)
            definition.Merge(fields);
        return definition.ToString();
    }

    /// <summary>Offer steps: each a product ("FREE" for free) with its coins.</summary>
    public static JArray OfferSteps(params (string Product, int Coins)[] steps) =>
        [.. steps.Select(static s => new JObject { ["ProductID"] = s.Product, ["_stepRewards"] = Coins(s.Coins) })];

    /// <summary>Counted steps: each its goal with its coins.</summary>
    public static JArray CountedSteps(params (int Goal, int Coins)[] steps) =>
        [.. steps.Select(static s => new JObject { ["_stepGoal"] = s.Goal, ["_stepRewards"] = Coins(s.Coins) })];

    private static JArray Coins(int coins) => [new JObject { ["EventReward"] = 1, ["RewardQuantity"] = coins }];
}
