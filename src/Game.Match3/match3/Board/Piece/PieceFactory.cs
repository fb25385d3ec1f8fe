using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>Creates every piece: fills a new level's grid without ready matches, and draws refill pieces honouring
/// column sequences, goal pieces and their limits.</summary>
public sealed class PieceFactory : Component
{
    public const int SCRAMBLE_COUNT = 100;

    private PiecePool? _pool;
    private readonly List<int> _goalIndices = [];
    private readonly List<int> _sortedGoals = [];
    private readonly List<PieceInfo> _drawPool = [];
    private List<PieceInfo> _pieceInfos = [];
    private LevelConfigFile? _config;
    private int _nextPieceIndex = 1;

    public static PieceFactory? Instance => Match3Services.Find<PieceFactory>();

    public Transform? PiecesParent { get; set; }

    /// <summary>Whether the objects of pieces that left the board are kept for the refills; off, every refill builds a new one.</summary>
    public bool ReusePieces { get; set; } = true;

    private Transform? PiecesTransform => PiecesParent ?? Board.Instance?.BoardView?.PiecesParent;

    private PiecePool Pool => _pool ??= new PiecePool(Transform);

    /// <summary>The pool random pieces are drawn from; one entry is one candidate.</summary>
    public IReadOnlyList<PieceInfo> PieceInfos => _pieceInfos;

    public void CreateInitialPieces(Board board, LevelConfigFile levelConfig)
    {
        foreach (var _ in CreateInitialPiecesInSteps(board, levelConfig))
        {
        }
    }

    /// <summary>As <see cref="CreateInitialPieces"/>, a step at a time: the fill, the check that a move is left (scrambling the
    /// pieces while none is), then the spare pieces; each step's name is yielded once it is done.</summary>
    public IEnumerable<string> CreateInitialPiecesInSteps(Board board, LevelConfigFile levelConfig)
    {
        _nextPieceIndex = 1;
        _config = levelConfig;
        _pieceInfos = levelConfig.GetAvailableGems();
        levelConfig.ResetColumnSpecifiedPieces();
        ObstaclePieceGoalTracker.Instance?.Init(_pieceInfos, levelConfig);
        foreach (var specified in levelConfig.SpecifiedPieces)
            CreateSpecifiedPiece(specified);
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                CreatePiece(new GridPos(x, y), levelConfig);
        var ducks = board.GetAllTiles().Select(t => t.Piece)
            .Where(p => p is not null && p.GetPieceType() is Piece.PieceType.DUCK or Piece.PieceType.BIGDUCK)
            .Distinct().ToList();
        foreach (var duck in ducks)
            if (duck.IsAlive())
                duck.SetupDuckVariant(duck);
        yield return "pieces";
        ScrambleWhileNoMoves(levelConfig);
        yield return "move check";
        KeepSpares(board.Width);
        yield return "spare pieces";
    }

    /// <summary>Builds spare pieces until the pool holds <paramref name="count"/>, so that the refills of a cascade that clears
    /// a whole row take objects built at the level's start instead of building them mid-move.</summary>
    private void KeepSpares(int count)
    {
        if (!ReusePieces)
            return;
        while (Pool.SpareCount < count)
            Pool.AddSpare(CreatePiece(Piece.PieceType.BLUE));
    }

    public Piece? CreateSpecifiedPiece(SpecifiedPiecePosition specifiedPiece)
    {
        var tile = Board.Instance?.GetTile(specifiedPiece.PositionX, specifiedPiece.PositionY);
        if (tile is null)
            return null;
        var type = specifiedPiece.GetPieceType();
        if (type == Piece.PieceType.DISCO && Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive == true)
            type = Piece.PieceType.SUPER_DISCO;
        var piece = InstantiatePiece();
        tile.Piece = piece;
        piece.SetTile(tile, true);
        var info = new PieceInfo(type, specifiedPiece.GetColorType(), specifiedPiece.StartState, specifiedPiece.ExtraDetails);
        piece.SetPieceInfo(info);
        if (piece.GetCurrentPieceVariant() is GummyContainerPieceVariant)
            piece.MoveToTile(tile, true);
        ObstaclePieceGoalTracker.Instance?.CalculateForSpawn(_pieceInfos, info, 1);
        return piece;
    }

