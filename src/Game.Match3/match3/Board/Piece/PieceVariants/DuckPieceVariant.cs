namespace Match3;

/// <summary>A duck or big duck: never hit or matched, it breaks itself once it rests at the bottom of its column and flies to its goal.</summary>
public sealed class DuckPieceVariant : PieceVariant, IDuckVariant
{
    public const string MatchSound = "duck_match";
    public const string SpriteAddressSmall = "art/obstacles/duck";

    /// <summary>The master of a big duck's group; none for a little duck and for the master itself.</summary>
    public Piece? Master { get; private set; }

    public bool Matched { get; private set; }

    private bool IsLinked => Master is not null && Master != Piece;

    public void SetSize(Piece.PieceType type)
    {
        if (type == Piece.PieceType.BIGDUCK)
            SetFootprint(2, 2, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
        else
            SetFootprint(1, 1, [new(0, 0)]);
    }

    public void InitLittleDuck()
    {
        Master = null;
        Matched = false;
        IsSwipable = true;
        ShowLook(1f, visible: true);
    }

    /// <summary>The master draws the whole big duck over its square; the other three cells draw nothing. A big duck is not
    /// swiped: swapping one cell of the square with a gem would tear the group apart.</summary>
    public void InitBigDuck(Piece masterPiece)
    {
        Master = masterPiece;
        Matched = false;
        IsSwipable = false;
        ShowLook(2f, visible: !IsLinked);
    }

    private void ShowLook(float cells, bool visible)
    {
        Transform.LocalScale = new System.Numerics.Vector3(cells, cells, 1);
        Transform.LocalPosition = new System.Numerics.Vector3((cells - 1) / 2, (cells - 1) / 2, 0);
        if (GetComponent<BoardSprite>() is { } sprite)
            sprite.Visible = visible;
    }

    public override bool CanBeHit() => false;

    /// <summary>Only the duck's own bottom test lets it break.</summary>
    public override bool IsValidMatch(Piece.PieceType matchedColor) => Matched;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!Matched)
            return false;
        if (!IsLinked && Piece is { } piece)
        {
            Obstacle.PlayRestartSfx(MatchSound);
            var big = piece.GetPieceType() == Piece.PieceType.BIGDUCK;
            GoalItemFlight.Launch(this, SpriteAddressSmall, big ? GoalsManager.GoalType.BIGDUCK : GoalsManager.GoalType.DUCK, big ? 2f : 1f);
        }
        return true;
    }

    protected override void Update()
    {
        if (Matched || Piece is not { Tile: { } tile } piece)
            return;
        if (IsLinked)
        {
            if (Master?.GetCurrentPieceVariant() is DuckPieceVariant { Matched: true })
                Break(piece);
            return;
        }
        if (ReachedBottom(tile) && piece.IsAtRest() && !tile.HasObstacle(Obstacle.ObstacleType.CHAIN) && !tile.ObstacleBlocksMatching())
            Break(piece);
    }

    private void Break(Piece piece)
    {
        Matched = true;
        piece.OnBroken(false, Piece.PieceType.NONE, null, null);
    }

    /// <summary>Below the tile, down its column, only holes of the level until the grid's lower edge.</summary>
    public static bool ReachedBottom(Tile tile)
    {
        var board = Board.Instance;
        for (var y = tile.BoardPos.Y - 1; y >= 0; y--)
            if (board?.GetTile(tile.BoardPos.X, y) is { IsMissingTile: false })
                return false;
        return true;
    }
}
