using System.Numerics;
using Engine.Rendering;
using Match3;

namespace App.Hosting;

/// <summary>Plays match-3 moves through the real input system: it looks for a swap that matches with the game's own match
/// search and swipes it on screen once the board is at rest.</summary>
public static class LevelBot
{
    private static readonly GridPos[] Neighbours = [new(1, 0), new(0, 1)];

    /// <summary>True while a level is being played and its board is at rest, so a move can be made.</summary>
    public static bool CanMove() =>
        Board.Instance is { } board && board.IsBoardAtRest() && GameModeMatch3.Instance is { } mode && mode.HasMovesRemaining()
        && GameModeBase.Instance?.DidPlayerWin() != true && EndGameManager.Instance is null;

    /// <summary>Queues a swipe of the first matching swap; false when there is none or no camera to aim with.</summary>
    public static bool TryQueueMove(PointerScript input)
    {
        if (Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true })
            return TutorialBot.TryQueueStep(input);
        if (FindMatchingSwap() is not ({ } from, { } to) || Camera.Main is not { } camera)
            return false;
        input.Swipe(ScreenPoint(camera, from), ScreenPoint(camera, to));
        return true;
    }

    /// <summary>The input-system point over a tile (input y runs down from the top).</summary>
    public static Vector2 ScreenPoint(Camera camera, Tile tile)
    {
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(screen.X, camera.PixelHeight - screen.Y);
    }

    /// <summary>The first pair of neighbouring plain pieces whose swap makes a match, trying each swap and putting it back; on a
    /// board with no such swap, the first powerup beside a piece it can be swapped with (the swap fires it, or combines two).</summary>
    public static (Tile?, Tile?) FindMatchingSwap()
    {
        var board = Board.Instance;
        var matcher = MatchCalculator.Instance;
        if (board is null || matcher is null)
            return (null, null);
        (Tile?, Tile?) powerupSwap = (null, null);
        foreach (var tile in board.GetAllTiles())
        {
            foreach (var offset in Neighbours)
            {
                if (board.GetTile(tile.BoardPos + offset) is not { Piece: { } other } target || tile.Piece is not { } piece
                    || !piece.IsInteractable() || !other.IsInteractable())
                    continue;
                if (piece.IsPowerup() || other.IsPowerup())
                {
                    powerupSwap = powerupSwap.Item1 is null ? (tile, target) : powerupSwap;
                    continue;
                }
                SwappingPieceState.Swap(tile, target);
                var found = matcher.CalcMatchesIncluding([target, tile]).Count > 0;
                SwappingPieceState.Swap(tile, target);
                if (found)
                    return (tile, target);
            }
        }
        return powerupSwap;
    }
}
