/*
 * Finds a playable swap by trying it on the live board: each candidate pair is exchanged, checked
 * for matches and exchanged back before the result is used.
 */
using System.Numerics;
using Engine.Rendering;
using Match3;

namespace App.Driver;

/// <summary>A swap of two neighbouring plain pieces that makes a match, and the screen points the input system reads for its tiles.</summary>
public static class MatchingSwap
{
    public static (Tile From, Tile To)? Find()
    {
        var board = Board.Instance;
        var matcher = MatchCalculator.Instance;
        if (board is null || matcher is null)
            return null;
        foreach (var tile in board.GetAllTiles())
        {
            // Offsets +X and +Y suffice, because the loop meets a pair in the other direction from
            // its other tile.
            foreach (var offset in new[] { new GridPos(1, 0), new GridPos(0, 1) })
            {
                if (board.GetTile(tile.BoardPos + offset) is not { Piece: { } other } target || tile.Piece is not { } piece || piece.IsPowerup() || other.IsPowerup())
                    continue;
                // This changes the real board, so the second Swap must run before either outcome.
                SwappingPieceState.Swap(tile, target);
                var found = matcher.CalcMatchesIncluding([target, tile]).Count > 0;
                SwappingPieceState.Swap(tile, target);
                if (found)
                    return (tile, target);
            }
        }
        return null;
    }

    public static Vector2 ScreenPoint(Camera camera, Tile tile)
    {
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        // Flips Y: at height 1000, 900 becomes 100.
        return new Vector2(screen.X, camera.PixelHeight - screen.Y);
    }
}
