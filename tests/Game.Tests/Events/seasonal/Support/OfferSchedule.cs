namespace Game.Tests.Events.Seasonal.Support;

/// <summary>Remote configuration for the offer events: a manual window around now and a configuration, under an event type.</summary>
public static class OfferSchedule
{
    public static string Remote(string type, DateTime now, string config) => $$"""
        { "EventSchedule_{{type}}": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "w1", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(6))}} } } ] } },
          "EventConfig_{{type}}": {{config}} }
        """;

    public static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) => $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}} }""";
}
