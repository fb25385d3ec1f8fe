using Engine.Rendering;

namespace Match3;

/// <summary>Light washes of the gem colours laid over an obstacle's own drawing to show its colour.</summary>
public static class ObstacleTints
{
    public static Color Of(Piece.PieceType colour) => colour switch
    {
        Piece.PieceType.BLUE => Color.FromHex("#A9CCFF"),
        Piece.PieceType.GREEN => Color.FromHex("#B5F0A8"),
        Piece.PieceType.YELLOW => Color.FromHex("#FFF0A0"),
        Piece.PieceType.RED => Color.FromHex("#FFB0B8"),
        Piece.PieceType.PURPLE => Color.FromHex("#E2B8FF"),
        _ => Color.White,
    };
}
