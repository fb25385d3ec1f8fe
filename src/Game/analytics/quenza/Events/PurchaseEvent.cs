/*
 * Gathers the facts of one purchase (item, money, transaction, place and origin) in Initialize and
 * yields them as fifteen pairs in EventContent. The values pass through unchanged, so any
 * conversion or check belongs to the caller.
 */
namespace Dravik.Quenza;

/// <summary>The "purchase" event.</summary>
public sealed class PurchaseEvent : QuenzaEventBase
{
    private string? _itemType;
    private string? _itemName;
    private int _itemAmount;
    private float _revenue;
    private string? _currency;
    private string? _transactionId;
    private string? _token;
    private bool _isGross;
    private string? _promouid;
    private string? _city;
    private string? _region;
    private string? _country;
    private string? _source;
    private string? _subsource;
    private string? _details;

    public override string EventName => "purchase";

    /// <summary>
    /// Ten of the strings stand in two unbroken runs, from promouid to details and from currency to
    /// token, where exchanged arguments compile without complaint. A new value needs a field, a
    /// parameter, an assignment here and a pair in EventContent.
    /// </summary>
    public void Initialize(string? itemType, string? itemName, int itemAmount, float revenue, string? currency, string? transactionId, string? token, bool isGross, string? promouid, string? city, string? region, string? country, string? source, string? subsource, string? details)
    {
        _itemType = itemType;
        _itemName = itemName;
        _itemAmount = itemAmount;
        _revenue = revenue;
        _currency = currency;
        _transactionId = transactionId;
        _token = token;
        _isGross = isGross;
        _promouid = promouid;
        _city = city;
        _region = region;
        _country = country;
        _source = source;
        _subsource = subsource;
        _details = details;
    }

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("itemType", _itemType);
        yield return ("itemName", _itemName);
        yield return ("itemAmount", _itemAmount);
        yield return ("revenue", _revenue);
        yield return ("currency", _currency);
        yield return ("transactionId", _transactionId);
        yield return ("token", _token);
        yield return ("isGross", _isGross);
        // The key is spelled "promoUid" although the field is _promouid; renaming the field leaves
        // the sent key as it is.
        yield return ("promoUid", _promouid);
        yield return ("city", _city);
        yield return ("region", _region);
        yield return ("country", _country);
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("details", _details);
    }
}
