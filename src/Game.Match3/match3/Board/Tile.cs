using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>One cell of the board: its position, its piece, the obstacles covering it, and its background image.</summary>
public sealed partial class Tile : Component
{
    public const string ImageName = "Image";
    public const string MaskName = "Mask";
    public const float DefaultStretchAmount = 0.2f;

    private readonly List<Obstacle> _obstacles = [];
    private Piece? _piece;
    private GameObject? _image;
    private GameObject? _spriteMask;

    public GridPos BoardPos { get; set; }

    /// <summary>The board that made this cell; told whenever the cell gets or loses a piece.</summary>
    public Board? Owner { get; set; }

    public Piece? Piece
    {
        get => _piece;
        set
        {
            if (_piece == value)
                return;
            _piece = value;
            Owner?.NotePlacementChanged();
        }
    }

    public bool IsMissingTile { get; set; }
    public bool IsClaimedByFlyingGem { get; set; }
    public bool IsClaimedBySpawningGem { get; set; }
    public float StretchAmount { get; init; } = DefaultStretchAmount;
    public GameObject? Image => _image;

    /// <summary>Where a piece on this cell rests, in board space.</summary>
    public Vector2 RestPos => Board.Instance?.BoardView?.GetTileRestPos(BoardPos) ?? new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    public void SetMissingTile(bool missing)
    {
        IsMissingTile = missing;
        if (missing)
            _image?.SetActive(false);
    }

    public void HideImage()
    {
        var sprite = _image?.GetComponent<BoardSprite>();
        if (sprite is not null)
            sprite.Visible = false;
    }

    /// <summary>Makes the image taller by <see cref="StretchAmount"/>, growing upward only.</summary>
    public void StretchImage()
    {
        if (_image is null)
            return;
        var t = _image.Transform;
        t.LocalScale += new Vector3(0, StretchAmount, 0);
        t.LocalPosition += new Vector3(0, StretchAmount * 0.5f, 0);
    }

    /// <summary>Works out this cell's border sides and corners; none without a border.</summary>
    public TileBorder? SetBorder()
    {
        var border = GetComponent<TileBorder>();
        border?.SetBorder(this);
        return border;
    }

    public void ToggleMask(bool on) => _spriteMask?.SetActive(on);

    public void AddObstacle(Obstacle obstacle) => _obstacles.Add(obstacle);

    public void RemoveObstacle(Obstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle))
            Log.Error("Attempting to remove obstacle that is not on tile");
    }

    public void RemoveObstacle(Obstacle.ObstacleType type)
    {
        var index = _obstacles.FindIndex(o => o.GetObstacleType() == type);
        if (index >= 0)
            _obstacles.RemoveAt(index);
    }

    public List<Obstacle> GetObstacles() => _obstacles;

    public bool HasObstacle() => _obstacles.Count > 0;

    public bool HasObstacle(Obstacle.ObstacleType type) => GetObstacle(type) is not null;

    public Obstacle? GetObstacle(Obstacle.ObstacleType type)
    {
        foreach (var obstacle in _obstacles)
            if (obstacle.GetObstacleType() == type)
                return obstacle;
        return null;
    }

    public bool ObstacleBlocksMatching() => GetTopMatchBlockingObstacle() is not null;

    public bool ObstacleBlocksFalling() => GetTopFallBlockingObstacle() is not null;

    public Obstacle? GetTopMatchBlockingObstacle() => _obstacles.Find(o => o.BlocksMatching());

    public Obstacle? GetTopFallBlockingObstacle() => _obstacles.Find(o => o.BlocksFalling());

    /// <summary>The obstacle that takes a hit: the first blocking matching, else the first blocking falling, else the first.</summary>
    public Obstacle? GetObstacleOnTop() =>
        _obstacles.Count == 0 ? null : GetTopMatchBlockingObstacle() ?? GetTopFallBlockingObstacle() ?? _obstacles[0];

    public void MatchObstacles(object source, int hits) => GetObstacleOnTop()?.OnTileMatched(source, hits);

    /// <summary>Hits every obstacle of the cell, last listed first; the list is re-read after each hit since an obstacle may leave.</summary>
    public void MatchAllObstacles(object source, int hits)
    {
        var reached = new HashSet<Obstacle>();
        for (var i = _obstacles.Count - 1; i >= 0; i = Math.Min(i - 1, _obstacles.Count - 1))
        {
            var obstacle = _obstacles[i];
            if (reached.Add(obstacle))
                obstacle.OnTileMatched(source, hits);
        }
    }

    public void MatchObstaclesAdjacent(Match match, int hits) => GetObstacleOnTop()?.OnAdjacentTileMatched(match, hits);

    /// <summary>Missing, covered by a falling-blocking obstacle, or unreachable by a falling piece; else its piece must rest.</summary>
    public bool IsAtRest()
    {
        if (IsMissingTile || ObstacleBlocksFalling() || !Board.CanReceiveFallingPiece(BoardPos))
            return true;
        return Piece is not null && Piece.IsAtRest();
    }

    protected override void Awake()
    {
        _image = Transform.Find(ImageName)?.GameObject;
        _spriteMask = Transform.Find(MaskName)?.GameObject;
    }
}
