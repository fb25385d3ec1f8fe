/*
 * Captures a purchase that did not go through, using the same leading keys as the "purchase" event
 * up to transactionId, then the promotion and the failure reason.
 */
namespace Dravik.Quenza;

/// <summary>The "purchaseFailed" event.</summary>
public sealed class PurchaseFailedEvent : QuenzaEventBase
{
    public override string EventName => "purchaseFailed";

    public void Initialize(string? itemType, string? itemName, int itemAmount, float revenue, string? currency, string? transactionId, string? promouid, string? failureReason) =>
        SetContent(
            ("itemType", itemType),
            ("itemName", itemName),
            ("itemAmount", itemAmount),
            ("revenue", revenue),
            ("currency", currency),
            ("transactionId", transactionId),
            ("promoUid", promouid),
            ("failureReason", failureReason));
}
