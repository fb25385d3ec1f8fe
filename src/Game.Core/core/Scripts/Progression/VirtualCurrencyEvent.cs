namespace Common;

/// <summary>One earn or spend of the economy as the analytics providers receive it; fields not set are "" or 0.</summary>
public sealed record VirtualCurrencyEvent(string CurrencyName, string Source, string Subsource, int Amount, int Balance)
{
    public string ItemType { get; init; } = "";
    public string ItemSubtype { get; init; } = "";
    public string ItemName { get; init; } = "";
    public int ItemCount { get; init; }
    public string Details { get; init; } = "";
    public string TransactionId { get; init; } = "";
}
