/*
 * Plays swaps on a real board with the engine running and checks the state once everything has
 * settled. A search helper finds a neighbouring pair that does or does not make a match, the
 * fixture swaps it, and a shared check then compares tiles, pieces and the piece objects in the
 * scene. Fixed seeds make each board repeatable.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class CascadeTests
{
    /// <summary>
    /// Two directions are enough: the pairs to the other sides are met from the neighbouring cell.
    /// </summary>
    private static readonly GridPos[] Neighbours = [new(1, 0), new(0, 1)];

    [Fact]
    public void A_matching_swap_clears_refills_and_cascades_until_rest()
    {
        using var fixture = new BoardFixture(seed: 3, withEngine: true);
        fixture.Init("Grid9x11.ovconfig");
        var (from, to) = FindSwap(fixture, makesMatch: true);
        // Kept as a list of piece objects, so that pieces cleared from this board can be told from
        // those that came in later.
        var before = fixture.Board.GetAllTiles().Select(t => t.Piece!).ToList();

        fixture.Swap(from, to);
        fixture.RunUntilSettled();

        Assert.Equal(1, fixture.Level.MovesUsed);
        Assert.Equal(0, fixture.Level.MovesInProgress);
        Assert.Equal(1, fixture.SoundLog.Count(SoundDictionary.SWAP_ID));
        var cleared = before.Count(p => p.IsDestroyed);
        Assert.True(cleared >= 3, $"{cleared} pieces cleared");
        // As many cells hold a new piece as old pieces were destroyed. New pieces that were
        // themselves cleared on the way count on neither side.
        Assert.Equal(cleared, fixture.Board.GetAllTiles().Count(t => !before.Contains(t.Piece!)));
        AssertConsistent(fixture);
    }

    [Fact]
    public void A_swap_without_a_match_returns_both_pieces_and_uses_no_move()
    {
        using var fixture = new BoardFixture(seed: 3, withEngine: true);
        fixture.Init("Grid9x11.ovconfig");
        var (from, to) = FindSwap(fixture, makesMatch: false);
        var moved = fixture.PieceAt(from.X, from.Y);
        var partner = fixture.PieceAt(to.X, to.Y);

        fixture.Swap(from, to);
        fixture.Host.Step(3);
        // Proves that the pieces really set off; a swap ignored from the start would pass the
        // checks below as well.
        Assert.False(moved.IsAtRest());
        fixture.RunUntilSettled();

        Assert.Same(moved, fixture.PieceAt(from.X, from.Y));
        Assert.Same(partner, fixture.PieceAt(to.X, to.Y));
        Assert.Equal(moved.Tile!.RestPos, moved.Mover.Position);
        Assert.Equal(0, fixture.Level.MovesUsed);
        Assert.Equal(0, fixture.Level.MovesInProgress);
        Assert.True(fixture.SoundLog.Count(SoundDictionary.SWAP_BACK_ID) >= 1);
    }

    [Fact]
    public void After_every_cascade_the_board_is_full_consistent_and_without_a_ready_match()
    {
        // Eight boards with three swaps each give 24 settled states, and later swaps start from
        // boards that earlier cascades have refilled.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var fixture = new BoardFixture(seed, withEngine: true);
            fixture.Init("Grid9x11.ovconfig");
            for (var cascade = 0; cascade < 3; cascade++)
            {
                var (from, to) = FindSwap(fixture, makesMatch: true);
                fixture.Swap(from, to);
                fixture.RunUntilSettled();
                AssertConsistent(fixture);
            }
        }
    }

    /// <summary>Every cell of the grid holds one piece whose tile is that cell, and no piece is on two cells or off the board.</summary>
    private static void AssertConsistent(BoardFixture fixture)
    {
        var tiles = fixture.Board.GetAllTiles().Where(t => !t.IsMissingTile).ToList();
        Assert.All(tiles, t => Assert.Same(t, t.Piece!.Tile));
        Assert.Equal(tiles.Count, tiles.Select(t => t.Piece).Distinct().Count());
        // Counts the piece objects in the scene, which finds a leftover that no tile points to any
        // more.
        var live = fixture.Board.BoardView!.PiecesParent.Children.Count(c => !c.GameObject.IsDestroyed);
        Assert.Equal(tiles.Count, live);
        Assert.Empty(fixture.MatchCalculator!.CalcAutoMatches(false));
    }

    /// <summary>The first neighbouring pair whose swap makes a match, or makes none, with no powerup involved.</summary>
    internal static (GridPos From, GridPos To) FindSwap(BoardFixture fixture, bool makesMatch)
    {
        var board = fixture.Board;
        foreach (var tile in board.GetAllTiles())
        {
            foreach (var offset in Neighbours)
            {
                // Skips cells at the edge, cells without a piece and powerups, since a powerup
                // could act on a swap without any match.
                if (board.GetTile(tile.BoardPos + offset) is not { Piece: { } other } target || tile.Piece is not { } piece
                    || piece.IsPowerup() || other.IsPowerup())
                    continue;
                // The pair is swapped on the board just to ask the calculator and swapped back
                // before the answer is used, so the search leaves the board as it found it on each
                // path.
                SwappingPieceState.Swap(tile, target);
                var found = fixture.MatchCalculator!.CalcMatchesIncluding([target, tile]).Count > 0;
                SwappingPieceState.Swap(tile, target);
                if (found == makesMatch)
                    return (tile.BoardPos, target.BoardPos);
            }
        }
        throw new InvalidOperationException("no such swap on the board");
    }
}
