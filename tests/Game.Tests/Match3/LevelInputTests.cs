/*
 * Drives a level the way a player does, with pointer presses, drags and taps, and checks the input
 * state, the board, the moves left and the powerup stock. LevelScreenFixture supplies the scene
 * and pointer; the tests step the host so that input is processed, then wait for the board to rest
 * before reading results. Button finds a powerup on the bar by its consumable type, and FindSwap
 * looks for a swap that will make a match.
 */
using Common;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The player's hands on the level screen, through the real input system and event system: swipes, taps on
/// powerups, the powerup bar's buttons and their targets.</summary>
public sealed class LevelInputTests
{
    [Fact]
    public void A_swipe_pressed_dragged_and_released_swaps_the_pieces_and_uses_a_move()
    {
        using var level = new LevelScreenFixture();
        // The swap has to make a match; only then is it certain that a move is used and that the
        // pieces do not return to their tiles.
        var (from, to) = FindSwap(level);
        // Remembers the piece object, because the tile stays in place while its piece moves away.
        // The later check asks whether the tile holds a different piece.
        var moving = from.Piece;

        level.Drag(from, to);
        level.RunUntilAtRest();

        Assert.Equal(level.Mode.GetTotalMoves() - 1, level.Mode.GetMovesRemaining());
        Assert.NotSame(moving, from.Piece);
        Assert.NotEqual(Match3HandlePlayerClicks.InputState.DRAGGING, level.Input.State);
    }

