using Engine;
using Engine.Logging;

namespace Match3;

/// <summary>Keeps the numbers the piece factory needs to spawn special goal pieces: how many are still to come,
/// how many of each type are on the board, the share of the board they may take and the per-type limits.</summary>
public sealed class ObstaclePieceGoalTracker : Component
{
    private Dictionary<PieceInfo, int> goalCounts = new(PieceInfoEqualityComparer.Instance);
    private Dictionary<Piece.PieceType, int> activeCounts = [];
    private List<ObstaclePieceBoardLimit> boardLimits = [];
    private int totalActive;
    private int numValidTiles;

    public static ObstaclePieceGoalTracker? Instance => Match3Services.Find<ObstaclePieceGoalTracker>();

    public int TotalActive => totalActive;
    public int NumValidTiles => numValidTiles;

    /// <summary>Adds the level's special goal pieces to the pool and sets the share limit.</summary>
    public void Init(List<PieceInfo> availableTypes, LevelConfigFile config)
    {
        SetDict(config);
        foreach (var entry in goalCounts.Keys)
        {
            if (entry.PieceType is Piece.PieceType.COIN or Piece.PieceType.BIGDUCK)
                continue;
            if (Piece.IsDiscoType(entry.ColorType))
                Log.Warning($"Obstacle Piece with keystring of {entry.ColorType} was added to list of available types. This may be unintentional as the 'SplitColorGoalInfos' in the LevelGoal of the config may not be filled out.");
            if (!availableTypes.Contains(entry))
                availableTypes.Add(entry);
        }
        var tileCount = Board.Instance?.GetTileCountThatCanHavePieces() ?? 0;
        numValidTiles = (int)MathF.Floor(config.GetObstaclePieceMaxPercentage() * tileCount);
        boardLimits = config.ObstaclePieceBoardLimits;
        totalActive = 0;
    }

    public void SetDict(LevelConfigFile config)
    {
        goalCounts = config.GetObstaclePieceGoalCounts();
        activeCounts = [];
    }

    /// <summary>Records a spawned or placed piece: its goal count goes down, a spent goal leaves the pool, and it counts as active.</summary>
    public void CalculateForSpawn(List<PieceInfo> availableTypes, PieceInfo pieceInfo, int value)
    {
        if (GoalsManager.IsAlwaysColorlessGoal(GoalsManager.GetPieceGoal(pieceInfo.PieceType)))
            pieceInfo.ColorType = Piece.PieceType.NONE;
        if (goalCounts.TryGetValue(pieceInfo, out var count))
        {
            count--;
            goalCounts[pieceInfo] = count;
            if (pieceInfo.PieceType != Piece.PieceType.COIN && count < 1)
            {
                var index = availableTypes.IndexOf(pieceInfo);
                if (index >= 0)
                {
                    availableTypes.RemoveAt(index);
                    goalCounts.Remove(pieceInfo);
                }
            }
        }
        IncrementNumActive(pieceInfo.PieceType, value);
    }

    public void IncrementNumActive(Piece.PieceType pieceType, int value)
    {
        if (!Piece.IsObstaclePiece(pieceType))
            return;
        activeCounts[pieceType] = activeCounts.GetValueOrDefault(pieceType) + value;
        totalActive += value;
    }

    public int GetNumActive(Piece.PieceType pieceType) => activeCounts.GetValueOrDefault(pieceType);

    /// <summary>Positions in the pool of the goal pieces still needed; COIN always counts.</summary>
    public List<int> GetGoalIndices(List<PieceInfo> availableTypes)
    {
        var indices = new List<int>();
        foreach (var (entry, count) in goalCounts)
        {
            var index = availableTypes.IndexOf(entry);
            if (index >= 0 && (entry.PieceType == Piece.PieceType.COIN || count >= 1))
                indices.Add(index);
        }
        return indices;
    }

    public bool HasReachedPercentageLimit() => totalActive >= numValidTiles;

    public bool HasReachedSpecificLimit(PieceInfo? pieceInfo, bool columnSpecified)
    {
        if (pieceInfo is null)
            return true;
        if (!activeCounts.TryGetValue(pieceInfo.PieceType, out var active))
            return false;
        return active >= GetObstaclePieceBoardLimit(pieceInfo, columnSpecified);
    }

    public int GetObstaclePieceBoardLimit(PieceInfo pieceInfo, bool columnSpecified)
    {
        var record = boardLimits.FirstOrDefault(l => l.GetPieceType() == pieceInfo.PieceType);
        if (record is null)
            return ObstaclePieceBoardLimit.NoLimit;
        return !columnSpecified || record.UseBoardLimitAsMaster ? record.BoardLimit : record.ColumnSpecifiedBoardLimit;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);
}