    /// <summary>A random piece on a free cell of the initial fill; none for a hole, a blocked, empty-at-start or taken cell.</summary>
    public Piece? CreatePiece(GridPos boardPos, LevelConfigFile levelConfig)
    {
        var tile = Board.Instance?.GetTile(boardPos);
        if (tile is null || !CanCreatePieceWithObstacle(tile) || tile.IsMissingTile
            || levelConfig.IsEmptyAtStart(boardPos.X, boardPos.Y) || tile.Piece is not null)
            return null;
        var piece = InstantiatePiece();
        tile.Piece = piece;
        piece.SetTile(tile, true);
        var type = ChooseRandomPieceType(boardPos);
        if (type == Piece.PieceType.COIN)
            piece.SetColorType(CoinColor());
        piece.SetPieceType(type);
        return piece;
    }

    public Piece CreatePiece(Piece.PieceType pieceType)
    {
        var piece = InstantiatePiece();
        if (pieceType == Piece.PieceType.COIN)
            piece.SetColorType(CoinColor());
        piece.SetPieceType(pieceType);
        return piece;
    }

    /// <summary>A refill piece for the spawner at (column, row), entering its spawning state; none when no piece may be made.
    /// Without a tile it waits above the grid, <paramref name="spawnHeightOffset"/> rows up and raised by <paramref name="padding"/>.</summary>
    public Piece? CreatePendingPiece(int columnIndex, int rowIndex, int spawnHeightOffset, float padding, Tile? tile)
    {
        if (ChooseRandomPieceType(columnIndex, rowIndex) is not { } info)
            return null;
        ObstaclePieceGoalTracker.Instance?.CalculateForSpawn(_pieceInfos, info, 1);
        if (info.PieceType == Piece.PieceType.BIGDUCK)
            return null;
        var piece = Pool.Take(PiecesTransform) ?? InstantiatePiece();
        piece.SetPieceInfo(info);
        piece.SetupDuckVariant(piece);
        if (tile is null)
        {
            var board = Board.Instance;
            var rest = board?.BoardView?.GetTileRestPos(columnIndex, (board?.Height ?? 0) + spawnHeightOffset) ?? Vector2.Zero;
            piece.Transform.LocalPosition = new Vector3(rest.X, rest.Y + padding, 0);
        }
        else
        {
            tile.Piece = piece;
            piece.SetTile(tile, true);
        }
        piece.OnPendingSpawn();
        return piece;
    }

    /// <summary>A new untyped piece from the settings' template, named Piece1, Piece2, ...</summary>
    public Piece InstantiatePiece()
    {
        var name = Match3GameSettings.Current.PiecePrefab;
        if (!Runtime.Prefabs.TryGet(name, out var prefab))
            throw new InvalidOperationException($"piece template '{name}' is not registered");
        var instance = prefab.Instantiate(PiecesTransform, Runtime);
        instance.Name = "Piece" + _nextPieceIndex++;
        var piece = instance.GetOrAddComponent<Piece>();
        piece.PrepareParts();
        Pool.Adopt(piece);
        return piece;
    }

    /// <summary>Destroys a piece that left the board; the board's factory keeps its object for the refills when it can be reused.</summary>
    public static void Recycle(Piece piece)
    {
        if (Instance is { ReusePieces: true } factory)
            factory.Pool.Release(piece);
        else
            piece.Runtime.Destroy(piece.GameObject);
    }

    /// <summary>No falling-blocking obstacle, or exactly one and it lies on the TOP layer.</summary>
    public static bool CanCreatePieceWithObstacle(Tile tile)
    {
        var blocking = tile.GetObstacles().Where(o => o.BlocksFalling()).ToList();
        return blocking.Count == 0 || (blocking.Count == 1 && blocking[0].GetObstacleLayer() == Obstacle.ObstacleLayer.TOP);
    }

