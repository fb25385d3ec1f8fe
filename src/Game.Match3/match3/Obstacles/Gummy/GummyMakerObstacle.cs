using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>A machine that takes four hits, lighting one lamp for each. Broken, it leaves its cells and sends two gummy containers
/// flying, one per frame in which a place of the container's shape is free, each landing where it replaces the pieces under it.
/// It counts toward no goal.</summary>
public sealed class GummyMakerObstacle : Obstacle
{
    public const string ANIMATOR_PARAM = "NumHits";
    public const int HITS_TO_BREAK = 4;
    public const int SPAWN_COUNT = 2;
    public const string BodySprite = "art/obstacles/gummy_maker";
    public const string LampOffSprite = "art/obstacles/gummy_lamp_off";
    public const string LampOnSprite = "art/obstacles/gummy_lamp_on";

    private readonly MatchMemory _matches = new();
    private readonly List<BoardSprite> _lamps = [];

    public enum ObstacleState
    {
        NONE = 0,
        SPAWNING = 1,
    }

    public enum TileState
    {
        NONE = 0,
        ALL_PIECES = 1,
        PARTIAL_PIECES = 2,
        NO_PIECES = 3,
    }

    public GummyMakerObstacle()
    {
        Width = 2;
        Height = 2;
    }

    /// <summary>The hits taken, 0 to 4: the lamps lit.</summary>
    public int NumHits { get; private set; }

    public int Spawned { get; private set; }

    public ObstacleState CurrentState { get; private set; }

    public List<SpawnOption> SpawnOptions { get; } = [];

    public override void SetObstacleType(ObstacleType type)
    {
        HitsRemaining = HITS_TO_BREAK;
        base.SetObstacleType(type);
        if (_lamps.Count > 0)
            return;
        AddPart("Body", BodySprite, ObstacleTemplates.SolidOrder, Vector3.Zero).Transform.LocalScale = new Vector3(Width, Height, 1);
        for (var i = 0; i < HITS_TO_BREAK; i++)
        {
            var x = (i + 0.5f) / HITS_TO_BREAK * Width * 0.8f - Width * 0.4f;
            var lamp = AddPart("Lamp" + i, LampOffSprite, ObstacleTemplates.SolidOrder + 1, new Vector3(x, -0.3f * Height, 0), Math.Min(0.6f, Width * 0.28f));
            _lamps.Add(lamp.GetComponent<BoardSprite>()!);
        }
    }

    public override bool BlocksFalling() => true;

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        if (!_matches.TryAdd(match))
            return;
        Hit(numHits);
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            Hit(numHits);
    }

    public override void OnHit(int numHits) => Hit(numHits);

    public override void OnMatch() => Hit(1);

    public override bool CanBeHit() => CurrentState == ObstacleState.NONE;

    /// <summary>Lamps light by the hit count; the count of hits left drops by one per call, whatever the count.</summary>
    public void Hit(int hitCount)
    {
        if (CurrentState != ObstacleState.NONE)
            return;
        NumHits = Math.Clamp(NumHits + hitCount, 0, HITS_TO_BREAK);
        HitsRemaining = Math.Clamp(HitsRemaining - 1, 0, HITS_TO_BREAK);
        for (var i = 0; i < _lamps.Count; i++)
            _lamps[i].SpriteAddress = i < NumHits ? LampOnSprite : LampOffSprite;
        if (NumHits >= HITS_TO_BREAK)
        {
            PlaySfx(SoundDictionary.GUMMY_MAKER_MATCH);
            Break();
            return;
        }
        PlaySfx(SoundDictionary.GUMMY_MAKER_HIT);
        PlayHitPunch();
    }

    /// <summary>Off its cells, so they take pieces again, and no longer a helicopter target; then it sends its containers.</summary>
    public void Break()
    {
        PlayClearedEffect();
        Visuals?.GameObject.SetActive(false);
        RemoveFromCells();
        RemoveHelicopterTarget();
        CurrentState = ObstacleState.SPAWNING;
    }

    /// <summary>Sends one container when a place of the drawn option's shape is free.</summary>
    public void AttemptToSpawn()
    {
        if (ChooseSpawnOption() is not { } option || Board.Instance is not { } board)
            return;
        var roots = GetAvailableTiles(option.PieceShape);
        if (roots.Count == 0)
            return;
        Spawned++;
        var root = roots[Runtime.Random.Range(0, roots.Count)];
        if (!Runtime.Prefabs.TryGet(option.FlyingGemPrefab, out var prefab))
        {
            Log.Error($"[GummyMakerObstacle] no flying template '{option.FlyingGemPrefab}'");
            return;
        }
        var flying = prefab.Instantiate(board.BoardView?.PowerupParent, Runtime).GetComponent<FlyingGemToTile>();
        flying?.Init(Tiles[0], root);
        foreach (var cell in GetTiles(root.BoardPos, option.PieceShape).OfType<Tile>())
        {
            cell.IsClaimedByFlyingGem = true;
            if (cell.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
                piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.OnExit);
        }
    }

    public SpawnOption? ChooseSpawnOption() => SpawnOptions.Count == 0 ? null : SpawnOptions[Runtime.Random.Range(0, SpawnOptions.Count)];

    /// <summary>The roots where the whole shape fits, preferring places where every cell holds a piece, then places where some do.</summary>
    public List<Tile> GetAvailableTiles(List<GridPos> shape)
    {
        var byState = new Dictionary<TileState, List<Tile>> { [TileState.ALL_PIECES] = [], [TileState.PARTIAL_PIECES] = [], [TileState.NO_PIECES] = [] };
        foreach (var root in Board.Instance?.GetAllTiles() ?? [])
            if (AreAllTilesAvailable(root, shape))
                byState[GetTileState(root, shape)].Add(root);
        return byState[TileState.ALL_PIECES].Count > 0 ? byState[TileState.ALL_PIECES]
            : byState[TileState.PARTIAL_PIECES].Count > 0 ? byState[TileState.PARTIAL_PIECES] : byState[TileState.NO_PIECES];
    }

    public static List<Tile?> GetTiles(GridPos root, List<GridPos> shape) => shape.Select(o => Board.Instance?.GetTile(root + o)).ToList();

    public static bool AreAllTilesAvailable(Tile root, List<GridPos> shape) => GetTiles(root.BoardPos, shape).All(IsAvailableTile);

    public static TileState GetTileState(Tile root, List<GridPos> shape)
    {
        var cells = GetTiles(root.BoardPos, shape);
        var withPieces = cells.Count(c => c?.Piece is not null);
        return withPieces == cells.Count ? TileState.ALL_PIECES : withPieces == 0 ? TileState.NO_PIECES : TileState.PARTIAL_PIECES;
    }

    public static bool IsAvailableTile(Tile? tile) => tile is not null && GemSpawnObstacle.IsAvailableTile(tile);

    protected override void Update()
    {
        if (CurrentState != ObstacleState.SPAWNING)
            return;
        AttemptToSpawn();
        if (Spawned < SPAWN_COUNT)
            return;
        CountObstacleMatched();
        Runtime.Destroy(GameObject);
    }
}
