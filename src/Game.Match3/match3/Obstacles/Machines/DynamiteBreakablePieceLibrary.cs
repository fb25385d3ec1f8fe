namespace Match3;

/// <summary>One colour's group of sticks in a dynamite box.</summary>
public sealed record DynamiteBreakablePieceLibrary(Piece.PieceType ColorType, List<DynamiteBreakablePiece> BreakablePieces);
