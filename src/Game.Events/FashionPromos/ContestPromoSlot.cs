namespace Fashion;

/// <summary>The stored memory of one contest position for its promotions: entries counted, the last position opened, and the
/// day's flag; <see cref="OpensSinglePromoTwice"/> marks the weekday/weekend contest, whose single promotion opens twice a day.</summary>
public sealed record ContestPromoSlot(
    Func<ProgressionHandler, int> GetEntries, Action<ProgressionHandler, int> SetEntries,
    Func<ProgressionHandler, int> GetLastIndex, Action<ProgressionHandler, int> SetLastIndex,
    Func<ProgressionHandler, bool> GetShownToday, Action<ProgressionHandler, bool> SetShownToday,
    bool OpensSinglePromoTwice)
{
    /// <summary>Crown (0), daily (1) and weekday/weekend (2) contests, by their place in the events manager's list.</summary>
    public static readonly IReadOnlyList<ContestPromoSlot> ByPosition =
    [
        new(static p => p.GetCrownContestEntries(), static (p, v) => p.SetCrownContestEntries(v),
            static p => p.GetLastCrownPromoIndexShown(), static (p, v) => p.SetLastCrownPromoIndexShown(v),
            static p => p.GetCrownContestPromoShown(), static (p, v) => p.SetCrownContestPromoShown(v), false),
        new(static p => p.GetDailyContestEntries(), static (p, v) => p.SetDailyContestEntries(v),
            static p => p.GetLastDailyPromoIndexShown(), static (p, v) => p.SetLastDailyPromoIndexShown(v),
            static p => p.GetDailyContestPromoShown(), static (p, v) => p.SetDailyContestPromoShown(v), false),
        new(static p => p.GetWeeklyContestEntries(), static (p, v) => p.SetWeeklyContestEntries(v),
            static p => p.GetLastWeekendWeekdayPromoIndexShown(), static (p, v) => p.SetLastWeekDayWeekendPromoIndexShown(v),
            static p => p.GetWeekdayWeekendContestPromoShown(), static (p, v) => p.SetWeekdayWeekendContestPromoShown(v), true),
    ];

    /// <summary>Which of the contest's promotions the next counted entry opens, updating the stored position and flag; none when
    /// its turn has passed.</summary>
    public Promo? Pick(ProgressionHandler progression, IReadOnlyList<Promo> promos)
    {
        var last = GetLastIndex(progression);
        if (promos.Count >= 2)
        {
            var position = last == 0 ? (GetShownToday(progression) ? 1 : 0) : last + 1;
            if (position >= promos.Count)
                return null;
            SetLastIndex(progression, position);
            SetShownToday(progression, true);
            return promos[position];
        }
        if (promos.Count == 0 || last != 0)
            return null;
        SetLastIndex(progression, 1);
        if (OpensSinglePromoTwice && !GetShownToday(progression))
        {
            SetLastIndex(progression, 0);
            SetShownToday(progression, true);
        }
        return promos[0];
    }
}
