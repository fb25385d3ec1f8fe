using System.Numerics;
using Engine.Data;

namespace Match3;

/// <summary>Creates the cells of a level from the tile template.</summary>
public sealed class TileFactory : Component
{
    public static TileFactory? Instance => Match3Services.Find<TileFactory>();

    /// <summary>The template used when the settings name none.</summary>
    public string TilePrefab { get; set; } = Match3GameSettings.DefaultTilePrefab;
    public Transform? TilesParent { get; set; }
    public bool StretchTopTiles { get; set; }

    /// <summary>One column list per x, each holding the column's tiles by y, named Tile_x_y and placed at their rest positions.</summary>
    public List<List<Tile>> CreateTiles(Board board, LevelConfigFile config)
    {
        var prefab = ResolvePrefab();
        var parent = TilesParent ?? board.BoardView?.TilesParent;
        var columns = new List<List<Tile>>();
        for (var x = 0; x < config.Width; x++)
        {
            var column = new List<Tile>();
            for (var y = 0; y < config.Height; y++)
            {
                var tileObject = prefab.Instantiate(parent, Runtime);
                var tile = tileObject.GetOrAddComponent<Tile>();
                tile.Owner = board;
                tile.BoardPos = new GridPos(x, y);
                if (tile.Image?.GetComponent<BoardSprite>() is { } image)
                    image.SpriteAddress = BoardPrefabs.TileSpriteAddressOf(tile.BoardPos);
                var rest = board.BoardView?.GetTileRestPos(x, y) ?? new Vector2(x, y);
                tileObject.Transform.LocalPosition = new Vector3(rest, 0);
                tileObject.Name = $"Tile_{x}_{y}";
                tile.SetMissingTile(config.IsMissingTile(x, y));
                column.Add(tile);
            }
            columns.Add(column);
        }
        return columns;
    }

    /// <summary>With the flag set, the top cell of each column and every cell under a hole get the taller image.</summary>
    public void StretchTiles()
    {
        var board = Board.Instance;
        if (!StretchTopTiles || board is null)
            return;
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.IsMissingTile)
                continue;
            if (board.GetTileAbove(tile) is not { IsMissingTile: false })
                tile.StretchImage();
        }
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    private Prefab ResolvePrefab()
    {
        var name = Match3GameSettings.Current.TilePrefab ?? TilePrefab;
        if (Runtime.Prefabs.TryGet(name, out var prefab) || Runtime.Prefabs.TryGet(TilePrefab, out prefab))
            return prefab;
        throw new InvalidOperationException($"tile template '{name}' is not registered");
    }
}
