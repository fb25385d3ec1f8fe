using Engine.Timing;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The board maths as they were first written, straight over the live tiles and pieces: the oracle the grid search
/// must agree with.</summary>
public static class ReferenceBoardMaths
{
    public static bool HasAnyMatch(Board board, MatchCalculator calculator)
    {
        foreach (var pattern in calculator.Patterns)
            for (var x = 0; x < board.Width; x++)
                for (var y = 0; y < board.Height; y++)
                    if (calculator.CalcMatch(new GridPos(x, y), [], pattern, false) is not null)
                        return true;
        return false;
    }

    public static bool HasMovesRemaining(Board board, MatchCalculator calculator, Match3NoMovesRemainingCalculator moves)
    {
        var patterns = calculator.GetPatterns(Match.MatchType.NORMAL);
        patterns.AddRange(calculator.GetPatterns(Match.MatchType.HELICOPTER));
        if (patterns.Count == 0)
            return false;
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.ObstacleBlocksMatching())
                continue;
            foreach (var pattern in patterns)
                if (tile.Piece?.IsPowerup() == true || moves.CanMatch(pattern, tile.BoardPos))
                    return true;
        }
        return false;
    }

    /// <summary>Each plain pool type tried on the piece in turn against a whole-board match search; the piece's type is put back.</summary>
    public static List<Piece.PieceType> TypesMakingNoMatch(Board board, MatchCalculator calculator, GridPos pos, IEnumerable<PieceInfo> pool)
    {
        var piece = board.GetTile(pos)?.Piece;
        var kept = piece?.GetPieceType();
        var eligible = new List<Piece.PieceType>();
        foreach (var entry in pool)
        {
            if (Piece.IsObstaclePiece(entry.PieceType))
                continue;
            piece?.SetPieceType(entry.PieceType);
            if (!HasAnyMatch(board, calculator))
                eligible.Add(entry.PieceType);
        }
        if (kept is { } type)
            piece!.SetPieceType(type);
        return eligible;
    }

    /// <summary>The shuffle's deals: up to <paramref name="maxShuffles"/> deals on the live board until one has a move and,
    /// unless allowed, no ready match. Gives whether one was accepted.</summary>
    public static bool Deal(Board board, MatchCalculator calculator, Match3NoMovesRemainingCalculator moves, RandomSource random,
        int maxShuffles, bool allowAutomatches)
    {
        for (var attempt = 0; attempt < maxShuffles; attempt++)
        {
            if (allowAutomatches)
                moves.Shuffle(true);
            else
                DealAvoidingMatches(calculator, random);
            if (HasMovesRemaining(board, calculator, moves) && (allowAutomatches || calculator.CalcAutoMatches(false).Count == 0))
                return true;
        }
        return false;
    }

    /// <summary>The whole shuffle: the deals, then, when none is accepted, the recolouring and as many deals more; when those
    /// fail too, every piece goes back to its tile and type. Gives whether a deal was accepted.</summary>
    public static bool Shuffle(Board board, MatchCalculator calculator, Match3NoMovesRemainingCalculator moves, RandomSource random,
        int maxShuffles, bool allowAutomatches)
    {
        var before = board.GetAllTiles().Where(t => t.Piece is not null).Select(t => (Tile: t, Piece: t.Piece!, Type: t.Piece!.GetPieceType())).ToList();
        if (Deal(board, calculator, moves, random, maxShuffles, allowAutomatches))
            return true;
        moves.ReplacePieces(true);
        if (Deal(board, calculator, moves, random, maxShuffles, allowAutomatches))
            return true;
        foreach (var (tile, piece, type) in before)
        {
            Place(tile, piece);
            if (piece.GetPieceType() != type)
                piece.SetPieceType(type);
        }
        return false;
    }

    private static void DealAvoidingMatches(MatchCalculator calculator, RandomSource random)
    {
        var tiles = NoMovesRemainingCalculator.GetShuffleTiles(true);
        var pieces = tiles.Select(t => t.Piece!).ToList();
        foreach (var tile in tiles)
            tile.Piece = null;
        var tried = new HashSet<Piece.PieceType>();
        while (tiles.Count > 0)
        {
            var tileIndex = random.Range(0, tiles.Count);
            var tile = tiles[tileIndex];
            var start = random.Range(0, pieces.Count);
            var chosen = start;
            tried.Clear();
            for (var k = 0; k < pieces.Count; k++)
            {
                var index = (start + k) % pieces.Count;
                if (!tried.Add(pieces[index].GetPieceType()))
                    continue;
                Place(tile, pieces[index]);
                if (!CompletesMatchAt(calculator, tile))
                {
                    chosen = index;
                    break;
                }
            }
            Place(tile, pieces[chosen]);
            tiles[tileIndex] = tiles[^1];
            tiles.RemoveAt(tiles.Count - 1);
            pieces[chosen] = pieces[^1];
            pieces.RemoveAt(pieces.Count - 1);
        }
    }

    private static bool CompletesMatchAt(MatchCalculator calculator, Tile tile)
    {
        foreach (var pattern in calculator.Patterns)
            foreach (var offset in pattern.MatchingCells)
                if (calculator.CalcMatch(tile.BoardPos - offset, [], pattern, false) is not null)
                    return true;
        return false;
    }

    private static void Place(Tile tile, Piece piece)
    {
        tile.Piece = piece;
        piece.SetTile(tile, false);
    }
}
