namespace Fashion;

/// <summary>The voting contests as the dressing room meets them: the one the looks page's contest button dresses for, and the
/// count of the room's openings for one, after which that contest's promotions may open; the contests answer.</summary>
public interface IDressUpContests
{
    /// <summary>The first contest open for entries, else the entry kept for the next contest.</summary>
    IDressUpContest EnterableOrUpcoming();

    /// <summary>Counts an opening of the room for the contest; an entry kept for the next contest counts nothing.</summary>
    void ContestEntry(IDressUpContest contest);
}
