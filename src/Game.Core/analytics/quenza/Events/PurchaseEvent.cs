/*
 * Captures a completed purchase, with its price, transaction and place, as content fixed when
 * Initialize runs.
 */
namespace Dravik.Quenza;

/// <summary>The "purchase" event.</summary>
public sealed class PurchaseEvent : QuenzaEventBase
{
    public override string EventName => "purchase";

    /// <summary>
    /// Eleven of the arguments are strings next to or near each other, so the compiler cannot catch
    /// a swapped pair; check callers when changing the order. The promouid argument is sent as
    /// "promoUid".
    /// </summary>
    public void Initialize(string? itemType, string? itemName, int itemAmount, float revenue, string? currency, string? transactionId, string? token, bool isGross, string? promouid, string? city, string? region, string? country, string? source, string? subsource, string? details) =>
        SetContent(
            ("itemType", itemType),
            ("itemName", itemName),
            ("itemAmount", itemAmount),
            ("revenue", revenue),
            ("currency", currency),
            ("transactionId", transactionId),
            ("token", token),
            ("isGross", isGross),
            ("promoUid", promouid),
            ("city", city),
            ("region", region),
            ("country", country),
            ("source", source),
            ("subsource", subsource),
            ("details", details));
}
