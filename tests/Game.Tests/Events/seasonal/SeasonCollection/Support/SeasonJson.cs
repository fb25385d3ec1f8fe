/*
 * Builds the JSON that remote configuration would deliver for seasons, piece by piece from raw
 * strings. Remote assembles a whole document for one spring season, while Window, Config and
 * Catalogue are also used separately to schedule several. Config and Catalogue both write the
 * nested collection through the same helper, so a caller must give them the same collection id,
 * name and piece for the two copies to agree. In the raw strings single braces are JSON and double
 * braces insert a value.
 */
namespace Game.Tests.Events.Seasonal.SeasonCollection.Support;

/// <summary>Remote configuration of seasons as a maintainer writes it: manual windows, season configurations with their
/// collection of tops paid in tokens, and the season pass the season runs beside.</summary>
public static class SeasonJson
{
    /// <summary>
    /// First item of a season's tops unless a piece is given, at 100 tokens.
    /// </summary>
    public const string Tee = "Top_CottonTee";
    /// <summary>
    /// Added at 250 tokens only when no piece is given. Naming a piece, even the tee, leaves a
    /// season with that single item.
    /// </summary>
    public const string Camisole = "Top_SilkCamisole";

    /// <summary>
    /// The extras must be complete JSON properties without a trailing comma, because Config adds
    /// the comma itself. The season always expects "spring_pass", so any other passWindow gives a
    /// pass that it does not accept as its own.
    /// </summary>
    public static string Remote(DateTime now, double daysLeft, string? seasonExtras, string passWindow, bool withPass, double passDaysLeft, int passStartLevel = 1)
    {
        // Starting a day ago makes the window already open at the first start-up. The pass shares
        // this start but has its own end.
        var start = now.AddDays(-1);
        var end = now.AddDays(daysLeft);
        // The fragment ends with a comma, so it can be replaced by an empty text and still leave a
        // valid document. Both the schedule and the pass configuration are left out in that case.
        var pass = withPass ? $$"""
            "EventSchedule_SeasonPass": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ {{Window(passWindow, "Pass_Spring", start, now.AddDays(passDaysLeft))}} ] } },
            "Pass_Spring": { "StartLevel": {{passStartLevel}}, "Milestones": [ { "Goal": 1, "FreeReward": { "Type": "TokenReward", "Object": { "Quantity": 300 } } } ],
                             "InfiniteMilestones": [ { "Goal": 2, "Reward": { "Type": "TokenReward", "Object": { "Quantity": 20 } } } ] },
            """ : "";
        return $$"""
            { {{pass}}
              "EventSchedule_SeasonCollection": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ {{Window("spring", "Season_Spring", start, end)}} ] } },
              "Season_Spring": {{Config("spring", "season_spring", "Spring Season", seasonExtras)}},
              {{Catalogue(("season_spring", "Spring Season", null))}}
            }
            """;
    }

    public static string Window(string id, string configKey, DateTime start, DateTime end) =>
        $$"""{ "WindowID": "{{id}}", "ConfigKey": "{{configKey}}", "Window": { "Start": {{Date(start)}}, "End": {{Date(end)}} } }""";

    /// <summary>A season configuration: its season id, the id and name of its nested collection, its pass "spring_pass".</summary>
    public static string Config(string seasonID, string collectionID, string name, string? extras = null, string? piece = null) => $$"""
        { "SeasonCollectionID": "{{seasonID}}", "DisplayName": "{{name}}", "SeasonPassID": "spring_pass", "CollectionID": "{{collectionID}}",
          "TokenConversionRewardType": { "Type": "ZTReward", "Object": { "Quantity": 0 } },
          {{(extras is null ? "" : extras + ",")}}
          "CollectionConfig": {{Nested(collectionID, name, piece)}} }
        """;

    /// <summary>The catalogue's keys: each season's nested collection under "Nested_" + its id.</summary>
    public static string Catalogue(params (string CollectionID, string Name, string? Piece)[] seasons) =>
        $$"""
        "AllCollectionKeys": { "CollectionKeys": [ {{string.Join(", ", seasons.Select(static s => "\"Nested_" + s.CollectionID + "\""))}} ] },
        {{string.Join(",\n", seasons.Select(static s => "\"Nested_" + s.CollectionID + "\": " + Nested(s.CollectionID, s.Name, s.Piece)))}}
        """;

    /// <summary>A season's tops: the tee (or <paramref name="piece"/>) at 100 tokens and the camisole at 250, one copy each.</summary>
    private static string Nested(string collectionID, string name, string? piece) => $$"""
        { "Type": "NestedCollectionConfigDirect", "Object": { "DisplayName": "{{name}}", "CollectionID": "{{collectionID}}", "ChildCollections": [
          { "Type": "SingleCollectionConfig", "Object": { "DisplayName": "{{name}} Tops", "CollectionID": "{{collectionID}}_tops", "Items": [
            {{Item(piece ?? Tee, collectionID, 100)}}{{(piece is null ? ", " + Item(Camisole, collectionID, 250) : "")}} ] } } ] } }
        """;

    /// <summary>
    /// The value written as "SeasonID" is the collection id, such as "season_spring", not the
    /// shorter season id "spring".
    /// </summary>
    private static string Item(string piece, string seasonCollectionID, int tokens) => $$"""
        { "Reward": { "Type": "FashionPieceReward", "Object": { "Identifier": "{{piece}}" } }, "Sources": [
          { "Type": "SeasonCollectionRewardSource", "Object": { "SeasonID": "{{seasonCollectionID}}", "CountAvailable": 1,
            "Cost": { "Type": "TokensRewardSource", "Object": { "Amount": {{tokens}} } } } } ] }
        """;

    /// <summary>
    /// Written down to whole seconds and without a time zone, so fractions of a second are lost on
    /// the way.
    /// </summary>
    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
