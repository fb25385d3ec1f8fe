namespace Match3;

/// <summary>Where a piece may fall next: straight down first, through holes, and diagonally around blockers only when no piece
/// can come straight down into the target, the column parity deciding which side feeds a cell.</summary>
public sealed class FallCalculator : Component, IFallCalculator
{
    private static readonly GridPos Down = new(0, -1);
    private static readonly GridPos DownLeft = new(-1, -1);
    private static readonly GridPos DownRight = new(1, -1);
    private static readonly GridPos Up = new(0, 1);

    public static FallCalculator? Instance => Match3Services.Find<FallCalculator>();

    /// <summary>Scene setting: switches off the diagonal supply in <see cref="HasFallablePiece"/> only.</summary>
    public bool CanFallDiagonally { get; set; } = true;

    private static Board? Board => Match3.Board.Instance;

    private static PieceSpawnerManager? Spawners => PieceSpawnerManager.Instance;

    /// <summary>The next cell of a falling piece; a group falls straight down as one square, its members only with their master.</summary>
    public Tile? GetNextTile(Piece piece)
    {
        if (Board is not { } board || piece.IsGroupMember)
            return null;
        if (piece.IsGroupMaster)
            return piece.Tile is { } anchor && anchor.GetObstacle(Obstacle.ObstacleType.CURTAIN) is null
                ? GetNextTileForGroup(anchor.BoardPos, Down, piece, true, piece.GetTetheredPieces())
                : null;
        return GetNextTile(board.GetBoardPos(piece), piece, true);
    }

    public Tile? GetNextTile(GridPos boardPos, Piece piece, bool checkDiagonal)
    {
        if (piece.Tile?.GetObstacle(Obstacle.ObstacleType.CURTAIN) is not null)
            return null;
        if (GetNextTile(boardPos, Down, piece, true) is { } straight)
            return straight;
        if (!piece.FallDiagonally || !checkDiagonal)
            return null;
        return GetNextTile(boardPos, DownLeft, piece, false) ?? GetNextTile(boardPos, DownRight, piece, false);
    }

    /// <summary>Whether a lone one-cell piece cannot fall for where pieces are alone: each cell straight and diagonally below it
    /// is off the grid or holds another piece. That answer holds until a cell of its board gets or loses a piece.</summary>
    public static bool IsHeldByPlacement(Piece piece) =>
        IsLoneCell(piece) && piece.Tile is { Owner: { } board } tile
        && IsTaken(board, tile.BoardPos + Down, piece)
        && IsTaken(board, tile.BoardPos + DownLeft, piece)
        && IsTaken(board, tile.BoardPos + DownRight, piece);

    /// <summary>A piece outside any group that covers only its own cell.</summary>
    public static bool IsLoneCell(Piece piece) =>
        !piece.IsGroupMember && !piece.IsGroupMaster && piece.GetShapeOffsets() is [{ X: 0, Y: 0 }];

    /// <summary>The farthest real tile on the line from <paramref name="piecePos"/>, reached without crossing an invalid cell.</summary>
    public Tile? GetNextTile(GridPos piecePos, GridPos dir, Piece piece, bool fallThroughEmpty)
    {
        if (Board is not { } board)
            return null;
        Tile? result = null;
        for (var p = piecePos + dir; IsValidNextTile(piecePos, board.GetTile(p), piece, fallThroughEmpty); p += dir)
            if (!IsOnMissingTile(piece, p))
                result = board.GetTile(p);
        return result;
    }

    public bool IsValidNextTile(GridPos sourcePos, Tile? tile, Piece piece, bool fallThroughEmpty)
    {
        if (tile is null)
            return false;
        foreach (var offset in piece.GetShapeOffsets())
            if (!IsValidNextTile(piece, sourcePos, tile.BoardPos, offset, fallThroughEmpty))
                return false;
        return true;
    }

    public bool IsValidNextTile(Piece piece, GridPos sourcePos, GridPos piecePos, GridPos shapeOffset, bool fallThroughEmpty)
    {
        var dest = piecePos + shapeOffset;
        var cell = Board?.GetTile(dest);
        // The cheap cell checks first: a resting piece above a full cell asks this every frame.
        return cell is not null
            && (cell.Piece is null || cell.Piece == piece)
            && (!cell.IsMissingTile || fallThroughEmpty)
            && !cell.IsClaimedByFlyingGem
            && Spawners?.HasPieceSpawner(dest, false) != true
            && !cell.ObstacleBlocksFalling()
            && ShouldServePiece(sourcePos + shapeOffset, dest);
    }

