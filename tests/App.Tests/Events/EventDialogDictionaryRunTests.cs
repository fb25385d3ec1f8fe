/*
 * Writes two remote watch-ads events into the data folder, starts a headless game on it and checks
 * how each one fares against the game's dialog dictionary. The configuration must be on disk
 * before the start, and the menu has to be settled and its gift claimed before an event dialog is
 * awaited.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Events;

public sealed class EventDialogDictionaryRunTests() : DataFolderTest("cc-event-dialogs")
{
    private static string Definition(string id, string dialogKey) => $$"""
        { "_eventID": "{{id}}", "_eventDataType": "WatchAdsEventDataScriptableObject", "_eventTitleText": "Video Treats",
          {{RemoteEventConfig.RunningWindow()}}, "_eventIconKey": "WatchAdsIcon", "_eventDialogKey": "{{dialogKey}}", "_adWatchCooldown": "0.00:10:00",
          "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] } ] }
        """;

    /// <summary>The game's own dictionary of event dialogs is valid; a remote event naming a dialog it lacks (or names in another
    /// case) is refused with one line, while one naming a listed dialog runs and shows it.</summary>
    [Fact]
    public async Task The_shipped_event_dialogs_are_valid_and_a_remote_event_naming_an_unknown_dialog_is_refused()
    {
        // The keys differ only in their first letter, "WatchAdsEventDialog" against
        // "watchAdsEventDialog", so the refusal below shows that the lookup respects case.
        RemoteEventConfig.Write(data,
            ("ClassicEvent_Known", Definition("known_dialog", "WatchAdsEventDialog")),
            ("ClassicEvent_Unknown", Definition("unknown_dialog", "watchAdsEventDialog")));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);

        var dictionary = EventPresentation.Instance!.EventDialogDictionary;
        Assert.Equal("EventDialogDictionary", dictionary.Name);
        Assert.Equal(PopupDialogDictionaryScriptableObject.ValidReport, dictionary.Validate());
        Assert.DoesNotContain("[EventDialogDictionary]", game.Log);
        Assert.Contains("The event unknown_dialog names an icon or dialog the game does not have and is refused", game.Log);
        // A refused event gets no organizer at all, so the log line is not merely a warning.
        Assert.Null(EventManager.Instance!.GetEventOrganizer("unknown_dialog"));

        Assert.NotNull(EventManager.Instance.GetEventOrganizer("known_dialog"));
        // An organizer alone does not prove that its dialog can be built, so the test also waits
        // for the dialog to take input.
        game.StepUntil(() => game.Find<WatchAdsEventDialog>() is { IsReadyForInput: true }, "the known event's dialog, built from the dictionary, opens");
    }
}
