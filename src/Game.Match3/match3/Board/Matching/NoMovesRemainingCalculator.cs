namespace Match3;

/// <summary>Whether the player still has a move, and the shuffle that deals the movable pieces out again when not.</summary>
public abstract class NoMovesRemainingCalculator : Component, IMovesRemainingCalculator
{
    public const int MAX_SHUFFLES = 100;

    public static NoMovesRemainingCalculator? Instance => Match3Services.Find<NoMovesRemainingCalculator>();

    protected static Board? Board => Match3.Board.Instance;

    public abstract bool HasMovesRemaining();

    public abstract void Shuffle(int maxShuffles, bool allowAutomatches, bool allowSpecialPieces, bool didReplacement);

    public abstract bool NeedsReshuffle();

    /// <summary>The colour of the piece at the position, NONE for no tile, no piece or a piece that is no colour gem.</summary>
    public static Piece.PieceType GetPieceType(GridPos pos) =>
        Board?.GetTile(pos)?.Piece is { } piece && piece.IsColorPiece() ? piece.GetPieceType() : Piece.PieceType.NONE;

    public static bool TileCannotMatch(GridPos pos) => Board?.GetTile(pos)?.ObstacleBlocksMatching() == true;

    public static bool IsEverythingAtRest() => Board?.IsBoardAtRest(true) ?? true;

    /// <summary>The tiles whose pieces a deal may move: pieces not under a match-blocking obstacle and no obstacle pieces,
    /// except coins when special pieces are allowed.</summary>
    public static List<Tile> GetShuffleTiles(bool allowSpecialPieces) => GetShuffleTiles(allowSpecialPieces, []);

    /// <summary>The tiles of <see cref="GetShuffleTiles(bool)"/> in <paramref name="tiles"/>, which is emptied first.</summary>
    public static List<Tile> GetShuffleTiles(bool allowSpecialPieces, List<Tile> tiles)
    {
        tiles.Clear();
        if (Board is not { } board)
            return tiles;
        foreach (var tile in board.GetAllTiles())
            if (tile.Piece is { } piece && !tile.ObstacleBlocksMatching()
                && (!piece.IsObstaclePiece() || (allowSpecialPieces && piece.GetPieceType() == Piece.PieceType.COIN)))
                tiles.Add(tile);
        return tiles;
    }

    /// <summary>One random deal of the movable pieces.</summary>
    public void Shuffle(bool allowSpecialPieces)
    {
        var tiles = GetShuffleTiles(allowSpecialPieces);
        Shuffle(tiles, tiles.Select(t => t.Piece!).ToList());
    }

    /// <summary>Deals the pieces onto the tiles: a random tile, then a random piece, until both lists are used up. The last entry
    /// of a list takes the place of the one dealt.</summary>
    public void Shuffle(List<Tile> tiles, List<Piece> pieces)
    {
        var random = Runtime.Random;
        while (tiles.Count > 0 && pieces.Count > 0)
        {
            var tile = Take(tiles, random.Range(0, tiles.Count));
            Place(tile, Take(pieces, random.Range(0, pieces.Count)));
        }
    }

    /// <summary>Every piece on the board moves to the tile it was dealt.</summary>
    public void OnValidShuffleFound()
    {
        foreach (var tile in Board?.GetAllTiles() ?? [])
            tile.Piece?.OnShuffled();
    }

    private static T Take<T>(List<T> entries, int index)
    {
        var taken = entries[index];
        entries[index] = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        return taken;
    }

    protected static void Place(Tile tile, Piece piece)
    {
        tile.Piece = piece;
        piece.SetTile(tile, false);
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IMovesRemainingCalculator>(this);
    }
}