    public bool IsOnMissingTile(Piece piece, GridPos piecePos)
    {
        foreach (var offset in piece.GetShapeOffsets())
            if (Board?.GetTile(piecePos + offset) is not { IsMissingTile: false })
                return true;
        return false;
    }

    /// <summary>Straight moves always; a diagonal move only into a cell that nothing can fill from above, and from the
    /// preferred side of the column while that side can still supply a piece.</summary>
    public bool ShouldServePiece(GridPos pieceSource, GridPos pieceDest)
    {
        if (pieceSource.X == pieceDest.X)
            return true;
        if (HasFallablePiece(pieceDest + Up, true, false, true))
            return false;
        var preferred = new GridPos(pieceDest.X + GetPreferenceForColumn(pieceDest.X), pieceDest.Y + 1);
        return pieceSource == preferred || !HasFallablePiece(preferred, false, true, true);
    }

    public static int GetPreferenceForColumn(int column) => column % 2 != 0 ? -1 : 1;

    /// <summary>Whether a chain of passable cells leads up from <paramref name="pos"/> to the top edge, a spawner or a group that can move.</summary>
    public bool HasFallablePiece(GridPos pos, bool fallThroughEmpty, bool checkingDiagonal, bool checkForLoadedPieceSpawner)
    {
        if (Board is not { } board || pos.X < 0 || pos.X >= board.Width)
            return false;
        if (pos.Y >= board.Height || Spawners?.HasPieceSpawner(pos, checkForLoadedPieceSpawner) == true)
            return true;
        if (board.GetTile(pos) is not { } tile)
            return false;
        if (tile.IsMissingTile)
            return fallThroughEmpty && HasFallablePiece(pos + Up, true, false, true);
        if (tile.ObstacleBlocksFalling())
            return false;
        if (tile.Piece is { } piece)
        {
            if (checkingDiagonal && !piece.FallDiagonally)
                return false;
            if (piece.Width > 1 || piece.Height > 1)
                return GroupCanFall(piece, fallThroughEmpty);
            if (piece.GetShapeOffsets().Count > 1 && piece.Tile is { } anchor)
                return GetNextTile(anchor.BoardPos, Down, piece, fallThroughEmpty) is not null;
        }
        if (HasFallablePiece(pos + Up, true, false, false))
            return true;
        if (!CanFallDiagonally)
            return false;
        return HasFallablePiece(new GridPos(pos.X - 1, pos.Y + 1), false, true, true)
            || HasFallablePiece(new GridPos(pos.X + 1, pos.Y + 1), false, true, true);
    }

    /// <summary>The farthest anchor tile for a rectangular group such as a big duck, or none.</summary>
    public Tile? GetNextTileForGroup(GridPos piecePos, GridPos dir, Piece piece, bool fallThroughEmpty, List<Piece>? tetheredPieces)
    {
        if (Board is not { } board)
            return null;
        var p = piecePos + dir;
        var cell = board.GetTile(p);
        if (cell is null || Spawners?.HasPieceSpawner(p, false) == true)
            return null;
        if (cell.IsMissingTile)
            return fallThroughEmpty ? GetNextTileForGroup(p, dir, piece, fallThroughEmpty, tetheredPieces) : null;
        if (cell.ObstacleBlocksFalling() || cell.Piece is not null)
            return null;
        for (var c = 0; c < piece.Width; c++)
        {
            for (var r = 0; r < piece.Height; r++)
            {
                var covered = board.GetTile(p.X + c, p.Y + r);
                if (covered is null || covered.ObstacleBlocksFalling()
                    || (covered.Piece is { } other && tetheredPieces?.Contains(other) != true))
                    return null;
                if (covered.IsMissingTile)
                    return fallThroughEmpty ? GetNextTileForGroup(p, dir, piece, fallThroughEmpty, tetheredPieces) : null;
            }
        }
        return GetNextTileForGroup(p, dir, piece, fallThroughEmpty, tetheredPieces) ?? cell;
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IFallCalculator>(this);
    }

    private static bool IsTaken(Board board, GridPos pos, Piece piece) =>
        board.GetTile(pos) is not { } cell || (cell.Piece is { } other && other != piece);

    private bool GroupCanFall(Piece piece, bool fallThroughEmpty)
    {
        var tethered = piece.GetTetheredPieces();
        var anchor = tethered is not null ? piece.Tile : piece.MasterPiece?.Tile;
        tethered ??= piece.MasterPiece?.GetTetheredPieces();
        return anchor?.Piece is { } master && GetNextTileForGroup(anchor.BoardPos, Down, master, fallThroughEmpty, tethered) is not null;
    }
}
