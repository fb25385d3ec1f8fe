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

    /// <summary>Tries the swap as the landing swap does and puts the pieces back.</summary>
    private static int Score(MatchCalculator calculator, GameModeMatch3 mode, Tile a, Tile b)
    {
        SwappingPieceState.Swap(a, b);
        var score = 0;
        foreach (var match in calculator.CalcMatchesIncluding([a, b]))
        {
            if (match.MyMatchType != Match.MatchType.NORMAL)
                score += 3;
            foreach (var tile in match.Tiles)
                score += tile.Piece is { } piece && mode.HasGoalRemaining(GoalsManager.GetPieceGoal(piece.GetPieceType()), piece.GetPieceType()) ? 3 : 1;
        }
        SwappingPieceState.Swap(a, b);
        return score;
    }
}
