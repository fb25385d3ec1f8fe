using Engine.Rendering;

namespace Match3;

public sealed partial class Piece
{
    /// <summary>Turns the piece into a start-of-level powerup: the replaced gem counts as matched, and the source picks the
    /// appearance, the win streak's own or a booster's lifted over the board, two sorting orders per booster index.</summary>
    public void SetPieceFromBonus(PieceType powerupType, object? source, int indexer)
    {
        NotifyMatched();
        SetPieceType(powerupType);
        if (GetComponentInChildren<PowerupFormAnimationController>(includeInactive: true) is { } forming)
        {
            if (source is Common.WinStreakManager)
                forming.AnimateWinStreakSpawn();
            else if (source is Common.BoostManager && _currentVariant is { } variant)
                forming.AnimateBoosterSpawn(variant.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true), indexer);
        }
        ClearNotifyMatchedFlag();
    }
}
