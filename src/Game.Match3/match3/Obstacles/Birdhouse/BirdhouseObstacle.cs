using System.Numerics;

namespace Match3;

/// <summary>A birdhouse that takes five hits from neighbouring matches, powerups and consumables. When it breaks it releases three
/// birds, one a frame, each flying to a colour piece near the top of the board and turning it into a duck.</summary>
public sealed class BirdhouseObstacle : Obstacle
{
    public const int NUM_BIRDS_TO_SPAWN = 3;
    public const string ADVANCE_TRIGGER = "ADVANCE";
    public const int Hits = 5;

    public enum ObstacleState
    {
        NONE = 0, SPAWNING = 1,
    }

    private static readonly Vector3[] BirdOffsets = [new(0, 0.5f, 0), new(-0.25f, 0.25f, 0), new(0.25f, 0.25f, 0)];

    private List<BoardSprite> _pieceRenderers = [];

    public string FlyingBirdPrefab { get; set; } = ObstacleTemplates.FlyingBird;

    public ObstacleState CurrentState { get; private set; }

    public int Spawned { get; private set; }

    /// <summary>The drawing for h remaining hits is entry h - 1.</summary>
    public IReadOnlyList<BoardSprite> Stages => _pieceRenderers;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Hits;
        ShowStage(_pieceRenderers, _pieceRenderers.Count - 1);
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        if (CurrentState == ObstacleState.SPAWNING)
            return;
        TakeStagedHit(numHits, SoundDictionary.BIRDHOUSE_HIT, _pieceRenderers);
    }

    /// <summary>Broken: the goal is credited and the birdhouse leaves its cells; the object stays until its birds are out.</summary>
    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.BIRDHOUSE_MATCH);
        CreditGoal(GoalsManager.GoalType.BIRDHOUSE);
        PlayClearedEffect();
        Visuals?.GameObject.SetActive(false);
        RemoveFromCells();
        RemoveHelicopterTarget();
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        CurrentState = ObstacleState.SPAWNING;
    }

    /// <summary>The cell for the next bird: a random one of the top-most row of available colour pieces, or, with none, of a
    /// random row of available empty cells.</summary>
    public Tile? ChooseTile()
    {
        var rows = GetAvailableTiles(out var usingEmptyGemList);
        if (rows.Count == 0)
            return null;
        var row = usingEmptyGemList ? rows.Values[Runtime.Random.Range(0, rows.Count)] : rows.Values[^1];
        return row[Runtime.Random.Range(0, row.Count)];
    }

    public SortedList<int, List<Tile>> GetAvailableTiles(out bool usingEmptyGemList)
    {
        var withPiece = new SortedList<int, List<Tile>>();
        var empty = new SortedList<int, List<Tile>>();
        foreach (var tile in Board.Instance?.GetAllTiles() ?? [])
        {
            if (!IsAvailableTile(tile))
                continue;
            var rows = tile.Piece is null ? empty : withPiece;
            if (!rows.TryGetValue(tile.BoardPos.Y, out var row))
                rows[tile.BoardPos.Y] = row = [];
            row.Add(tile);
        }
        usingEmptyGemList = withPiece.Count == 0;
        return usingEmptyGemList ? empty : withPiece;
    }

    public static bool IsAvailableTile(Tile? tile)
    {
        if (tile is null || tile.IsMissingTile || tile.IsClaimedByFlyingGem || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        if (tile.Piece is not { } piece)
            return true;
        var hatOnBoard = GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) == true;
        return piece.IsColorPiece() && !piece.IsInHold() && !piece.IsMasterPieceInPowerupForming()
            && !(hatOnBoard && piece.GetPieceType() == Piece.PieceType.PURPLE);
    }

    public void AttemptToSpawn()
    {
        if (ChooseTile() is not { } dest)
            return;
        var start = Transform.Position + BirdOffsets[Math.Min(Spawned, BirdOffsets.Length - 1)];
        Spawned++;
        SpawnBird(start, dest);
    }

    public void SpawnBird(Vector3 spawnPos, Tile destTile)
    {
        if (destTile.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
            piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.OnExit);
        if (Runtime.Prefabs.TryGet(FlyingBirdPrefab, out var prefab))
            prefab.Instantiate(Board.Instance?.BoardView?.PowerupParent, Runtime).GetComponent<BirdhouseFlyingGem>()?.Init(spawnPos, destTile);
        else
            BirdhouseFlyingGem.TurnIntoDuck(destTile);
        destTile.IsClaimedByFlyingGem = true;
    }

    protected override void Awake() => _pieceRenderers = StagePictures();

    protected override void Update()
    {
        if (CurrentState != ObstacleState.SPAWNING)
            return;
        if (Spawned < NUM_BIRDS_TO_SPAWN)
            AttemptToSpawn();
        if (Spawned < NUM_BIRDS_TO_SPAWN)
            return;
        CountObstacleMatched();
        Runtime.Destroy(GameObject);
    }
}
