namespace Match3;

/// <summary>The looks of grass's first layer by colour: plain green, and purple for the grass a potted plant sows.</summary>
public static class GrassColours
{
    public static void Dress(Transform visuals, string artFolder)
    {
        if (visuals.Find("Layer0")?.GameObject.GetComponent<BreakablePiece>() is not { } layer)
            return;
        layer.PieceTypeSpritePairs.Add(new PieceTypeSpriteAddress(Piece.PieceType.NONE, artFolder + "grass"));
        layer.PieceTypeSpritePairs.Add(new PieceTypeSpriteAddress(Piece.PieceType.PURPLE, artFolder + "grass_purple"));
    }
}
