using System.Numerics;

namespace Match3;

/// <summary>The board's spawner: it parks right above the first cell of its column that can take a piece and keeps
/// <see cref="PendingSpawnLength"/> pieces ready while that cell is empty.</summary>
public sealed class Match3PieceSpawner : PieceSpawner
{
    private bool _initialised;
    private Tile? _landingTile;

    public int PendingSpawnLength { get; set; } = 1;
    public Tile? LandingTile => _landingTile;

    /// <summary>Shown while the spawner has a landing tile.</summary>
    public GameObject? SpriteMask { get; set; }

    public override void Init(Tile? tile, int col)
    {
        _pendingPieces = [];
        _tile = tile;
        _landingTile = null;
        var board = Board.Instance;
        if (tile is null)
        {
            _boardPos = new GridPos(col, board?.Height ?? 0);
            _originalYPos = -1;
        }
        else
        {
            _boardPos = tile.BoardPos;
            _originalYPos = tile.BoardPos.Y;
        }
        MoveTo(_boardPos);
        UpdateSpawnInfo();
        GameObject.Name = "PieceSpawner_" + _boardPos.X + "_" + _boardPos.Y;
        _initialised = true;
    }

    public override void UpdateSpawnInfo()
    {
        var first = FirstRealTileBelow();
        var blocked = first is null || first.ObstacleBlocksFalling() || first.Piece?.IsIndestructibleObstaclePiece() == true;
        SetLandingTile(blocked ? null : first);
    }

    public void SetLandingTile(Tile? tile)
    {
        if (tile == _landingTile)
            return;
        _landingTile = tile;
        if (tile is null)
        {
            SpriteMask?.SetActive(false);
            return;
        }
        SetPositionOverLandingTile();
        SpriteMask?.SetActive(true);
    }

    public void SetPositionOverLandingTile()
    {
        if (_landingTile is not { } landing)
            return;
        var board = Board.Instance;
        _tile = board?.GetTileAbove(landing);
        _boardPos = _tile?.BoardPos ?? new GridPos(landing.BoardPos.X, board?.Height ?? 0);
        MoveTo(_boardPos);
    }

    public bool CanSpawn() =>
        FirstRealTileBelow() is { } first && !first.ObstacleBlocksFalling() && first.Piece is null && !first.IsClaimedByFlyingGem;

    /// <summary>Asks the factory for one more pending piece; when it gives none, nothing is queued and the next frame asks again.</summary>
    public void SpawnPending()
    {
        var tile = _tile ?? (_landingTile is { } landing ? Board.Instance?.GetTileAbove(landing) : null);
        var piece = PieceFactory.Instance?.CreatePendingPiece(_boardPos.X, _originalYPos, 0, 0, tile);
        if (piece is not null)
            _pendingPieces.Add(piece);
    }

    /// <summary>Fills the queue while the landing cell is free; false, touching nothing, when it is not.</summary>
    public override bool TopUp()
    {
        if (_landingTile is not { } landing || !CanSpawn())
            return false;
        landing.IsClaimedBySpawningGem = true;
        while (_pendingPieces.Count < PendingSpawnLength && SpawnOne())
        {
        }
        return true;
    }

    protected override void Update()
    {
        if (!IsRunning())
            return;
        UpdateSpawnInfo();
        if (_landingTile is { } landing && !TopUp())
            landing.IsClaimedBySpawningGem = false;
    }

    /// <summary>A landing cell emptied during the frame gets its piece made now, so that it is served in the next frame.</summary>
    protected override void LateUpdate()
    {
        if (IsRunning())
            TopUp();
    }

    private bool IsRunning() => _initialised && Match3Services.Require<IMatch3GameMode>().IsLoaded;

    private bool SpawnOne()
    {
        var before = _pendingPieces.Count;
        SpawnPending();
        return _pendingPieces.Count > before;
    }

    private Tile? FirstRealTileBelow()
    {
        var board = Board.Instance;
        for (var y = _boardPos.Y - 1; y >= 0; y--)
            if (board?.GetTile(_boardPos.X, y) is { IsMissingTile: false } tile)
                return tile;
        return null;
    }

    private void MoveTo(GridPos position) => Transform.LocalPosition = new Vector3(RestPos(position), 0);
}
