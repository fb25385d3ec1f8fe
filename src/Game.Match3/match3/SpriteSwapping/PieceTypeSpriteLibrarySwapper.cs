using Engine.Rendering;

namespace Match3;

/// <summary>Swaps libraries by piece colour: balloons, ducks, disco balls and pieces shown in a colour.</summary>
public sealed class PieceTypeSpriteLibrarySwapper : SpriteLibrarySwapper<Piece.PieceType>
{
    public override Piece.PieceType GetRandomKey() => RandomKeyOr(Piece.PieceType.NONE);

    public override SpriteLibraryAsset? GetLibrary(Piece.PieceType key) => FirstLibraryOf(key);
}
