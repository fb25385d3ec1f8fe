/*
 * Feeds the game an event configuration with one bad field after a good one has been in use. Each
 * run first lets the event start and save a record, then swaps the text while the game is stopped
 * and looks at the result from several sides: the game's log, the player's record here and on the
 * server, and the server's log file. The stand-alone configuration check is run on both texts and
 * must tell them apart by its exit code.
 */
using System.Globalization;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>An operator's typo in a classic event's remote text, met by a player who has progress in that event.</summary>
public sealed class RemoteEventRefusalTests() : DataFolderTest("cc-remote-event-refusal")
{
    private const string EventId = "ruby_collection";

    /// <summary>
    /// Gives midnight UTC of a day counted from today: Day(-1) to Day(5) is a window that is open
    /// now, whatever day the test runs.
    /// </summary>
    private static string Day(double days) =>
        DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces the whole file. In this raw string single braces are plain JSON and only doubled
    /// ones insert a value.
    /// </summary>
    private void Configure(string fields) =>
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""{ "ClassicEvent_Ruby": { "_eventID": "{{EventId}}", {{fields}} } }""");

    private AppProcess.Result CheckConfig() => AppProcess.RunWithoutDisplay(TimeSpan.FromSeconds(60), "--check-config", Path.Combine(data, "gameserver"));

    private static string LogFile(HeadlessGame game)
    {
        // The game still holds the log open for writing, so the reader has to share both reading
        // and writing.
        using var reader = new StreamReader(new FileStream(game.App.LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Each row pairs the bad text with the field the refusal must name. The third row has two
    /// well-formed dates in the wrong order, three days ago as the end and yesterday as the start,
    /// and the end is the one blamed. In the last row the number parses but is negative.
    /// </summary>
    public static TheoryData<string, string> BadFields => new()
    {
        { "\"_repeatCooldown\": \"soon\"", "_repeatCooldown" },
        { "\"_startTimeUTC\": \"32/13/2026 12:00 AM\"", "_startTimeUTC" },
        { $"\"_startTimeUTC\": \"{Day(-1)}\", \"_endTimeUTC\": \"{Day(-3)}\"", "_endTimeUTC" },
        { "\"_requiredLevel\": \"five\"", "_requiredLevel" },
        { "\"_requiredLevel\": -3", "_requiredLevel" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public async Task A_text_with_one_bad_field_keeps_the_event_and_the_players_record(string badField, string fieldName)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        Configure($"\"_isDormant\": false, \"_requiredLevel\": 0, \"_startTimeUTC\": \"{Day(-1)}\", \"_endTimeUTC\": \"{Day(5)}\"");
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(() => ProgressionHandler.Existing!.ContainsKey(EventId), "the running event keeps a record");
        var record = ProgressionHandler.Existing!.GetString(EventId, "");
        // The check passes on the good text, which ties the failure at the end to the bad field
        // alone.
        var sound = CheckConfig();
        Assert.True(sound.ExitCode == 0, sound.Output);

        await game.RestartAsync(whileStopped: () => Configure($"\"_isDormant\": false, {badField}"));
        menu = MenuVisit.Settle(game, visit: 1);
        // Most of what follows is about things that must not happen, so the game is given time to
        // do them.
        game.Step(600);

        // Exactly one error line may mention the event: none would hide the refusal, and a second
        // would be a repeat.
        var refusal = Assert.Single(game.Log.Split('\n'), static line => line.Contains("ERROR") && line.Contains(EventId));
        Assert.Contains(fieldName, refusal);
        Assert.Contains($"The event {EventId} runs on its last good remote text", game.Log);
        // The record equals the one saved before the typo, character for character.
        Assert.Equal(record, ProgressionHandler.Existing!.GetString(EventId, ""));
        Assert.Contains(game.ServerStorage(), static r => r.Key == EventId);
        Assert.DoesNotContain("to delete", game.Log);
        Assert.NotNull(EventManager.Instance!.GetEventOrganizerFromAll(EventId));
        // This message is looked for in the log file on disk and names the full path of the
        // configuration, the key and the event.
        Assert.Contains($"[GameServer] Configuration: {Path.Combine(data, "gameserver", "remote-config.json")}: the game refuses the value of \"ClassicEvent_Ruby\" "
            + $"and keeps its last good one: The event {EventId}", LogFile(game));
        var check = CheckConfig();
        Assert.True(check.ExitCode == 1, check.Output);
        Assert.Matches($"remote-config.json: the game refuses the value of \"ClassicEvent_Ruby\" .*{fieldName}", check.Output);
    }
}
