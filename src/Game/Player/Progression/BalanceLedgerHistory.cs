namespace Game.App;

/// <summary>The changes a copied data folder brought along under the tag of the install it was copied from: still pushed under that
/// tag until the server's copy holds them, so they count once whichever copy pushes them.</summary>
public sealed class BalanceLedgerHistory
{
    public string Device { get; set; } = "";

    /// <summary>The number of the last change made under the tag before the copy.</summary>
    public int Last { get; set; }

    public List<BalanceLedgerEntry> Entries { get; set; } = [];
}
