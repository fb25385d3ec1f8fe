using Events2;

namespace Fashion;

public sealed partial class PromoPopupManager
{
    /// <summary>The voting contests as last fetched from the events manager.</summary>
    public List<VotingEvent> VotingEvents { get; private set; } = [];

    private List<VotingEvent> FetchContests() => Events.GetEvents<VotingEvent>();

    /// <summary>The contests' first live promotions whose dialog was never shown; one is queued, or the first of several when one
    /// of them runs for a contest.</summary>
    private Promo? ChooseContestPromo()
    {
        VotingEvents = FetchContests();
        var collected = VotingEvents
            .Select(contest => Promos.GetFirstAvailablePromoFromSource(contest, false))
            .OfType<Promo>()
            .Where(static promo => promo.IsAvailable() && !promo.SaveData.WasPromoDialogShown)
            .ToList();
        if (collected.Count == 1)
            return Progression.WasForcedFashionPopupShown ? null : collected[0];
        return collected.Count > 1 && collected.Any(static p => p.RunningData?.Source is VotingEvent) ? collected[0] : null;
    }

    public void ShowZVPromo()
    {
        if (PromoToShow is not { } promo)
            return;
        MarkForcedPopupShown();
        Promos.OpenPromoPopup(promo, PromoConfig_Fashion.HOME_SCREEN_LOCATION);
    }

    /// <summary>Counts an opening of the dressing room for a contest; after the configured number of entries the contest's next
    /// promotion opens at once.</summary>
    public void ContestEntry(VotingEvent votingEvent)
    {
        var position = FetchContests().IndexOf(votingEvent);
        if (position >= 0)
            CheckToShowContestPopup(position, votingEvent);
    }

    /// <summary>Counts one entry of the contest at position i (crown, daily, weekday/weekend; others do nothing) and, once enough
    /// were counted, opens the promotion its picker chooses; answers that promotion, or none.</summary>
    public Promo? CheckToShowContestPopup(int i, IPromoSource votingEvent)
    {
        if (i >= ContestPromoSlot.ByPosition.Count)
            return null;
        var slot = ContestPromoSlot.ByPosition[i];
        var entries = slot.GetEntries(Progression) + 1;
        slot.SetEntries(Progression, entries);
        if (entries < Math.Max(1, Config.ContestEntriesBeforePopup))
            return null;
        var promo = slot.Pick(Progression, [.. Promos.GetAvailablePromos(votingEvent, true)]);
        slot.SetEntries(Progression, 0);
        if (promo is not null)
            Promos.OpenPromoPopup(promo, DressUpUIController.Instance?.Event is not null ? PromoConfig_Fashion.ZELP_OR_ZADO_LOCATION : PromoConfig_Fashion.DRESS_UP_LOCATION);
        return promo;
    }
}
