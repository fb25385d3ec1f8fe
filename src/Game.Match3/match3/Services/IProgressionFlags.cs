namespace Match3;

/// <summary>The player's switches the board reads from the progression store.</summary>
public interface IProgressionFlags
{
    bool IsSuperDiscoBallActive { get; }

    /// <summary>The player's hints switch.</summary>
    bool GetHintsEnabled() => true;
}
