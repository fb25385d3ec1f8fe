using System.Numerics;
using Engine.Assets;
using Engine.Logging;

namespace Match3;

/// <summary>Places the level's obstacles at the start and creates obstacles on request during play.</summary>
public sealed class ObstacleFactory : Component
{
    public static ObstacleFactory? Instance => Match3Services.Find<ObstacleFactory>();

    public Transform? ObstaclesParent { get; set; }

    /// <summary>Starts decoding the obstacles' art on pool threads when the level lists an obstacle, so that placing them only
    /// uploads it; the task ends when it is decoded, at once when there is nothing to decode ahead. It counts as awaited work
    /// meanwhile, so that a scripted run waits for it and its frames stay the same however fast the pool thread is.</summary>
    public Task DecodeArtAhead(LevelConfigFile config) =>
        config.Obstacles.Count == 0 ? Task.CompletedTask : Runtime.MainThread.Track(GameAssets.For(Runtime).DecodeAheadUnder(ObstacleTemplates.Art));

    /// <summary>Every obstacle the level lists, cell by cell in the board's order, entries in file order.</summary>
    public void CreateInitialObstacles(Board board, LevelConfigFile config)
    {
        foreach (var tile in board.GetAllTiles())
            foreach (var info in config.GetObstacles(tile.BoardPos.X, tile.BoardPos.Y))
                CreateObstacle(info, tile.BoardPos.X, tile.BoardPos.Y, null);
    }

    public Obstacle? CreateObstacle(Obstacle.ObstacleType type, Piece.PieceType colour, int x, int y) =>
        CreateObstacle(new ObstacleInfo(type, colour), x, y, null);

    /// <summary>Creates the obstacle and lays its footprint. Every footprint cell is checked before any cell is touched,
    /// so a footprint that leaves the board logs an error and leaves nothing behind.</summary>
    public Obstacle? CreateObstacle(ObstacleInfo info, int x, int y, Transform? parent)
    {
        var board = Board.Instance;
        var prefab = Match3GameSettings.Current.GetObstaclePrefab(info.ObstacleType);
        if (prefab is null || board is null)
            return null;
        var instance = prefab.Instantiate(parent ?? ObstaclesParent ?? board.BoardView?.ObstaclesParent, Runtime);
        var obstacle = instance.GetComponent<Obstacle>();
        if (obstacle is null)
        {
            Log.Error($"Obstacle prefab for {info.ObstacleType} has no obstacle component");
            Runtime.Destroy(instance);
            return null;
        }
        obstacle.SetSettings(info);
        var cells = new List<Tile>();
        foreach (var position in FootprintOf(obstacle, info, x, y))
        {
            var cell = board.GetTile(position);
            if (cell is null)
            {
                Log.Error($"Cannot find tile with position ({x},{y}) to place the {info.ObstacleType} Obstacle.");
                Runtime.Destroy(instance);
                return null;
            }
            cells.Add(cell);
        }
        LayFootprint(obstacle, cells, board);
        instance.Name = $"{NameOf(info.ObstacleType)}_{cells[0].BoardPos.X}_{cells[0].BoardPos.Y}";
        obstacle.SetIgnoreColorTypes(info.IgnoreColorTypes);
        obstacle.SetObstacleType(info.ObstacleType);
        obstacle.SetColorType(info.ColorType);
        if (obstacle.IsPieceCollectObstacle())
            Match3Services.Require<IPieceCollectionRouting>().AddCollectObstacle(info.ObstacleType, obstacle, info.Index);
        return obstacle;
    }

    public HelperObstacle? CreateHelperObstacle(Obstacle.ObstacleType helperType, Obstacle parentObstacle, int x, int y, Transform? parent)
    {
        var helper = CreateObstacle(new ObstacleInfo(helperType, Piece.PieceType.NONE), x, y, parent) as HelperObstacle;
        if (helper is not null)
            helper.ParentObstacle = parentObstacle;
        return helper;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    /// <summary>The listed cells, or Width columns by Height rows from (x, y), stepping left for LEFT and down for DOWN.</summary>
    private static IEnumerable<GridPos> FootprintOf(Obstacle obstacle, ObstacleInfo info, int x, int y)
    {
        if (info.TilePositions is { Count: > 0 })
        {
            foreach (var cell in info.TilePositions)
                yield return cell.ToGridPos();
            yield break;
        }
        var stepX = info.Direction == Directions.LEFT ? -1 : 1;
        var stepY = info.Direction == Directions.DOWN ? -1 : 1;
        for (var c = 0; c < obstacle.Width; c++)
            for (var r = 0; r < obstacle.Height; r++)
                yield return new GridPos(x + c * stepX, y + r * stepY);
    }

    private static void LayFootprint(Obstacle obstacle, List<Tile> cells, Board board)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (obstacle.HideTile)
                cell.HideImage();
            if (i == 0 || !obstacle.UsesHelpers)
                cell.AddObstacle(obstacle);
            obstacle.Tiles.Add(cell);
            sum += RestPos(board, cell.BoardPos);
        }
        var position = obstacle.DoPositionInCenter ? sum / cells.Count : RestPos(board, cells[0].BoardPos);
        obstacle.Transform.LocalPosition = new Vector3(position, 0);
    }

    private static Vector2 RestPos(Board board, GridPos cell) => board.BoardView?.GetTileRestPos(cell) ?? new Vector2(cell.X, cell.Y);

    private static string NameOf(Obstacle.ObstacleType type)
    {
        var lower = type.ToString().ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }
}
