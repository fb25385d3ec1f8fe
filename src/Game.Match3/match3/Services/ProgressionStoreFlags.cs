namespace Match3;

/// <summary>The player's switches the board reads, served by the progression store.</summary>
public sealed class ProgressionStoreFlags(ProgressionHandler store) : IProgressionFlags
{
    public bool IsSuperDiscoBallActive => store.IsSuperDiscoBallActive;

    public bool GetHintsEnabled() => store.GetHintsEnabled();
}
