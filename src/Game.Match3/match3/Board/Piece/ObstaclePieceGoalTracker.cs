using Engine.Logging;

namespace Match3;

/// <summary>Keeps the numbers the piece factory needs to spawn special goal pieces: how many are still to come,
/// how many of each type are on the board, the share of the board they may take and the per-type limits.</summary>
public sealed class ObstaclePieceGoalTracker : Component
{
    private Dictionary<PieceInfo, int> _goalCounts = new(PieceInfoEqualityComparer.Instance);
    private Dictionary<Piece.PieceType, int> _activeCounts = [];
    private List<ObstaclePieceBoardLimit> _boardLimits = [];
    private int _totalActive;
    private int _numValidTiles;

    public static ObstaclePieceGoalTracker? Instance => Match3Services.Find<ObstaclePieceGoalTracker>();

    public int TotalActive => _totalActive;
    public int NumValidTiles => _numValidTiles;

    /// <summary>Adds the level's special goal pieces to the pool and sets the share limit.</summary>
    public void Init(List<PieceInfo> availableTypes, LevelConfigFile config)
    {
        SetDict(config);
        foreach (var entry in _goalCounts.Keys)
        {
            if (entry.PieceType is Piece.PieceType.COIN or Piece.PieceType.BIGDUCK)
                continue;
            if (Piece.IsDiscoType(entry.ColorType))
                Log.Warning($"Obstacle Piece with keystring of {entry.ColorType} was added to list of available types. This may be unintentional as the 'SplitColorGoalInfos' in the LevelGoal of the config may not be filled out.");
            if (!availableTypes.Contains(entry))
                availableTypes.Add(entry);
        }
        var tileCount = Board.Instance?.GetTileCountThatCanHavePieces() ?? 0;
        _numValidTiles = (int)MathF.Floor(config.GetObstaclePieceMaxPercentage() * tileCount);
        _boardLimits = config.ObstaclePieceBoardLimits;
        _totalActive = 0;
    }

    public void SetDict(LevelConfigFile config)
    {
        _goalCounts = config.GetObstaclePieceGoalCounts();
        _activeCounts = [];
    }

    /// <summary>Records a spawned or placed piece: its goal count goes down, a spent goal leaves the pool, and it counts as active.</summary>
    public void CalculateForSpawn(List<PieceInfo> availableTypes, PieceInfo pieceInfo, int value)
    {
        if (GoalsManager.IsAlwaysColorlessGoal(GoalsManager.GetPieceGoal(pieceInfo.PieceType)))
            pieceInfo.ColorType = Piece.PieceType.NONE;
        if (_goalCounts.TryGetValue(pieceInfo, out var count))
        {
            count--;
            _goalCounts[pieceInfo] = count;
            if (pieceInfo.PieceType != Piece.PieceType.COIN && count < 1)
            {
                var index = availableTypes.IndexOf(pieceInfo);
                if (index >= 0)
                {
                    availableTypes.RemoveAt(index);
                    _goalCounts.Remove(pieceInfo);
                }
            }
        }
        IncrementNumActive(pieceInfo.PieceType, value);
    }

    public void IncrementNumActive(Piece.PieceType pieceType, int value)
    {
        if (!Piece.IsObstaclePiece(pieceType))
            return;
        _activeCounts[pieceType] = _activeCounts.GetValueOrDefault(pieceType) + value;
        _totalActive += value;
    }

    public int GetNumActive(Piece.PieceType pieceType) => _activeCounts.GetValueOrDefault(pieceType);

    /// <summary>Positions in the pool of the goal pieces still needed; COIN always counts.</summary>
    public List<int> GetGoalIndices(List<PieceInfo> availableTypes)
    {
        var indices = new List<int>();
        GetGoalIndices(availableTypes, indices);
        return indices;
    }

    /// <summary>Fills <paramref name="indices"/> with the positions in <paramref name="availableTypes"/> of the goal pieces still wanted.</summary>
    public void GetGoalIndices(List<PieceInfo> availableTypes, List<int> indices)
    {
        indices.Clear();
        foreach (var (entry, count) in _goalCounts)
        {
            var index = availableTypes.IndexOf(entry);
            if (index >= 0 && (entry.PieceType == Piece.PieceType.COIN || count >= 1))
                indices.Add(index);
        }
    }

    public bool HasReachedPercentageLimit() => _totalActive >= _numValidTiles;

    public bool HasReachedSpecificLimit(PieceInfo? pieceInfo, bool columnSpecified)
    {
        if (pieceInfo is null)
            return true;
        if (!_activeCounts.TryGetValue(pieceInfo.PieceType, out var active))
            return false;
        return active >= GetObstaclePieceBoardLimit(pieceInfo, columnSpecified);
    }

    public int GetObstaclePieceBoardLimit(PieceInfo pieceInfo, bool columnSpecified)
    {
        var record = _boardLimits.FirstOrDefault(l => l.GetPieceType() == pieceInfo.PieceType);
        if (record is null)
            return ObstaclePieceBoardLimit.NoLimit;
        return !columnSpecified || record.UseBoardLimitAsMaster ? record.BoardLimit : record.ColumnSpecifiedBoardLimit;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);
}