    [Fact]
    public void A_drag_that_leaves_the_window_is_cancelled_without_a_move()
    {
        using var level = new LevelScreenFixture();
        var tile = level.Board.GetTile(3, 3)!;
        var piece = tile.Piece;

        level.Pointer.Press(level.ScreenOf(tile));
        // The press only takes effect once a frame has run. Checking for DRAGGING here proves that
        // a drag was really under way before it is cancelled.
        level.Host.Step();
        Assert.Equal(Match3HandlePlayerClicks.InputState.DRAGGING, level.Input.State);
        level.Pointer.LeaveWindow();
        level.Host.Step(3);

        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);
        Assert.Same(piece, tile.Piece);
        Assert.Equal(level.Mode.GetTotalMoves(), level.Mode.GetMovesRemaining());
    }

    [Theory]
    [InlineData(Piece.PieceType.ROCKET_HORIZONTAL)]
    [InlineData(Piece.PieceType.ROCKET_VERTICAL)]
    [InlineData(Piece.PieceType.BOMB)]
    [InlineData(Piece.PieceType.HELICOPTER)]
    public void A_tap_on_a_powerup_fires_it_for_one_move(Piece.PieceType powerup)
    {
        using var level = new LevelScreenFixture();
        var tile = level.Board.GetTile(3, 3)!;
        var fired = tile.Piece!;
        // Changes the type of the existing piece in place, so the reference kept in fired still
        // identifies it after the tap.
        fired.SetPieceType(powerup);
        level.Host.Step();

        level.Tap(tile);
        level.RunUntilAtRest();

        Assert.Equal(level.Mode.GetTotalMoves() - 1, level.Mode.GetMovesRemaining());
        // Asks the piece itself instead of the tile, since the tile may already hold a new piece
        // that fell in once the board came to rest.
        Assert.True(fired.IsDestroyed, "the tapped powerup is still on the board");
    }

    [Fact]
    public void A_tap_on_a_plain_gem_does_nothing()
    {
        using var level = new LevelScreenFixture();
        var tile = level.Board.GetTile(3, 3)!;
        var piece = tile.Piece;

        level.Tap(tile);
        // Gives a wrong reaction thirty frames to appear, so the test does not pass merely by
        // looking too early.
        level.Host.Step(30);

        Assert.Same(piece, tile.Piece);
        Assert.Equal(level.Mode.GetTotalMoves(), level.Mode.GetMovesRemaining());
    }

    [Fact]
    public void The_hammer_button_then_a_tap_on_a_piece_smashes_it_and_takes_one_from_stock_not_a_move()
    {
        // The stock of two hammers is set up through the before callback, so that the bar already
        // finds them there. The level is past the unlock level, otherwise the button would not be
        // UNLOCKED.
        using var level = new LevelScreenFixture(UnlockedLevel, shippedLevels: true, before: p => p.UpdatePowerup((int)ConsumableType.HAMMER, 2, "test"));
        var hammer = Button(level, ConsumableType.HAMMER);
        Assert.Equal(PowerupUI.LockState.UNLOCKED, hammer.State);
        var target = level.Board.GetTile(4, 4)!;
        var smashed = target.Piece;

        level.Tap(hammer);
        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED, level.Input.State);
        level.Tap(target);
        // Two waits are needed: first until the hammer gives the input back, then until the pieces
        // have settled. Only then are the tile and the stock final.
        level.RunUntil(() => level.Input.State == Match3HandlePlayerClicks.InputState.NONE, "the hammer never handed the input back");
        level.RunUntilAtRest();

        Assert.NotSame(smashed, target.Piece);
        // One of two hammers is used, leaving 1. The bar's counter must show the same number, and
        // the moves stay at their total because a consumable is not a move.
        Assert.Equal(1, level.Progression.GetPowerupCount((int)ConsumableType.HAMMER));
        Assert.Equal("1", hammer.CounterText!.Text);
        Assert.Equal(level.Mode.GetTotalMoves(), level.Mode.GetMovesRemaining());
    }

    /// <summary>A press on the bar is the bar's: it never starts a drag on the board behind it.</summary>
    [Fact]
    public void A_bar_button_with_none_in_stock_chooses_nothing_and_the_board_does_not_take_the_press()
    {
        using var level = new LevelScreenFixture(UnlockedLevel, shippedLevels: true);
        var sweep = Button(level, ConsumableType.SWEEP_VERTICAL);
        // With the level unlocked but nothing in stock, the button is in the SHOP state, so a tap
        // must not leave a consumable waiting for a target.
        Assert.Equal(PowerupUI.LockState.SHOP, sweep.State);

        level.Tap(sweep);

        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, level.Input.State);
        Assert.Null(level.Input.PendingConsumable);
    }

    public static TheoryData<string> BusyStates() => new() { "MOVING", "END_GAME", "PAUSE" };

    [Theory]
    [MemberData(nameof(BusyStates))]
    public void A_consumable_click_outside_its_state_is_ignored(string state)
    {
        using var level = new LevelScreenFixture(UnlockedLevel, shippedLevels: true, before: p => p.UpdatePowerup((int)ConsumableType.HAMMER, 1, "test"));
        switch (state)
        {
            case "MOVING":
                var (from, to) = FindSwap(level);
                // There is no wait after this drag, so the hammer button is tapped while the swap
                // is still being played out.
                level.Drag(from, to);
                break;
            case "END_GAME":
                level.Input.OnEndGame();
                break;
            default:
                level.Input.OnPauseGame();
                break;
        }

        level.Tap(Button(level, ConsumableType.HAMMER));

        // The other two states must survive the tap unchanged. After a swap the state moves on by
        // itself, so that case is judged only by the pending consumable and the untouched stock.
        if (state != "MOVING")
            Assert.Equal(state, level.Input.State.ToString());
        Assert.Null(level.Input.PendingConsumable);
        Assert.Equal(1, level.Progression.GetPowerupCount((int)ConsumableType.HAMMER));
    }

    /// <summary>A shipped level past every consumable's unlock level.</summary>
    private const int UnlockedLevel = 10;

    /// <summary>
    /// Single throws unless exactly one button carries the type, so a missing or doubled button
    /// fails at once.
    /// </summary>
    private static PowerupUI Button(LevelScreenFixture level, ConsumableType type) =>
        level.Scene.Hud!.Powerups.PowerupSelectables.Single(b => b.PowerupNum == (int)type);

    /// <summary>
    /// Tries each tile with its right-hand neighbour only. On the last column the neighbour is null
    /// and the tile is skipped, as are pairs of equal type, whose swap would change nothing.
    /// </summary>
    private static (Tile From, Tile To) FindSwap(LevelScreenFixture level)
    {
        foreach (var tile in level.Board.GetAllTiles())
        {
            var next = level.Board.GetTile(tile.BoardPos.X + 1, tile.BoardPos.Y);
            if (next?.Piece is null || tile.Piece is null || tile.Piece.GetPieceType() == next.Piece.GetPieceType())
                continue;
            SwappingPieceState.Swap(tile, next);
            var matches = MatchCalculator.Instance!.CalcMatchesIncluding([tile, next]).Count > 0;
            // Swapping the same two tiles again undoes the trial. It comes before the return, so
            // the caller gets the board as it was and can make the swap through real input.
            SwappingPieceState.Swap(tile, next);
            if (matches)
                return (tile, next);
        }
        throw new InvalidOperationException("no matching swap");
    }
}
