namespace Match3;

/// <summary>Turns a board piece into a start-of-level gift: a rocket lands in a random direction, each kind with its sound,
/// and the piece plays the appearance of its source (a boost manager or the win streak).</summary>
public static class BonusPieceLanding
{
    public static Piece.PieceType Land(Piece piece, Piece.PieceType type, object source, int indexer)
    {
        var (landed, sound) = type switch
        {
            Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.ROCKET_VERTICAL => (Piece.GetRandomRocket(), SoundDictionary.ROCKET_BURST_FORMED),
            Piece.PieceType.BOMB => (type, SoundDictionary.BOMB_BURST_FORMED),
            Piece.PieceType.HELICOPTER => (type, SoundDictionary.HELICOPTER_BURST_FORMED),
            Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO => (type, SoundDictionary.DISCO_BURST_FORMED),
            _ => (type, null),
        };
        if (sound is not null)
            Sounds.TryPlay(sound);
        piece.SetPieceFromBonus(landed, source, indexer);
        return landed;
    }
}
