namespace Match3;

/// <summary>What a <see cref="ColourGrid"/> writes for one piece, worked out once from its traits: the code shapes compare
/// (<see cref="ColourGrid.None"/> for powerups and obstacle pieces), whether it matches where it rests, its colour as a gem
/// (or none), whether it can be swapped and whether it is a powerup.</summary>
public readonly record struct GridPiece(int Code, int Colour, bool Interactable, bool Swipable, bool Powerup)
{
    public static GridPiece Of(in PieceTraits piece)
    {
        var type = piece.Type;
        var powerup = Piece.IsPowerup(type);
        return new(!powerup && !Piece.IsObstaclePiece(type) ? (int)type : ColourGrid.None,
            Piece.IsColorPiece(type) ? (int)type : ColourGrid.None, piece.IsInteractable, piece.Swipable, powerup);
    }
}
