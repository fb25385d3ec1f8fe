using System.Numerics;

namespace Match3;

/// <summary>The moving half of a row or column sweep. It walks the grid cells it crosses, however far it moved in a frame,
/// hitting each cell once and then the piece on it.</summary>
public sealed class Rocket : Powerup, IRocketHitSource
{
    public const int DrillNumHits = 99;

    private int _numHits = 1;
    private Powerup? _parentObject;
    private object _hitSource = null!;
    private DestroyEvent? _destroyEvent;
    private HashSet<Tile>? _hitTiles;
    private HashSet<Tile>? _matchingBlockedTiles;
    private readonly HashSet<PieceLife> _piecesHit = [];
    private Directions _travelDirection;
    private float _travelled;
    private int _lastStep = -1;

    /// <summary>Template setting: the half destroys whole cells.</summary>
    public bool DestroyAll { get; set; }

    /// <summary>Stands in for the half's collider: switched off, the half hits nothing.</summary>
    public bool SweepEnabled { get; set; } = true;

    public object? Origin { get; set; }
    public bool DoColorMatchSfx { get; set; }
    public bool SpreadJelly { get; set; }

    /// <summary>The cell the walk counts from; owners on the board start on their own cell.</summary>
    public GridPos SweepStart { get; set; }

    public Directions TravelDirection => _travelDirection;

    public void Init(object? origin, Powerup parent, DestroyEvent? destroy, Directions direction, HashSet<Tile>? tiles)
    {
        Origin = origin;
        _parentObject = parent;
        _travelDirection = direction;
        _hitSource = origin is null || parent is Consumable ? parent : this;
        _hitTiles = tiles;
        _destroyEvent = destroy;
        if (DestroyAll)
            _numHits = DrillNumHits;
        _matchingBlockedTiles ??= [];
    }

    public void AddMatchingBlockedTile(Tile tile) => (_matchingBlockedTiles ??= []).Add(tile);

    /// <summary>Starts counting the walk from <see cref="SweepStart"/>.</summary>
    public void StartTrackingPosition()
    {
        _travelled = 0;
        _lastStep = -1;
    }

    /// <summary>Moves the half along its direction in board space and sweeps the cells it reached.</summary>
    public void Advance(float distance)
    {
        Glide(distance);
        _travelled += distance;
        RunCollisionCheck();
    }

    /// <summary>Moves the half along its direction without sweeping.</summary>
    public void Glide(float distance)
    {
        var step = StepOf(_travelDirection);
        Transform.LocalPosition += new Vector3(step.X, step.Y, 0) * distance;
    }

    /// <summary>Hits every cell from the last one reached up to the one the half is over now.</summary>
    public void RunCollisionCheck()
    {
        if (!SweepEnabled || Board is not { } board)
            return;
        var reach = (int)MathF.Floor(_travelled / CellPitch(_travelDirection) + 0.5f);
        var offset = StepOf(_travelDirection);
        for (var step = _lastStep + 1; step <= reach; step++)
        {
            if (board.GetTile(SweepStart + new GridPos(offset.X * step, offset.Y * step)) is not { } tile)
                continue;
            HandleTileHit(tile);
            HandlePieceHit(tile.Piece);
        }
        _lastStep = Math.Max(_lastStep, reach);
    }

    public void HandleTileHit(Tile tile)
    {
        if (_hitTiles is not null)
        {
            if (_hitTiles.Contains(tile))
                return;
            MultiTileObstacles.MarkAllCells(tile, _hitTiles);
            _hitTiles.Add(tile);
        }
        SpreadJellyOn(tile);
        if (DestroyAll)
        {
            tile.MatchAllObstacles(_hitSource, _numHits);
            return;
        }
        if (tile.GetTopMatchBlockingObstacle() is not null)
        {
            tile.GetObstacleOnTop()?.OnTileMatched(_hitSource, _numHits);
            AddMatchingBlockedTile(tile);
            return;
        }
        if (tile.Piece is { } piece && piece.IsObstaclePiece())
            return;
        tile.GetObstacleOnTop()?.OnTileMatched(_hitSource, _numHits);
    }

    /// <summary>From the first jelly cell it crosses on, the half lays jelly on every cell it crosses.</summary>
    private void SpreadJellyOn(Tile tile)
    {
        if (JellyManager.Instance is not { } jelly)
            return;
        SpreadJelly |= jelly.HasTileWithJelly(tile, true);
        if (SpreadJelly)
            jelly.SpawnJelly(tile, GetHashCode(), _travelDirection, !DestroyAll);
    }

    public void HandlePieceHit(Piece? piece)
    {
        if (piece is null || piece.Tile is not { } tile || _piecesHit.Contains(new PieceLife(piece)))
            return;
        if (!DestroyAll && _matchingBlockedTiles?.Contains(tile) == true)
            return;
        if (_hitTiles is not null && !piece.CoversAnyOf(_hitTiles))
            return;
        _piecesHit.Add(new PieceLife(piece));
        MatchIgnoreObstacles(piece, _hitSource, _destroyEvent, _numHits, true);
    }

    public static GridPos StepOf(Directions direction) => direction switch
    {
        Directions.LEFT => new GridPos(-1, 0),
        Directions.RIGHT => new GridPos(1, 0),
        Directions.UP => new GridPos(0, 1),
        Directions.DOWN => new GridPos(0, -1),
        _ => new GridPos(0, 0),
    };

    /// <summary>The distance between two cell centres along the direction, in board units.</summary>
    public static float CellPitch(Directions direction)
    {
        if (View is not { } view)
            return 1f;
        return direction is Directions.LEFT or Directions.RIGHT ? view.TileWidth + view.TileSpacingX : view.TileHeight + view.TileSpacingY;
    }
}