    public Piece.PieceType ChooseRandomPieceType(GridPos boardPos) => DrawOne(GetEligiblePieceTypes(boardPos));

    private Piece.PieceType DrawOne(List<Piece.PieceType> eligible) => eligible[Runtime.Random.Range(0, eligible.Count)];

    /// <summary>The pool's plain types that make no ready match with the piece at <paramref name="boardPos"/>.</summary>
    public List<Piece.PieceType> GetEligiblePieceTypes(GridPos boardPos)
    {
        var board = Board.Instance;
        var piece = board?.GetTile(boardPos)?.Piece;
        var finder = Match3Services.Find<IAutomatchFinder>();
        var eligible = board is not null && finder is MatchCalculator calculator
            ? calculator.GetTypesMakingNoMatch(board, boardPos, _pieceInfos)
            : GetTypesMakingNoMatch(board, piece, finder);
        return OrWholePool(eligible);
    }

    private List<Piece.PieceType> OrWholePool(List<Piece.PieceType> eligible)
    {
        if (eligible.Count > 0)
            return eligible;
        Log.Error("No eligible piece types!");
        return _pieceInfos.Select(p => p.PieceType).ToList();
    }

    private List<Piece.PieceType> GetTypesMakingNoMatch(Board? board, Piece? piece, IAutomatchFinder? finder)
    {
        var eligible = new List<Piece.PieceType>();
        foreach (var entry in _pieceInfos)
        {
            if (Piece.IsObstaclePiece(entry.PieceType))
                continue;
            piece?.SetPieceType(entry.PieceType);
            if (finder is not null && board is not null && finder.HasAnyMatch(board))
                continue;
            eligible.Add(entry.PieceType);
        }
        return eligible;
    }

    /// <summary>Re-draws every colour gem and powerup; specified pieces come back as specified.</summary>
    public void ScramblePieces(LevelConfigFile levelConfig)
    {
        var board = Board.Instance;
        if (board is null)
            return;
        var fill = Match3Services.Find<IAutomatchFinder>() is MatchCalculator calculator ? calculator.StartFill(board) : null;
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                if (board.GetTile(x, y)?.Piece is { } piece && !piece.IsObstaclePiece())
                    ScramblePieceType(piece, levelConfig, fill);
    }

    public void ScramblePieceType(Piece piece, LevelConfigFile levelConfig) => ScramblePieceType(piece, levelConfig, null);

    private void ScramblePieceType(Piece piece, LevelConfigFile levelConfig, GridFill? fill)
    {
        var cell = piece.Tile?.BoardPos ?? new GridPos(-1, -1);
        var info = levelConfig.GetSpecifiedPiece(cell.X, cell.Y) ?? new PieceInfo();
        if (fill is not null && piece.Tile is null)
            fill = null;
        if (info.PieceType == Piece.PieceType.NONE)
        {
            info.PieceType = fill is null ? ChooseRandomPieceType(cell) : DrawOne(OrWholePool(fill.TypesMakingNoMatch(cell, piece, _pieceInfos)));
            info.ColorType = info.PieceType == Piece.PieceType.COIN ? CoinColor() : Piece.PieceType.NONE;
        }
        piece.SetPieceInfo(info);
        fill?.Placed(cell, piece);
    }

