/*
 * Stores a currency movement in fields and turns them into key and value pairs only when the base
 * class builds the event data. Both Initialize overloads end in the same assignments, so either
 * one must run before GetEventData; after that the base class returns its kept dictionary and new
 * field values no longer show. Amount and balance arrive already split into base and exponent.
 */
namespace Dravik.Quenza;

/// <summary>The "currency" event: an amount earned or spent, with amount and balance as base and power of ten.</summary>
public sealed class CurrencyEvent : QuenzaEventBase
{
    public const string DETAILS = "details";
    public const string TRANSACTION_ID = "transactionId";

    private double _amountBase;
    private int _amountExp;
    private string? _currencyName;
    private CurrencyFlow _flow;
    private string? _source;
    private string? _subsource;
    private string? _itemType;
    private string? _itemSubtype;
    private string? _itemName;
    private double _currencyBalanceBase;
    private int _currencyBalanceExp;
    private int _itemCount;
    private string? _itemDisplayName;
    private string? _details;
    private string? _transactionId;

    public override string EventName => "currency";

    /// <summary>
    /// Accepts a category but does not pass it on, so two calls that differ only in category give
    /// the same event data. The type of the eighth argument, CurrencyCategory or double, selects
    /// the overload.
    /// </summary>
    public void Initialize(double amountBase, int amountExp, string? currencyName, CurrencyFlow flow, string? source, string? subsource, string? itemType,
        CurrencyCategory category, double currencyBalanceBase, int currencyBalanceExp, string? itemSubtype, string? itemName, int itemCount,
        string? details, string? transactionId, string? itemDisplayName) =>
        Initialize(amountBase, amountExp, currencyName, flow, source, subsource, itemType, currencyBalanceBase, currencyBalanceExp, itemSubtype, itemName,
            itemCount, details, transactionId, itemDisplayName);

    public void Initialize(double amountBase, int amountExp, string? currencyName, CurrencyFlow flow, string? source, string? subsource, string? itemType,
        double currencyBalanceBase, int currencyBalanceExp, string? itemSubtype, string? itemName, int itemCount, string? details, string? transactionId,
        string? itemDisplayName)
    {
        (_amountBase, _amountExp, _currencyName, _flow) = (amountBase, amountExp, currencyName, flow);
        (_source, _subsource, _itemType, _itemSubtype, _itemName) = (source, subsource, itemType, itemSubtype, itemName);
        (_currencyBalanceBase, _currencyBalanceExp, _itemCount) = (currencyBalanceBase, currencyBalanceExp, itemCount);
        (_itemDisplayName, _details, _transactionId) = (itemDisplayName, details, transactionId);
    }

    /// <summary>
    /// Runs lazily while GetEventData enumerates it, so it reads the fields as they are at that
    /// moment.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("amountBase", _amountBase);
        yield return ("amountExp", _amountExp);
        yield return ("currencyName", _currencyName);
        // The flow is sent as a boolean: Received gives true and Spent gives false, while the
        // amount keeps the sign it was given.
        yield return ("direction", _flow == CurrencyFlow.Received);
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("itemType", _itemType);
        yield return ("itemSubtype", _itemSubtype);
        yield return ("itemName", _itemName);
        yield return ("currencyBalanceBase", _currencyBalanceBase);
        yield return ("currencyBalanceExp", _currencyBalanceExp);
        yield return ("itemCount", _itemCount);
        yield return ("itemDisplayName", _itemDisplayName);
        yield return (DETAILS, _details);
        yield return (TRANSACTION_ID, _transactionId);
    }
}
