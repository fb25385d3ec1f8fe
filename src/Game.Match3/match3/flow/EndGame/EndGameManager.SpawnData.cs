namespace Match3;

public sealed partial class EndGameManager
{
    private List<SpawnData>? _powerupSpawnDatas;
    private Piece.PieceType _currSpawnPowerupType = Piece.PieceType.NONE;

    /// <summary>One leftover move's powerup: the tile that receives it and its type.</summary>
    public sealed record SpawnData(Tile Tile, Piece.PieceType PowerupType);

    public IReadOnlyList<SpawnData> PlannedSpawns => _powerupSpawnDatas ?? [];

    /// <summary>Plans one powerup per move left on as many random plain gems, counts them for the events and statistics,
    /// and shuffles the launch order.</summary>
    public void SetUpSpawnData()
    {
        _powerupSpawnDatas = [];
        var moves = GameModeBase.Instance?.GetMovesRemaining() ?? 0;
        if (Board.Instance?.GetRandomTilesWithBasicPiece(moves) is not { } tiles)
            return;
        var overrideTypes = GetEventPowerups();
        foreach (var tile in tiles)
        {
            var type = SetPowerupSpawnType(overrideTypes);
            _powerupSpawnDatas.Add(new SpawnData(tile, type));
            var replaced = tile.Piece!.GetPieceType();
            PieceCollectionManager.Instance?.NotifyPieceReplacedByPowerupEvent(
                PieceCollectionManager.GetEventGoalType_Goal(replaced), 5, PieceCollectionManager.GetEventGoalType_Powerup(type), 1);
            if (InGameStats.Instance?.StatsCache is { } stats)
            {
                stats.Increment(StatDescriptions.GetPieceMatchedStat(replaced), 5);
                stats.Increment(StatDescriptions.GetPowerupCreatedStat(type), 1);
            }
        }
        _powerupSpawnDatas.Shuffle();
    }

    /// <summary>The next planned powerup, taken off the plan; none when the plan is empty.</summary>
    public SpawnData? GetSpawnData()
    {
        if (_powerupSpawnDatas is not { Count: > 0 } plan)
            return null;
        var first = plan[0];
        plan.RemoveAt(0);
        return first;
    }

    /// <summary>The powerup types running collection events count: only those are made when any is.</summary>
    public List<Piece.PieceType> GetEventPowerups()
    {
        var types = new List<Piece.PieceType>();
        if (Match3Services.Find<ICollectionEventGoals>() is not { } events)
            return types;
        if (events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.HelicoptersMade))
            types.Add(Piece.PieceType.HELICOPTER);
        if (events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.RocketsMade))
            types.AddRange([Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL]);
        if (events.IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes.BombsMade))
            types.Add(Piece.PieceType.BOMB);
        return types;
    }

    /// <summary>An event's type at random when any counts; otherwise bombs and rockets take turns, the first at random.</summary>
    public Piece.PieceType SetPowerupSpawnType(IReadOnlyList<Piece.PieceType> overrideTypes)
    {
        var random = Runtime.Random;
        if (overrideTypes.Count > 0)
            return overrideTypes[random.Range(0, overrideTypes.Count)];
        _currSpawnPowerupType = _currSpawnPowerupType switch
        {
            Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.ROCKET_VERTICAL => Piece.PieceType.BOMB,
            Piece.PieceType.BOMB => RandomRocket(),
            _ => random.Range(0, 2) == 0 ? Piece.PieceType.BOMB : RandomRocket(),
        };
        return _currSpawnPowerupType;
    }

    private Piece.PieceType RandomRocket() => Runtime.Random.Range(0, 2) == 0 ? Piece.PieceType.ROCKET_HORIZONTAL : Piece.PieceType.ROCKET_VERTICAL;
}
