namespace Common;

/// <summary>Which continue offers a player meets: the main offer by main-offer attempt and the carousel by carousel attempt,
/// from the non-spender tracks for a player far enough in who still sees ad breaks, else from the spender tracks. Attempts
/// beyond a track's end keep its last entry.</summary>
public static class ContinueOfferTracks
{
    public const string NonPayerLevelGameModeString = "Match3";
    public const string Subsource = "level_continue";

    /// <summary>The continue-offers record while it is switched on, else none (the plain coin dialog serves).</summary>
    public static ContinueOffersConfig? ActiveConfig => ContinueOffersRemoteConfig.Instance?.GetConfig() is { Active: true } config ? config : null;

    /// <summary>The player's level: levels completed in match-3 plus one.</summary>
    public static int PlayerLevel => (ProgressionHandler.Existing?.GetLevelsCompleted(NonPayerLevelGameModeString) ?? 0) + 1;

    public static bool IsNonSpender(ContinueOffersConfig config) => IsNonSpender(config, PlayerLevel, UnityAdsBase.AdbreaksAreEnabled());

    public static bool IsNonSpender(ContinueOffersConfig config, int playerLevel, bool adBreaksEnabled) =>
        playerLevel >= config.NonPayerLevelMin && adBreaksEnabled;

    public static OutOfMoves_ConfigurableOffer? MainOffer(ContinueOffersConfig config, bool nonSpender, int attemptTrackA) =>
        Entry(nonSpender ? config.TopTrack_NonSpender : config.TopTrack_Spender, attemptTrackA);

    public static IReadOnlyList<OutOfMoves_ConfigurableOffer> CarouselQueue(ContinueOffersConfig config, bool nonSpender, int attemptTrackB) =>
        Entry(nonSpender ? config.BottomTrack_NonSpender : config.BottomTrack_Spender, attemptTrackB) ?? [];

    /// <summary>The truncated price, as charged and shown.</summary>
    public static int Cost(OutOfMoves_ConfigurableOffer offer) => (int)Math.Truncate(offer.PurchaseCost);

    /// <summary>The offer as the out-of-moves state takes it: a store product brings its own extra goods.</summary>
    public static Match3.ContinueOffer ForLevel(OutOfMoves_ConfigurableOffer offer) =>
        new(offer.OfferId ?? "", offer.MovesOffered, Cost(offer), offer.PurchaseType == OutOfMoves_ConfigurableOffer.PurchaseTypeKind.IAP, offer.AdditionalRewards);

    private static T? Entry<T>(List<T>? track, int attempt) where T : class =>
        track is { Count: > 0 } ? track[Math.Clamp(attempt, 0, track.Count - 1)] : null;
}
