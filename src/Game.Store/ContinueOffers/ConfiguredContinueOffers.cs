namespace Common;

/// <summary>The continue offers of the "ContinueOffersConfig" record for the out-of-moves state, on the player's track.</summary>
public sealed class ConfiguredContinueOffers : IContinueOffers
{
    public ContinueOffer? MainOffer(int attempt) =>
        ContinueOfferTracks.ActiveConfig is { } config && ContinueOfferTracks.MainOffer(config, ContinueOfferTracks.IsNonSpender(config), attempt) is { } offer
            ? ContinueOfferTracks.ForLevel(offer)
            : null;

    public ContinueDialog CreateDialog(Runtime runtime) => RudAvorAdoruvContinue_Spine.WithStreakCrew(ContinueDialog_ConfigurableOffers.Create(runtime));
}
