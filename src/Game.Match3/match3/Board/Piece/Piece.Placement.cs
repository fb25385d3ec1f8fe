using Engine.Logging;

namespace Match3;

public sealed partial class Piece
{
    private static readonly List<GridPos> DefaultShapeOffsets = [new(0, 0)];

    private Tile? _tile;
    private List<Piece>? _tetheredPieces;

    /// <summary>The anchor tile; none while the piece waits above the grid or after it left the board.</summary>
    public Tile? Tile => _tile.IsAlive() ? _tile : null;

    /// <summary>For the non-master pieces of a big duck, the master piece.</summary>
    public Piece? MasterPiece { get; set; }

    public int Width => _currentVariant?.Width ?? 1;
    public int Height => _currentVariant?.Height ?? 1;

    /// <summary>Sets only the piece's side of the link.</summary>
    public void SetTile(Tile? newTile, bool setPosImmediate)
    {
        _tile = newTile;
        if (setPosImmediate)
            AlignWithTile();
    }

    public void AlignWithTile()
    {
        if (Tile is { } anchor)
            Transform.LocalPosition = anchor.Transform.LocalPosition;
    }

    public List<GridPos> GetShapeOffsets() => _currentVariant?.PieceShapeOffsets ?? DefaultShapeOffsets;

    public List<Tile?> GetAllTiles()
    {
        var board = Board.Instance;
        var anchor = Tile?.BoardPos ?? new GridPos(0, 0);
        return GetShapeOffsets().Select(offset => board?.GetTile(anchor + offset)).ToList();
    }

    /// <summary>Whether any cell the piece covers is one of <paramref name="tiles"/>.</summary>
    public bool CoversAnyOf(HashSet<Tile> tiles)
    {
        if (Board.Instance is not { } board)
            return false;
        var anchor = Tile?.BoardPos ?? new GridPos(0, 0);
        foreach (var offset in GetShapeOffsets())
            if (board.GetTile(anchor + offset) is { } tile && tiles.Contains(tile))
                return true;
        return false;
    }

    /// <summary>Moves the piece and every covered cell to <paramref name="nextTile"/>; a group's master moves its whole group. Every destination cell is checked first;
    /// a shape that would leave the grid logs an error and moves nothing.</summary>
    public bool MoveToTile(Tile nextTile, bool setPositionImmediate)
    {
        if (IsGroupMaster)
            return MoveGroupToTile(nextTile, setPositionImmediate);
        var board = Board.Instance ?? throw new InvalidOperationException("MoveToTile needs a board");
        var shape = GetShapeOffsets();
        foreach (var offset in shape)
        {
            if (board.GetTile(nextTile.BoardPos + offset) is null)
            {
                Log.Error($"Cannot move the {GetPieceType()} Piece to ({nextTile.BoardPos.X},{nextTile.BoardPos.Y}): its shape leaves the grid.");
                return false;
            }
        }
        if (Tile is { } current)
        {
            foreach (var offset in GetShapeOffsets())
                if (board.GetTile(current.BoardPos + offset) is { } covered)
                    covered.Piece = null;
            current.Piece = null;
        }
        SetTile(nextTile, setPositionImmediate);
        foreach (var offset in shape)
            board.GetTile(nextTile.BoardPos + offset)!.Piece = this;
        return true;
    }

    /// <summary>The Width by Height cells whose lower-left is <paramref name="startTile"/>, column by column; when one is off the grid
    /// the piece leaves the board and is destroyed, and none is returned.</summary>
    public List<Tile>? GetTilesToOccupy(Tile startTile)
    {
        var board = Board.Instance;
        var cells = new List<Tile>();
        for (var c = 0; c < Width; c++)
        {
            for (var r = 0; r < Height; r++)
            {
                var cell = board?.GetTile(startTile.BoardPos.X + c, startTile.BoardPos.Y + r);
                if (cell is null)
                {
                    Log.Error($"Cannot find tile with position ({startTile.BoardPos.X},{startTile.BoardPos.Y}) to place the {GetPieceType()} Piece.");
                    LeaveBoardAndDestroy();
                    return null;
                }
                cells.Add(cell);
            }
        }
        return cells;
    }

    /// <summary>Sizes a duck; a big duck master converts the pieces of its square into its tethered group, master first.</summary>
    public void SetupDuckVariant(Piece masterPiece)
    {
        var type = GetPieceType();
        if (type is not (PieceType.DUCK or PieceType.BIGDUCK) || _currentVariant is not IDuckVariant duck)
            return;
        duck.SetSize(type);
        if (type == PieceType.DUCK)
        {
            duck.InitLittleDuck();
            return;
        }
        if (masterPiece == this)
        {
            if (Tile is not { } anchor || GetTilesToOccupy(anchor) is not { } square)
                return;
            AddTetheredPiece(this);
            foreach (var cell in square)
            {
                if (cell == anchor || cell.Piece is not { } member || member == this)
                    continue;
                member.SetPieceType(PieceType.BIGDUCK);
                member.SetupDuckVariant(masterPiece);
            }
        }
        else
        {
            MasterPiece = masterPiece;
            masterPiece.AddTetheredPiece(this);
        }
        duck.InitBigDuck(masterPiece);
    }

    public void AddTetheredPiece(Piece piece) => (_tetheredPieces ??= []).Add(piece);

    public void ClearTetheredPieces() => _tetheredPieces?.Clear();

    public List<Piece>? GetTetheredPieces() => _tetheredPieces;

    /// <summary>Clears every cell that still lists this piece before destroying it, so no destroyed piece stays on a tile.</summary>
    private void LeaveBoardAndDestroy()
    {
        var board = Board.Instance;
        if (Tile is { } anchor && board is not null)
        {
            foreach (var offset in GetShapeOffsets())
                if (board.GetTile(anchor.BoardPos + offset) is { } covered && covered.Piece == this)
                    covered.Piece = null;
            if (anchor.Piece == this)
                anchor.Piece = null;
        }
        SetTile(null, false);
        Runtime.Destroy(GameObject);
    }
}
