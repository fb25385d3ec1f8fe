using System.Collections;
using Engine.Routines;

namespace Match3;

/// <summary>Queues the matched pieces that fly to their goal, one queue per tile, and sends each tile's pictures off
/// <see cref="SpawnDelay"/> apart; their goal counts only when the picture arrives.</summary>
public sealed class FlyingPieceUISpawner : Component
{
    private readonly Dictionary<Tile, Queue<Piece.PieceType>> _spawns = [];
    private readonly Dictionary<Tile, Routine> _spawnCoroutines = [];
    private readonly ComponentPool<FlyToGoalUI> _pictures = new();
    private WaitForSeconds? _spawnWait;
    private bool _disableFlyingPieces;

    public static FlyingPieceUISpawner? Instance => Match3Services.Find<FlyingPieceUISpawner>();

    public float SpawnDelay { get; set; } = 0.1f;

    /// <summary>Whether a collected piece of this type flies: new pictures are enabled and the HUD shows its goal.</summary>
    public bool Flies(Piece.PieceType pieceType) =>
        !_disableFlyingPieces && FlyToUIParent.Instance is not null && LevelGoalsUI.Instance?.GetGoalUI(GoalsManager.GetPieceGoal(pieceType)) is not null;

    public void NotifyMatch(Piece.PieceType pieceType, Tile spawnTile)
    {
        if (_disableFlyingPieces)
            return;
        if (!_spawns.TryGetValue(spawnTile, out var queue))
            _spawns[spawnTile] = queue = new Queue<Piece.PieceType>();
        queue.Enqueue(pieceType);
        if (!_spawnCoroutines.ContainsKey(spawnTile))
            _spawnCoroutines[spawnTile] = StartRoutine(SpawnFrom(spawnTile, queue));
    }

    public void Reset()
    {
        StopAllRoutines();
        _spawns.Clear();
        _spawnCoroutines.Clear();
        _disableFlyingPieces = false;
    }

    public void OnEndGameSequenceStart() => _disableFlyingPieces = true;

    public void OnResumeGame() => _disableFlyingPieces = false;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    private IEnumerator SpawnFrom(Tile tile, Queue<Piece.PieceType> queue)
    {
        while (queue.Count > 0)
        {
            Spawn(queue.Dequeue(), tile);
            yield return SpawnWait();
        }
        _spawnCoroutines.Remove(tile);
    }

    /// <summary>One wait shared by every tile's pictures, made again only when <see cref="SpawnDelay"/> changes.</summary>
    private WaitForSeconds SpawnWait() =>
        _spawnWait is { } wait && wait.Seconds == SpawnDelay ? wait : _spawnWait = new WaitForSeconds(SpawnDelay);

    private void Spawn(Piece.PieceType pieceType, Tile tile)
    {
        if (FlyToUIParent.Instance is not { } parent)
        {
            GoalsManager.Instance?.Increment(GoalsManager.GetPieceGoal(pieceType), FlyingPieceUI.GoalColourOf(pieceType), 1);
            return;
        }
        var size = parent.WorldUnitSize();
        var picture = FlyingPieceUI.Reuse(_pictures, parent, parent.WorldToLocal(tile.Transform.Position), new System.Numerics.Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
        picture.Init(pieceType);
    }
}
