namespace Game.App;

/// <summary>The stored form of the balance ledger.</summary>
public sealed class BalanceLedgerState
{
    /// <summary>This device's tag in the record's marks, made once per install: a copied data folder makes a new one.</summary>
    public string? Device { get; set; }

    /// <summary>Where the tag belongs (<see cref="InstallationPlace"/>); none in a ledger of an older version, which takes the place it meets.</summary>
    public string? Place { get; set; }

    /// <summary>The account whose record the device's balances follow; none until a record of one was pulled or written.</summary>
    public string? Account { get; set; }

    /// <summary>The number of the device's last change.</summary>
    public int Last { get; set; }

    /// <summary>The number of the last change a record built for the server holds: a later change may be added to the last entry.</summary>
    public int Sealed { get; set; }

    public List<BalanceLedgerEntry> Entries { get; set; } = [];

    /// <summary>The changes a copied data folder brought along under earlier tags that the server's copy may not hold yet.</summary>
    public List<BalanceLedgerHistory> Copied { get; set; } = [];

    /// <summary>The other devices' marks as the server's copy last gave them, written back with the device's own.</summary>
    public Dictionary<string, int> OtherMarks { get; set; } = new(StringComparer.Ordinal);
}
