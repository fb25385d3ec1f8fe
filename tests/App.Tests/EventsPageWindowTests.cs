/*
 * Starts the driver process with the events page tour in windows of several shapes, then judges
 * the run by its exit code, its log and three screenshots. Before each launch, five or eight
 * shipped events are copied into the server configuration of the data folder that the process
 * receives as --data. Their dates are moved around today, so the timers on the page can be
 * predicted whatever day the test runs.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using App.Tests.Support;

namespace App.Tests;

/// <summary>
/// GalleryWindowTests names the same collection, so xUnit does not run the two classes in parallel
/// with each other.
/// </summary>
[Collection("PresentationWindows")]
public sealed class EventsPageWindowTests() : DataFolderTest("cc-events-page")
{
    /// <summary>The five events a player past ten levels meets on the shipped calendar.</summary>
    private static readonly string[] Five = ["ClassicEvent_WeeklyRunway", "ClassicEvent_RubyRush", "ClassicEvent_SeasonPass", "ClassicEvent_WelcomeOffer", "ClassicEvent_InviteFriend"];

    private static readonly string[] Eight = [.. Five, "ClassicEvent_VideoTreats", "ClassicEvent_StyleSale", "ClassicEvent_TreasureTrove"];

    /// <summary>
    /// Window width and height, the screen text expected in the log, and the number of cards. A
    /// wide window gets a screen three quarters as wide as it is high: 640 high gives 480, 720 high
    /// gives 540.
    /// </summary>
    public static TheoryData<int, int, string, int> Shapes => new()
    {
        { 540, 960, "screen 540x960", 5 },
        { 960, 640, "screen 480x640 in a 960x640 window", 5 },
        { 1280, 720, "screen 540x720 in a 1280x720 window", 5 },
        { 450, 1000, "screen 450x1000", 5 },
        { 540, 960, "screen 540x960", 8 },
        { 960, 640, "screen 480x640 in a 960x640 window", 8 },
        { 1280, 720, "screen 540x720 in a 1280x720 window", 8 },
        { 450, 1000, "screen 450x1000", 8 },
    };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Every_card_of_the_events_page_lies_under_its_heading_with_its_timer_and_the_lowest_is_dragged_into_view_and_opens_on_a_tap(int width, int height, string screen, int events)
    {
        var prefix = RepositoryPaths.Screenshot($"{nameof(EventsPageWindowTests)}_{events}_events_{width}x{height}")[..^4];
        // Screenshots of an earlier run would satisfy the checks below even if this run drew
        // nothing.
        foreach (var shot in new[] { "page", "scrolled", "opened" })
            File.Delete($"{prefix}_{shot}.png");
        RunTheShippedEvents(events == 5 ? Five : Eight);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "3000", "--place-window", $"{width},{height},0,0",
            "--events-page-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        var page = Line(log, "page");
        Assert.Contains($"page: {screen}, area on screen, under the heading, {events} cards: ", page);
        Assert.DoesNotContain(" above", page);
        // The event ends at midnight UTC six days after today's, so during today between five and
        // six days remain: at 15:00 UTC the timer reads 5d 9h.
        Assert.Matches(@"weekly_wins \w+ \(5d \d+h\)", page);
        Assert.Matches(@"invite_friend \w+ \(no timer\)", page);
        Assert.Contains("inside the area: True", Line(log, "dragged"));
        Assert.DoesNotContain("opened nothing", Line(log, "tapped"));
        Assert.Contains("[EventsPageTour] done", log);
        foreach (var shot in new[] { "page", "scrolled", "opened" })
            Assert.True(PngImage.Read($"{prefix}_{shot}.png").DistinctColours() > 20, shot + " looks blank");
    }

    /// <summary>
    /// A step name counts only when a space or a colon and space follows it. Two matching lines
    /// make SingleOrDefault throw, and none raises an error that carries the whole log.
    /// </summary>
    private static string Line(string log, string step) =>
        log.Split('\n').SingleOrDefault(l => l.Contains($"[EventsPageTour] {step} ", StringComparison.Ordinal) || l.Contains($"[EventsPageTour] {step}: ", StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException($"no {step} line in:\n{log}");

    /// <summary>The server's configuration: the shipped calendar's entries for <paramref name="keys"/>, each running from yesterday for a week.</summary>
    private void RunTheShippedEvents(string[] keys)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "content", "BuiltinConfigData", "EmbeddedServer", "remote-config.json")))!.AsObject();
        var config = new JsonObject();
        foreach (var key in keys)
        {
            // A JsonNode can have only one parent, so the entry must be cloned before it is added
            // to the new object.
            var entry = shipped[key]!.DeepClone().AsObject();
            // Entries without a start time are copied as they are and get no dates.
            if (entry.ContainsKey("_startTimeUTC"))
            {
                entry["_startTimeUTC"] = Day(-1);
                entry["_endTimeUTC"] = Day(6);
            }
            config[key] = entry;
        }
        var path = EmptyServerConfiguration.PathIn(data);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, config.ToJsonString());
    }

    private static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture);
}
