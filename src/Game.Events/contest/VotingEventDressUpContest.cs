using Engine.Threading;
using Fashion;
using Fashion.Services;

namespace Events2;

/// <summary>A contest as the dressing room sees it: the room starts from the last entry (or the look kept for the next contest)
/// and Enter sends the look into the current round.</summary>
public sealed class VotingEventDressUpContest(VotingEvent contest) : IDressUpContest
{
    public VotingEvent Contest => contest;

    public ZelpAndZadoContestType.ContestType ContestType => ZelpAndZadoContestType.GetContestTypeFromString(contest.EventType);

    public string AnalyticsEventType => contest.GetAnalyticEventType();

    public string ThemeName => contest.GetCurrentThemeName();

    public DateTime RunningWindowStart => contest.RunningVotingWindow?.Start ?? EventClock.Now;

    public Reward? EntryReward => contest.Config?.EntryReward;

    public string? GetImmediatePastEntryMetadata() => contest.GetImmediatePastMetadata() ?? new UpcomingContestEntry().GetImmediatePastEntryMetadata();

    public string? EnteredMessage => null;

    public bool CanEnterNow() => contest.CanEnterContest(true);

    /// <summary>Enters the look and queues the first ballot.</summary>
    public async Task<bool> EnterContest(string metadata, string summaryId)
    {
        if (!await contest.EnterContest(metadata, summaryId))
            return false;
        VotingEventAllBallotsManager.Existing?.CreateQueuedBallot(contest).Forget("[VotingEvent] the first ballot of " + contest.EventType);
        return true;
    }
}
