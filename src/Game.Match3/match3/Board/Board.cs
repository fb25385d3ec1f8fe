namespace Match3;

/// <summary>The grid of the running level: builds it from a level file and answers cell, neighbour, row, column and rest queries.
/// Lookups index x first; walks over all cells go column by column, bottom to top.</summary>
public sealed class Board : Component
{
    private static readonly GridPos[] AdjacentOffsets = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    private List<List<Tile>> _tileRows = [];
    private List<Tile> _allTiles = [];
    private LevelConfigFile? _levelConfig;

    public static Board? Instance => Match3Services.Find<Board>();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public IReadOnlyList<List<Tile>> TileRows => _tileRows;
    public LevelConfigFile? LevelConfigFile => _levelConfig;
    public BoardView? BoardView { get; private set; }

    /// <summary>Grows whenever a cell gets or loses a piece, or the grid is built anew.</summary>
    public int PlacementVersion { get; private set; }

    /// <summary>Builds the level: tiles, view, obstacles, pieces, then the level-flow services that are present.</summary>
    public void Init(LevelConfigFile config)
    {
        foreach (var _ in InitSteps(config))
        {
        }
    }

    /// <summary>Builds the level as <see cref="Init"/> does, a step at a time: each step's name is yielded once it is done.</summary>
    public IEnumerable<string> InitSteps(LevelConfigFile config)
    {
        Match3Services.Require<IPieceCollectionRouting>().Reset();
        _levelConfig = config;
        PowerupsFactory.Instance?.ReportMissingTemplates();
        Width = config.Width;
        Height = config.Height;
        var tileFactory = TileFactory.Instance ?? throw new InvalidOperationException("Board.Init needs a TileFactory in the scene");
        _tileRows = tileFactory.CreateTiles(this, config);
        NotePlacementChanged();
        SetAllTiles();
        tileFactory.StretchTiles();
        BoardView?.CenterOnCamera();
        yield return "tiles";
        ObstacleFactory.Instance?.CreateInitialObstacles(this, config);
        yield return "obstacles";
        if (PieceFactory.Instance is { } pieces)
            foreach (var step in pieces.CreateInitialPiecesInSteps(this, config))
                yield return step;
        Match3Services.Find<IBurstsRegistry>()?.Init(config);
        Match3Services.Find<IPieceSpawnerManager>()?.Init(_allTiles, config);
        Match3Services.Find<IJellyManager>()?.Init();
        Match3Services.Find<ILevelGoalsDisplay>()?.Init(config.Goals, false);
        yield return "spawners and goal display";
    }

    /// <summary>Destroys the cells, pieces and obstacles of the grid.</summary>
    public void Clear() => BoardView?.ClearGrid();

    public void NotePlacementChanged() => PlacementVersion++;

    public Tile? GetTile(int x, int y) =>
        x >= 0 && x < _tileRows.Count && y >= 0 && y < _tileRows[x].Count ? _tileRows[x][y] : null;

    public Tile? GetTile(GridPos position) => GetTile(position.X, position.Y);

    public Tile? GetTileAbove(Tile tile) => tile.BoardPos.Y + 1 >= Height ? null : GetTile(tile.BoardPos.X, tile.BoardPos.Y + 1);

    /// <summary>The existing neighbours, left, up, right, down; missing tiles included.</summary>
    public const int AdjacentSides = 4;

    /// <summary>The neighbour on one side (0 to <see cref="AdjacentSides"/> - 1, in the order of <see cref="GetAdjacentTiles"/>), or none.</summary>
    public Tile? GetAdjacentTile(Tile tile, int side) => GetTile(tile.BoardPos + AdjacentOffsets[side]);

    public List<Tile> GetAdjacentTiles(Tile tile)
    {
        var adjacent = new List<Tile>(4);
        foreach (var offset in AdjacentOffsets)
        {
            var neighbour = GetTile(tile.BoardPos + offset);
            if (neighbour is not null)
                adjacent.Add(neighbour);
        }
        return adjacent;
    }

    public List<Tile>? GetRowOfTiles(int y)
    {
        if (y < 0 || y >= Height)
            return null;
        var row = new List<Tile>(_tileRows.Count);
        foreach (var column in _tileRows)
            if (y < column.Count)
                row.Add(column[y]);
        return row;
    }

    public List<Tile>? GetColumnOfTiles(int x) => x >= 0 && x < _tileRows.Count ? _tileRows[x] : null;

    public List<Tile> GetAllTiles() => _allTiles;

    public GridPos GetBoardPos(Piece piece) =>
        piece.Tile is { } tile ? tile.BoardPos : Match3Services.Find<IPieceSpawnerManager>()?.GetBoardPos(piece) ?? new GridPos(-1, -1);

    /// <summary>Distinct random tiles holding a resting, swipable colour piece not under a match-blocking obstacle; none when there is none or count is below 1.</summary>
    public List<Tile>? GetRandomTilesWithBasicPiece(int count)
    {
        if (count < 1)
            return null;
        var candidates = _allTiles.Where(t => t.Piece is { } p && p.IsColorPiece() && p.IsInteractable() && !t.ObstacleBlocksMatching()).ToList();
        if (candidates.Count == 0)
            return null;
        var result = new List<Tile>();
        while (result.Count < count && candidates.Count > 0)
        {
            var index = Runtime.Random.Range(0, candidates.Count);
            result.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
        return result;
    }

    /// <summary>Usable cells plus one place per column.</summary>
    public int GetTileCountThatCanHavePieces()
    {
        if (Width < 1)
            return Width;
        var count = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (GetTile(x, y) is { IsMissingTile: false })
                    count++;
        return count + Width;
    }

    public bool IsBoardAtRest() => IsBoardAtRest(false);

    public bool IsBoardAtRest(bool checkExplodingObstacles)
    {
        if (BoardView is not null && BoardView.HasFiringPowerups())
            return false;
        if (checkExplodingObstacles && BoardView is not null && BoardView.HasExplodingObstacles())
            return false;
        foreach (var tile in _allTiles)
            if (!IsAtRest(tile))
                return false;
        return true;
    }

    public bool IsAtRest(Tile tile) => tile.Piece is { } piece ? piece.IsAtRest() : !CanReceiveFallingPiece(tile.BoardPos);

    /// <summary>Whether gravity can still bring a piece down into the cell; without gravity in the scene nothing can.</summary>
    internal static bool CanReceiveFallingPiece(GridPos position) =>
        Match3Services.Find<IFallCalculator>()?.HasFallablePiece(position, false, false, true) ?? false;

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        BoardView = GetComponent<BoardView>();
    }

    private void SetAllTiles()
    {
        _allTiles = new List<Tile>(Width * Math.Max(Height, 0));
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (GetTile(x, y) is { } tile)
                    _allTiles.Add(tile);
    }
}
