namespace Game.App;

/// <summary>One change of a balance of the "metadata" record on this device: its number in the device's sequence, the store key and the amount.</summary>
public sealed class BalanceLedgerEntry
{
    public int Number { get; set; }

    public string Key { get; set; } = "";

    public int Amount { get; set; }
}
