namespace Match3;

/// <summary>A piggy bank: no plain match breaks it, any powerup or the hammer does.</summary>
public sealed class PiggyBankPieceVariant : PieceVariant
{
    public override bool IsValidMatch(Piece.PieceType matchedColor) => Piece.IsPowerup(matchedColor);

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        Obstacle.PlayRestartSfx(SoundDictionary.PIGGY_BANK_MATCH);
        return true;
    }
}
