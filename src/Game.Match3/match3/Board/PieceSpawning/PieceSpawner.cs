using System.Numerics;

namespace Match3;

/// <summary>One spawner: a queue of pieces made for its column and not yet on the board, stacked upward from its cell.</summary>
public abstract class PieceSpawner : Component
{
    private const float ServeRaise = 0.05f;

    protected List<Piece> _pendingPieces = [];
    protected Tile? _tile;
    protected GridPos _boardPos;
    protected int _originalYPos;

    public GridPos BoardPos => _boardPos;
    public int OriginalYPos => _originalYPos;
    public IReadOnlyList<Piece> PendingPieces => _pendingPieces;

    public abstract void Init(Tile? tile, int col);

    public abstract void UpdateSpawnInfo();

    /// <summary>Makes pending pieces as the frame's update does, when the cell below can take one now.</summary>
    public abstract bool TopUp();

    public void Init(Tile tile) => Init(tile, 0);

    public void Init(int col) => Init(null, col);

    public GridPos? GetBoardPos(Piece piece)
    {
        var index = _pendingPieces.IndexOf(piece);
        return index < 0 ? null : new GridPos(_boardPos.X, _boardPos.Y + index);
    }

    public Vector2? GetServeDest(Piece piece)
    {
        if (!_pendingPieces.Contains(piece))
            return null;
        var rest = RestPos(new GridPos(_boardPos.X, _boardPos.Y - 1));
        return rest + new Vector2(0, ServeRaise);
    }

    public bool? ShouldServe(Piece piece) =>
        _pendingPieces.Contains(piece) ? FallCalculator.Instance?.GetNextTile(_boardPos, piece, true) is not null : null;

    public bool RemovePending(Piece piece) => _pendingPieces.Remove(piece);

    public bool HasLoadedSpawner(GridPos position) => _boardPos == position && _pendingPieces.Count > 0;

    protected static Vector2 RestPos(GridPos position) =>
        Board.Instance?.BoardView?.GetTileRestPos(position) ?? new Vector2(position.X, position.Y);
}
