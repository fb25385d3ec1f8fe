namespace Match3;

/// <summary>A coin on the board: every hit breaks it and throws a coin of its colour into the level's coin counter, which counts
/// it when it lands.</summary>
public sealed class CoinPieceVariant : PieceVariant
{
    public const string SpriteAddressCoin = FlyingCoin.Art;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        FlyingCoin.Launch(Transform.Position, Piece?.GetColorType() ?? Piece.PieceType.NONE);
        Obstacle.PlayRestartSfx(SoundDictionary.END_GAME_SPAWN_COIN);
        return true;
    }
}
