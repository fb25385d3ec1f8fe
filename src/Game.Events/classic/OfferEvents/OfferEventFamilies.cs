namespace Common;

/// <summary>The sale, the initial offer and the treasure offer as kinds the event manager runs.</summary>
public static class OfferEventFamilies
{
    public static IEnumerable<EventFamily> Create() =>
    [
        new(nameof(IAPSaleEventDataScriptableObject), static () => new IAPSaleEventDataScriptableObject(), static () => new IAPSaleEventOrganizer()),
        new(nameof(IAPInitialOfferEventDataScriptableObject), static () => new IAPInitialOfferEventDataScriptableObject(), static () => new IAPInitialOfferEventOrganizer()),
        new(nameof(IAPTreasureEventDataScriptableObject), static () => new IAPTreasureEventDataScriptableObject(), static () => new IAPTreasureEventOrganizer()),
    ];
}
