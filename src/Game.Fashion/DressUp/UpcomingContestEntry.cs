using Engine.Logging;
using Fashion.Services;

namespace Fashion;

/// <summary>The entry of the next contest, kept until the contest runs: entering stores the look's payload and its outfit
/// analytics id in the progression store, and the next opening starts from that look.</summary>
public sealed class UpcomingContestEntry : IDressUpContest
{
    public const string METADATA_KEY = "UPCOMING_CONTEST_ENTRY";
    public const string SUMMARY_ID_KEY = "UPCOMING_CONTEST_ENTRY_SUMMARY";
    public const string THEME_NAME = "Next contest";

    public ZelpAndZadoContestType.ContestType ContestType => ZelpAndZadoContestType.ContestType.Daily;

    public string AnalyticsEventType => "daily";

    public string ThemeName => THEME_NAME;

    public DateTime RunningWindowStart => (TimeSync.Instance?.ServerSyncedTime ?? DateTime.UtcNow).Date;

    public Reward? EntryReward => null;

    public string? GetImmediatePastEntryMetadata() => ProgressionHandler.Existing?.GetString(METADATA_KEY, null);

    public string? EnteredMessage => "Your look is saved. It enters the next contest when it starts.";

    public bool CanEnterNow() => ProgressionHandler.Existing is not null;

    /// <summary>Keeps the entry and saves the store at once.</summary>
    public Task<bool> EnterContest(string metadata, string summaryId)
    {
        if (ProgressionHandler.Existing is not { } progression)
            return Task.FromResult(false);
        progression.SetString(METADATA_KEY, metadata);
        progression.SetString(SUMMARY_ID_KEY, summaryId);
        progression.SaveImmediately();
        Log.Info("[DressUp] The look is kept for the next contest");
        return Task.FromResult(true);
    }
}
