using Platform.Store;

namespace Common;

/// <summary>The store products of the offer events: each pays out to the event whose offer id is its payout's subtype, which then
/// grants the rewards its step shows.</summary>
public static class EventOfferProducts
{
    public const string SaleOfferID = "ClassicSale";
    public const string InitialOfferID = "InitialOffer";
    public const string TreasureOfferID = "ClassicTreasure";
    private const string Shown = "The rewards the offer shows";

    public static readonly IReadOnlyList<StoreProduct> Products =
    [
        Offer("sale_offer_small", "Sale: small bundle", "$1.99", SaleOfferID),
        Offer("sale_offer_large", "Sale: big bundle", "$4.99", SaleOfferID),
        Offer("initial_offer", "Newcomer offer", "$2.99", InitialOfferID),
        Offer("treasure_step_small", "Treasure step", "$0.99", TreasureOfferID),
        Offer("treasure_step_large", "Treasure chest step", "$2.99", TreasureOfferID),
    ];

    private static StoreProduct Offer(string id, string title, string price, string offerID) =>
        new(id, title, price, Shown, [new StorePayout(StorePayout.KindOther, offerID, 1)]);
}
