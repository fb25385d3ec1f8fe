using Fashion;

namespace Events2;

/// <summary>The running voting contests as the dressing room meets them, and the promo popup manager that counts the room's
/// openings for them.</summary>
public sealed class VotingEventDressUpContests(EventsManager events, PromoPopupManager promoPopups) : IDressUpContests
{
    public IDressUpContest EnterableOrUpcoming() =>
        events.GetEvents<VotingEvent>().FirstOrDefault(e => e.IsActive() && e.CanEnterContest(true)) is { } open
            ? new VotingEventDressUpContest(open)
            : new UpcomingContestEntry();

    public void ContestEntry(IDressUpContest contest)
    {
        if (contest is VotingEventDressUpContest { Contest: var votingEvent })
            promoPopups.ContestEntry(votingEvent);
    }
}
