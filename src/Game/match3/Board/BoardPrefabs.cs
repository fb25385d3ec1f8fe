using Engine;
using Engine.Data;

namespace Match3;

/// <summary>The default tile and piece templates: a tile with its image, and a piece with one plain variant per colour gem and powerup.</summary>
public static class BoardPrefabs
{
    public const string TileSpriteAddress = "Match3/Tiles/tile";
    public const string PieceSpriteFolder = "Match3/Pieces/";

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(Match3GameSettings.DefaultTilePrefab, BuildTile);
        prefabs.Register(Match3GameSettings.DefaultPiecePrefab, BuildPiece);
    }

    public static string SpriteAddressOf(Piece.PieceType type) => PieceSpriteFolder + type.ToString().ToLowerInvariant();

    private static void BuildTile(GameObject root)
    {
        var image = new GameObject(root.Runtime, Tile.ImageName, root.Transform);
        image.AddComponent<BoardSprite>(s => s.SpriteAddress = TileSpriteAddress);
        root.AddComponent<Tile>();
    }

    public static void BuildPiece(GameObject root)
    {
        foreach (var type in Enum.GetValues<Piece.PieceType>().Where(t => Piece.IsColorPiece(t) || Piece.IsPowerup(t)))
        {
            var view = new GameObject(root.Runtime, type.ToString(), root.Transform);
            view.AddComponent<BoardSprite>(s => s.SpriteAddress = SpriteAddressOf(type));
            view.AddComponent<PieceVariant>(v =>
            {
                v.PieceType = type;
                v.SpriteAddress = SpriteAddressOf(type);
            });
            view.SetActive(false);
        }
        root.AddComponent<Piece>();
    }
}
