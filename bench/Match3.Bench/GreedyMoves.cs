namespace Match3.Bench;

/// <summary>Chooses the swap whose own matches clear the most pieces, counting pieces of a colour the level still needs
/// triple and a made powerup as three more; ties go to the first cell. It knows nothing of the level beyond its goals.
/// Powerups are swapped only when the scene can fire them (a powerups factory is present).</summary>
public static class GreedyMoves
{
    public static (Tile From, Tile To)? Choose(Board board, GameModeMatch3 mode)
    {
        var calculator = MatchCalculator.Instance!;
        var firesPowerups = Match3Services.Find<IPowerupsFactory>() is not null;
        (Tile, Tile)? best = null;
        var bestScore = 0;
        foreach (var tile in board.GetAllTiles())
            foreach (var next in new[] { board.GetTile(tile.BoardPos.X + 1, tile.BoardPos.Y), board.GetTile(tile.BoardPos.X, tile.BoardPos.Y + 1) })
            {
                if (next is null || !CanSwap(tile, firesPowerups) || !CanSwap(next, firesPowerups))
                    continue;
                var score = Score(calculator, mode, tile, next);
                if (score > bestScore)
                    (best, bestScore) = ((tile, next), score);
            }
        return best;
    }

    private static bool CanSwap(Tile tile, bool firesPowerups) =>
        tile.Piece is { } piece && piece.IsInteractable() && !tile.ObstacleBlocksMatching() && (firesPowerups || !piece.IsPowerup());

    /// <summary>Tries the swap as the landing swap does and puts the pieces back. Obstacles and special pieces the level still
    /// needs score four for each one the matches hit (on their cells or next to them; ducks and frogs above them); a powerup swap scores five and four for each such
    /// obstacle in the powerup's row or column.</summary>
    private static int Score(MatchCalculator calculator, GameModeMatch3 mode, Tile a, Tile b)
    {
        if (a.Piece!.IsPowerup() || b.Piece!.IsPowerup())
            return 5 + 4 * GoalObstacles(mode, Board.Instance!.GetAllTiles().Where(t => InLine(t, a) || InLine(t, b)));
        SwappingPieceState.Swap(a, b);
        var score = 0;
        var touched = new List<Tile>();
        foreach (var match in calculator.CalcMatchesIncluding([a, b]))
        {
            if (match.MyMatchType != Match.MatchType.NORMAL)
                score += 3;
            foreach (var tile in match.Tiles)
            {
                score += tile.Piece is { } piece && mode.HasGoalRemaining(GoalsManager.GetPieceGoal(piece.GetPieceType()), piece.GetPieceType()) ? 3 : 1;
                touched.Add(tile);
                touched.AddRange(Board.Instance!.GetAdjacentTiles(tile));
            }
        }
        SwappingPieceState.Swap(a, b);
        return score + 4 * GoalObstacles(mode, touched) + 4 * GoalSpecialPieces(mode, touched);
    }

    /// <summary>Special pieces whose goal the level still needs, beside the matches or, for a piece brought down to the bottom,
    /// above a matched cell of its column.</summary>
    private static int GoalSpecialPieces(GameModeMatch3 mode, List<Tile> touched)
    {
        var board = Board.Instance!;
        var pieces = new HashSet<Piece>();
        foreach (var tile in touched)
        {
            if (tile.Piece is { } beside && Piece.IsObstaclePiece(beside.GetPieceType()) && !Piece.IsIndestructibleObstaclePiece(beside.GetPieceType()))
                pieces.Add(beside);
            for (var y = tile.BoardPos.Y + 1; y < board.Height; y++)
                if (board.GetTile(tile.BoardPos.X, y)?.Piece is { } above && Piece.IsIndestructibleObstaclePiece(above.GetPieceType()))
                    pieces.Add(above);
        }
        return pieces.Count(p => mode.HasGoalRemaining(GoalsManager.GetPieceGoal(p.GetPieceType()), Piece.PieceType.NONE));
    }

    private static bool InLine(Tile tile, Tile powerup) => tile.BoardPos.X == powerup.BoardPos.X || tile.BoardPos.Y == powerup.BoardPos.Y;

    /// <summary>The distinct obstacles on these cells whose goal the level still needs.</summary>
    private static int GoalObstacles(GameModeMatch3 mode, IEnumerable<Tile> tiles) => tiles
        .SelectMany(t => t.GetObstacles())
        .Distinct()
        .Count(o => mode.HasGoalRemaining(GoalsManager.GetObstacleGoal(o.GetObstacleType()), o.GetColorType()));
}
