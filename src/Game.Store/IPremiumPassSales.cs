namespace Common;

/// <summary>The season passes' premium tracks as the store's own offers sell them (the ad break's season-pass panel and the continue
/// offers' upsell): the seasonal pass, and the classic pass for when no seasonal one is for sale. The events implement it.</summary>
public interface IPremiumPassSales
{
    /// <summary>The running seasonal pass whose paid track is still to buy; none otherwise.</summary>
    PremiumPassSale? SeasonalPass { get; }

    /// <summary>A running classic pass whose premium track is still to buy; none otherwise.</summary>
    PremiumPassSale? ClassicPass { get; }

    /// <summary>The time left of the running seasonal pass, bought or not; zero when none is active.</summary>
    TimeSpan SeasonalPassTimeLeft { get; }

    /// <summary>Opens the seasonal pass's unlock over a lost level's offers; <paramref name="onActivated"/> runs when it closes after the
    /// purchase. None when no seasonal pass runs.</summary>
    BasePopupDialogController? OpenSeasonalUpsell(Runtime runtime, string subsource, Action onActivated);

    /// <summary>Opens the classic pass's premium offer, sold with extra moves, over a lost level's offers; <paramref name="onActivated"/>
    /// runs when the player continues after buying. None (logged) when it cannot open.</summary>
    BasePopupDialogController? OpenClassicUpsell(Runtime runtime, string subsource, Action onActivated);
}
