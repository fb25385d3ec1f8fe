namespace Match3;

/// <summary>The magic hat: sends gems that fly to cells and turn the pieces there into them, until the level has had as many
/// as its goal (and any collecting obstacles of their colour) wants. All hats of a level share one count.</summary>
public sealed class GemSpawnObstacle : SpawnerObstacle
{
    public GemSpawnObstacleInfo SpawnInfo { get; set; } = new();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (type == ObstacleType.MAGICHAT)
            BurstsDataManager.Instance?.AddValidDiscoPieceType(Piece.PieceType.PURPLE);
    }

    public override int GetSpawnsRemaining()
    {
        var threshold = (GameModeBase.Instance as GameModeMatch3)?.GetGoal(SpawnInfo.GoalType)?.Threshold ?? 0;
        var collectable = PieceCollectionManager.Instance?.GetCollectablesStartingTotal(SpawnInfo.GemType) ?? 0;
        var sent = Math.Max(GemSpawnObstacleManager.Instance?.GetSpawnedCount(GetObstacleType()) ?? 0, 0);
        return threshold + collectable - sent;
    }

    public override void Spawn()
    {
        PlaySfx(SpawnInfo.SpawnSfx);
        if (Board.Instance is not { } board || Tiles.Count == 0)
            return;
        var available = board.GetAllTiles().Where(IsAvailableTile).ToList();
        var withPiece = available.Where(t => t.Piece is not null).ToList();
        var choices = withPiece.Count > 0 ? withPiece : available;
        if (choices.Count == 0 || !Runtime.Prefabs.TryGet(SpawnInfo.FlyingGemPrefab, out var prefab))
            return;
        var dest = choices[Runtime.Random.Range(0, choices.Count)];
        if (dest.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
            piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.OnExit);
        var flying = prefab.Instantiate(board.BoardView?.PowerupParent, Runtime).GetComponent<ObstacleSpawnedFlyingGem>()!;
        flying.PieceType = SpawnInfo.GemType;
        flying.Init(Tiles[0], dest);
        dest.IsClaimedByFlyingGem = true;
        GemSpawnObstacleManager.Instance?.IncrementSpawnCount(GetObstacleType());
    }

    /// <summary>A real cell, not claimed, without blocking obstacles, empty or holding a plain one-cell gem that is not purple
    /// while a magic hat is on the board.</summary>
    public static bool IsAvailableTile(Tile tile)
    {
        if (tile.IsMissingTile || tile.IsClaimedByFlyingGem || tile.IsClaimedBySpawningGem || tile.ObstacleBlocksMatching() || tile.ObstacleBlocksFalling())
            return false;
        if (tile.Piece is not { } piece)
            return true;
        var hatOnBoard = GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) == true;
        return piece.IsColorPiece() && piece.IsInteractable() && piece.GetAllTiles().Count() <= 1
            && !(hatOnBoard && piece.GetPieceType() == Piece.PieceType.PURPLE);
    }
}
