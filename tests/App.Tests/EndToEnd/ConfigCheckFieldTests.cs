/*
 * Runs the game without a display on a remote-config file written for each case, and compares the
 * lines it prints about that file, whole and in order, with the expected ones. The static helpers
 * build JSON for schedule windows, which the case table splices in beside hand-written members.
 * The theory then wraps a case's members in one object, writes the file, starts the process and
 * checks its lines and exit code. The expected exit code is derived from the expected lines: none
 * means 0, one or more means 1.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>An operator's remote configuration checked with the game's "--check-config DIR" before it goes live: one line for each bad
/// field, naming the key and the field, and exit 1; a sound text gives no line and exit 0.</summary>
public sealed class ConfigCheckFieldTests() : DataFolderTest("cc-check-config")
{
    /// <summary>
    /// Starts the lines for a value the game will not use. A line starting with "the game takes the
    /// value of" reports a fault in a value that is still used, yet it also leads to exit 1.
    /// </summary>
    private const string Refuses = "the game refuses the value of ";

    /// <summary>
    /// By default the window opened a day ago and ends in six days, so it is open while the check
    /// runs. In these raw strings a doubled brace inserts a value and a single brace is JSON.
    /// </summary>
    private static string Window(string id, string configKey, double startDays = -1, double endDays = 6) =>
        $$"""{ "WindowID": "{{id}}", "ConfigKey": "{{configKey}}", "Window": { "Start": {{Date(startDays)}}, "End": {{Date(endDays)}} } }""";

    /// <summary>
    /// The "is var" pattern matches whatever the value, so it only names one instant from which the
    /// four date parts are read. Zero minutes and seconds round the time down to the hour: 14:37
    /// becomes 14:00.
    /// </summary>
    private static string Date(double days) => DateTime.UtcNow.AddDays(days) is var d
        ? $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": 0, "Second": 0 }""" : "";

    /// <summary>
    /// Gives a bare "key": value member without outer braces, so that cases can join several with
    /// commas. Its one window has index 0, hence "ManualSchedules.Windows[0]" in the expected
    /// lines.
    /// </summary>
    private static string Manual(string key, string window) => "\"" + key + "\": " + $$"""{ "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ {{window}} ] } }""";

    /// <summary>
    /// The WindowID here must equal the SeasonPassID of the season below. The case that uses
    /// "winter_pass" instead breaks this link and expects a line from both schedules.
    /// </summary>
    private static readonly string WinterPass = Manual("EventSchedule_SeasonPass", Window("couture_winter_pass", "SeasonPass_CoutureWinter"));

    /// <summary>
    /// The season points at its pass through the SeasonPassID of SeasonCollection_CoutureWinter, so
    /// its own WindowID "winter" plays no part in the match.
    /// </summary>
    private static readonly string WinterSeason = Manual("EventSchedule_SeasonCollection", Window("winter", "SeasonCollection_CoutureWinter"));

    /// <summary>
    /// Each row holds a label, the members of the config object and the expected lines in printed
    /// order. Messages count steps from one but field paths count from zero, so "step 2" and
    /// "_eventSteps[1]" are the same step. An unknown field alone leaves the value in use; beside a
    /// negative number its line takes the refusing start as well.
    /// </summary>
    public static TheoryData<string, string, string[]> Texts => new()
    {
        { "a sound event and the winter season beside its pass", $$"""
            "ClassicEvent_Ruby": { "_eventID": "ruby_collection", "_requiredLevel": 0, "_repeatCooldown": "4.00:00:00" }, {{WinterPass}}, {{WinterSeason}},
            "Match3WinStreak": { "rewards": [ { "reward_list": ["ROCKET_HORIZONTAL"] }, { "reward_list": ["BOMB", "DISCO"] } ] }
            """, [] },
        { "a misspelt field", """ "ClassicEvent_Ruby": { "_eventID": "ruby_collection", "_repeatCooldwn": "1.00:00:00" } """,
            ["the game takes the value of \"ClassicEvent_Ruby\", but The event ruby_collection skips a field it does not have (field _repeatCooldwn)"] },
        { "a negative level and a negative goal", """
            "ClassicEvent_Ruby": { "_eventID": "ruby_collection", "_requiredLevel": -3, "_eventSteps": [ { "_stepGoal": 4 }, { "_stepGoal": -5, "_stepGols": 2 } ] }
            """,
            [
                Refuses + "\"ClassicEvent_Ruby\" and keeps its last good one: The event ruby_collection skips a field it does not have (field _eventSteps[1]._stepGols)",
                Refuses + "\"ClassicEvent_Ruby\" and keeps its last good one: The event ruby_collection is refused: its required level -3 is negative (field _requiredLevel)",
                Refuses + "\"ClassicEvent_Ruby\" and keeps its last good one: The event ruby_collection is refused: the goal -5 of its step 2 is negative (field _eventSteps[1]._stepGoal)",
            ]
        },
        { "an event without its id", """ "ClassicEvent_Ruby": { "_isDormant": false, "_requiredLevel": 2 } """,
            [Refuses + "\"ClassicEvent_Ruby\" and keeps its last good one: An event text without an id is skipped (field _eventID)"] },
        { "month 14 in a schedule", """
            "EventSchedule_EndlessDeals": { "Schedule": "ONE_SHOT", "OneShotSchedule": { "Start": { "Year": 2027, "Month": 14, "Day": 1 }, "End": { "Year": 2027, "Month": 3, "Day": 40 } } }
            """,
            [
                Refuses + "\"EventSchedule_EndlessDeals\" and keeps its last good one: OneShotSchedule.Start: Month 14 is outside 1 to 12",
                Refuses + "\"EventSchedule_EndlessDeals\" and keeps its last good one: OneShotSchedule.End: Day 40 is outside 1 to 31",
            ]
        },
        { "a gift that is no piece", """ "Match3WinStreak": { "rewards": [ { "reward_list": ["ROCKET_HORIZONTAL"] }, { "reward_list": ["BOMB", "DISCO_BALL"] } ] } """,
            [Refuses + "\"Match3WinStreak\" and keeps its last good one: rewards[1].reward_list[1] \"DISCO_BALL\" is not a piece the streak gives "
                + "(ROCKET_HORIZONTAL, ROCKET_VERTICAL, BOMB, HELICOPTER, DISCO, SUPER_DISCO)"] },
        { "a season whose pass window has another id", $$"""{{Manual("EventSchedule_SeasonPass", Window("winter_pass", "SeasonPass_CoutureWinter"))}}, {{WinterSeason}}""",
            [
                Refuses + "\"EventSchedule_SeasonPass\" and keeps its last good one: ManualSchedules.Windows[0]: the pass SeasonPass_CoutureWinter gives season tokens, "
                    + "and no window of EventSchedule_SeasonCollection names a season whose SeasonPassID is its WindowID \"winter_pass\", so its tokens could not be granted",
                "the game takes the value of \"EventSchedule_SeasonCollection\", but ManualSchedules.Windows[0]: the season SeasonCollection_CoutureWinter names the pass "
                    + "\"couture_winter_pass\" (field SeasonPassID), which is the WindowID of no window of EventSchedule_SeasonPass, so the season waits and never starts",
            ]
        },
        { "a pass giving tokens with no season", WinterPass,
            [Refuses + "\"EventSchedule_SeasonPass\" and keeps its last good one: ManualSchedules.Windows[0]: the pass SeasonPass_CoutureWinter gives season tokens, "
                + "and no window of EventSchedule_SeasonCollection names a season whose SeasonPassID is its WindowID \"couture_winter_pass\", so its tokens could not be granted"] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Check_config_names_each_bad_field_in_a_line_of_its_own(string text, string remoteConfig, string[] lines)
    {
        var folder = Path.Combine(data, "gameserver");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "remote-config.json");
        // The outer braces are added here, so a case's text must be members only.
        File.WriteAllText(file, "{" + remoteConfig + "}");

        var check = AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), "--check-config", folder);

        // Keeps only the lines that start with the file's path and a colon, and cuts that start
        // off: the 2 covers the colon and the space. Other output is ignored, and Trim removes a
        // carriage return left by the split.
        var found = check.Output.Split('\n').Select(static l => l.Trim()).Where(l => l.StartsWith(file + ": ", StringComparison.Ordinal)).Select(l => l[(file.Length + 2)..]);
        Assert.Equal(lines, found);
        // The label and the whole output go into the failure message, since the filtered lines
        // alone would not show why the process ended as it did.
        Assert.True(check.ExitCode == (lines.Length == 0 ? 0 : 1), text + ": " + check.Output);
    }
}
