using Engine.Rendering;

namespace Match3;

/// <summary>How a normal match of one piece type looks: the broken-piece sprite and the halo colour.</summary>
public sealed record PieceTypeNormalMatchInfo(Piece.PieceType _pieceType, Sprite? _sprite, Color _color);