    /// <summary>The next refill piece for the spawner at (column, row): a due column-sequence entry, else a goal piece with the
    /// level's spawn rate while limits allow, else a plain entry of the pool.</summary>
    public PieceInfo? ChooseRandomPieceType(int column, int row)
    {
        if (_config is null)
            return null;
        var sequenced = _config.GetSpecifiedColumnPiece(column, row);
        if (IsColumnSpecifiedSpawnable(sequenced))
            return sequenced;
        var tracker = ObstaclePieceGoalTracker.Instance;
        var goals = _goalIndices;
        goals.Clear();
        tracker?.GetGoalIndices(_pieceInfos, goals);
        var rate = _config.GetObstaclePieceSpawnRate();
        var random = Runtime.Random;
        var r = goals.Count == 0 ? 200f : random.Value;
        var pool = goals.Count == 0 ? _pieceInfos : PoolWithoutGoals(goals);
        var choice = DrawGoalPiece(goals, rate, r, tracker) ?? pool[random.Range(0, pool.Count)];
        var states = _config.GetRandomPieceSpawnStates(choice);
        if (states is { Count: > 0 })
            choice.StartState = states[random.Range(0, states.Count)];
        return choice;
    }

    public bool IsColumnSpecifiedSpawnable(PieceInfo? pieceInfo)
    {
        if (pieceInfo is null || ObstaclePieceGoalTracker.Instance?.HasReachedSpecificLimit(pieceInfo, true) == true)
            return false;
        if (Piece.IsColorPiece(pieceInfo.PieceType) || pieceInfo.PieceType == Piece.PieceType.COIN)
            return true;
        if (Match3Services.Require<IMatch3GameMode>().IsLevelBeingWon())
            return _pieceInfos.Contains(pieceInfo);
        return Piece.IsPowerup(pieceInfo.PieceType) || pieceInfo.PieceType is Piece.PieceType.POUCH or Piece.PieceType.TREASUREBOTTLE
            || _pieceInfos.Contains(pieceInfo);
    }

    /// <summary>Narrows the pool to colour gems and coins, at least four colours.</summary>
    public void SetFanfareValidPieceTypes()
    {
        _pieceInfos.RemoveAll(p => !Piece.IsColorPiece(p.PieceType) && p.PieceType != Piece.PieceType.COIN);
        var coins = _pieceInfos.Count(p => p.PieceType == Piece.PieceType.COIN);
        for (var a = Piece.PieceType.BLUE; _pieceInfos.Count < 4 + coins && a <= Piece.PieceType.PURPLE; a++)
            if (_pieceInfos.All(p => p.PieceType != a))
                _pieceInfos.Add(new PieceInfo(a));
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    /// <summary>The pool without the entries at <paramref name="goals"/>, removed from the highest position down.</summary>
    private List<PieceInfo> PoolWithoutGoals(List<int> goals)
    {
        _drawPool.Clear();
        _drawPool.AddRange(_pieceInfos);
        _sortedGoals.Clear();
        _sortedGoals.AddRange(goals);
        _sortedGoals.Sort();
        for (var i = _sortedGoals.Count - 1; i >= 0; i--)
            if (_sortedGoals[i] < _drawPool.Count)
                _drawPool.RemoveAt(_sortedGoals[i]);
        return _drawPool;
    }

    private PieceInfo? DrawGoalPiece(List<int> goals, float rate, float r, ObstaclePieceGoalTracker? tracker)
    {
        if (rate <= r || tracker?.HasReachedPercentageLimit() == true)
            return null;
        var random = Runtime.Random;
        while (goals.Count > 0)
        {
            var pick = random.Range(0, goals.Count);
            var choice = _pieceInfos[goals[pick]];
            goals.RemoveAt(pick);
            if (tracker?.HasReachedSpecificLimit(choice, false) != true)
                return choice;
        }
        return null;
    }

    private void ScrambleWhileNoMoves(LevelConfigFile levelConfig)
    {
        var moves = Match3Services.Find<IMovesRemainingCalculator>();
        if (moves is null)
            return;
        for (var pass = 0; pass < SCRAMBLE_COUNT; pass++)
        {
            if (moves.HasMovesRemaining())
                return;
            Log.Warning("No moves available, scrambling pieces");
            ScramblePieces(levelConfig);
        }
    }

    private Piece.PieceType CoinColor() =>
        Match3Services.Require<IMatch3GameMode>().GetCoinColorType();
}
