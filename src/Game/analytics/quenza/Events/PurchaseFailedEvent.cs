/*
 * Records a purchase that did not go through, pairing the item, price and transaction values from
 * Initialize with a failure reason.
 */
namespace Dravik.Quenza;

/// <summary>The "purchaseFailed" event.</summary>
public sealed class PurchaseFailedEvent : QuenzaEventBase
{
    private string? _itemType;
    private string? _itemName;
    private int _itemAmount;
    private float _revenue;
    private string? _currency;
    private string? _transactionId;
    private string? _promouid;
    private string? _failureReason;

    public override string EventName => "purchaseFailed";

    /// <summary>
    /// Nothing is validated: null strings are stored as given and reach EventContent as null
    /// values.
    /// </summary>
    public void Initialize(string? itemType, string? itemName, int itemAmount, float revenue, string? currency, string? transactionId, string? promouid, string? failureReason)
    {
        _itemType = itemType;
        _itemName = itemName;
        _itemAmount = itemAmount;
        _revenue = revenue;
        _currency = currency;
        _transactionId = transactionId;
        _promouid = promouid;
        _failureReason = failureReason;
    }

    /// <summary>
    /// Pairs are built afresh at each enumeration, so a second Initialize call changes what a later
    /// one yields. The item, revenue, currency and promoUid keys match those of PurchaseEvent.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("itemType", _itemType);
        yield return ("itemName", _itemName);
        yield return ("itemAmount", _itemAmount);
        yield return ("revenue", _revenue);
        yield return ("currency", _currency);
        yield return ("transactionId", _transactionId);
        yield return ("promoUid", _promouid);
        yield return ("failureReason", _failureReason);
    }
}
