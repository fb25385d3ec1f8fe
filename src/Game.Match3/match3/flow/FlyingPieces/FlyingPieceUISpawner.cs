using Engine.Assets;
using Engine.Rendering;

namespace Match3;

/// <summary>Sends the matched pieces that fly to their goal off their tile, the first at once and each next one of a tile
/// <see cref="SpawnDelay"/> after the one before; their goal counts only when the picture arrives. The level's build makes the
/// pictures a cascade needs ahead (<see cref="KeepSpares"/>), so that sending them builds nothing mid-move.</summary>
public sealed class FlyingPieceUISpawner : Component
{
    /// <summary>The pictures in flight at once in a long cascade.</summary>
    public const int CascadeSpares = 16;

    private const int ExpectedTiles = 128;
    private const int ExpectedWaiting = 64;

    private readonly Dictionary<Tile, double> _tileFreeAt = new(ExpectedTiles);
    private readonly List<(Tile Tile, Piece.PieceType Type, double Due)> _waiting = new(ExpectedWaiting);
    private readonly ComponentPool<FlyToGoalUI> _pictures = new();
    private readonly Dictionary<string, (AssetHandle<Sprite> Handle, Sprite Sprite)> _art = new(StringComparer.Ordinal);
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
        var now = Runtime.Time.Time;
        var freeAt = _tileFreeAt.GetValueOrDefault(spawnTile, double.MinValue);
        if (freeAt <= now + 1e-6)
        {
            _tileFreeAt[spawnTile] = now + SpawnDelay;
            Spawn(pieceType, spawnTile);
            return;
        }
        _tileFreeAt[spawnTile] = freeAt + SpawnDelay;
        _waiting.Add((spawnTile, pieceType, freeAt));
    }

    /// <summary>Builds pictures until <paramref name="count"/> wait, and loads the gems' art they fly on.</summary>
    public void KeepSpares(int count)
    {
        foreach (var type in Enum.GetValues<Piece.PieceType>())
            if (Piece.IsColorPiece(type))
                ArtOf(type);
        KeepPictures(count);
    }

    /// <summary>Builds pictures until <paramref name="count"/> wait, hidden under this object, beside those that have flown.</summary>
    private void KeepPictures(int count)
    {
        if (FlyToUIParent.Instance is not { } parent)
            return;
        while (_pictures.SpareCount < count)
        {
            var flight = FlyingPieceUI.Create(parent, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One).GetComponent<FlyToGoalUI>()!;
            flight.Pool = _pictures;
            flight.Transform.SetParent(Transform, false);
            _pictures.AddSpare(flight);
        }
    }

    public void Reset()
    {
        _waiting.Clear();
        _tileFreeAt.Clear();
        _disableFlyingPieces = false;
    }

    public void OnEndGameSequenceStart() => _disableFlyingPieces = true;

    public void OnResumeGame() => _disableFlyingPieces = false;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        foreach (var art in _art.Values)
            art.Handle.Release();
        _art.Clear();
    }

    protected override void Update()
    {
        if (_waiting.Count == 0)
            return;
        var now = Runtime.Time.Time;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var (tile, type, due) = _waiting[i];
            if (due > now + 1e-6)
                continue;
            _waiting.RemoveAt(i--);
            Spawn(type, tile);
        }
    }

    private void Spawn(Piece.PieceType pieceType, Tile tile)
    {
        if (FlyToUIParent.Instance is not { } parent)
        {
            GoalsManager.Instance?.Increment(GoalsManager.GetPieceGoal(pieceType), FlyingPieceUI.GoalColourOf(pieceType), 1);
            return;
        }
        var size = parent.WorldUnitSize();
        var picture = FlyingPieceUI.Reuse(_pictures, parent, parent.WorldToLocal(tile.Transform.Position), new System.Numerics.Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
        picture.Init(pieceType, ArtOf(pieceType));
    }

    /// <summary>The picture a piece of this type flies on, loaded once a level.</summary>
    private Sprite ArtOf(Piece.PieceType pieceType)
    {
        var address = FlyingPieceUI.PictureOf(pieceType, GoalsManager.GetPieceGoal(pieceType));
        if (!_art.TryGetValue(address, out var art))
        {
            var sprite = GameAssets.For(Runtime).LoadSprite(address, out var handle);
            _art[address] = art = (handle, sprite);
        }
        return art.Sprite;
    }
}
