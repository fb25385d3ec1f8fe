/*
 * Checks the model of a piece away from full play: the rules that classify types, equality of
 * piece descriptions, switching between variants, and the links between pieces and tiles. Tests
 * that need a board create a BoardFixture and load a configuration into it; the others work on
 * bare pieces or values. Much of it turns on one invariant: a tile and its piece point at each
 * other, and a move or a destroyed piece must update both sides, also for pieces covering several
 * cells.
 */
using Engine.Logging;
using Match3;
using static Match3.Piece;

namespace Game.Tests.Match3;

public sealed class PieceModelTests
{
    /// <summary>
    /// Takes the values from the enum itself, so a newly added type is tested against the rules
    /// without further work here.
    /// </summary>
    public static TheoryData<PieceType> AllTypes() => new(Enum.GetValues<PieceType>());

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Classification_rules_hold_for_every_type(PieceType type)
    {
        // The rules are stated on the numeric values, so renumbering or reordering the enum fails
        // here. Value 31 lies outside the powerup range of 6 to 10 and must still count as both a
        // powerup and a disco type.
        var n = (int)type;
        Assert.Equal(n is >= 1 and <= 5, IsColorPiece(type));
        Assert.Equal(n is >= 6 and <= 10 or 31, IsPowerup(type));
        Assert.Equal(n is 10 or 31, IsDiscoType(type));
        Assert.Equal(n is >= 11 and <= 30, IsObstaclePiece(type));
        Assert.Equal(n is 13 or 14 or 20, IsIndestructibleObstaclePiece(type));
        Assert.Equal(n is >= 1 and <= 5 or 21 or 27, IsFlyingGoalPiece(type));
    }

    [Fact]
    public void Piece_infos_are_equal_by_type_and_colour_only()
    {
        // The two differ in their number and their details but share type and colour, so they must
        // be equal and, as hashed collections require, have the same hash code.
        var a = new PieceInfo(PieceType.BOWTIE, PieceType.RED, 1, ["x"]);
        var b = new PieceInfo(PieceType.BOWTIE, PieceType.RED, 2, null);

        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The comparer accepts null on either side: two nulls are equal, and null against a value
        // is not.
        Assert.True(PieceInfoEqualityComparer.Instance.Equals(null, null));
        Assert.False(PieceInfoEqualityComparer.Instance.Equals(a, null));
        Assert.True(a != new PieceInfo(PieceType.BOWTIE, PieceType.BLUE));
        Assert.False(a.Equals("BOWTIE"));
        Assert.Equal("BLUE,NONE,0", new PieceInfo(PieceType.BLUE).Print());
    }

    [Fact]
    public void Setting_a_type_switches_on_its_variant_only_and_keeps_the_old_one_for_unknown_types()
    {
        using var fixture = new BoardFixture();
        var piece = fixture.PieceFactory.CreatePiece(PieceType.GREEN);

        Assert.Equal("Piece1", piece.GameObject.Name);
        Assert.Equal(PieceType.GREEN, piece.GetCurrentPieceVariant()!.PieceType);
        Assert.Single(piece.Variants, v => v.GameObject.ActiveSelf);
        // POLARBEAR has no variant to switch to. The current variant therefore stays the green one
        // but is switched off, leaving no active variant although the piece already reports itself
        // as an obstacle.
        piece.SetPieceType(PieceType.POLARBEAR);
        Assert.Equal(PieceType.GREEN, piece.GetCurrentPieceVariant()!.PieceType);
        Assert.DoesNotContain(piece.Variants, v => v.GameObject.ActiveSelf);
        Assert.True(piece.IsObstaclePiece());
    }

    /// <summary>
    /// Sorted so that the cases come in a stable order, whatever order the set yields.
    /// </summary>
    public static TheoryData<PieceType> SpecialTypes() => new(SpecialPiecePrefabs.BuiltTypes.Order());

    /// <summary>A special variant is built the first time its piece takes the type, once however often it comes back, and the
    /// big duck is served by the duck's variant.</summary>
    [Theory]
    [MemberData(nameof(SpecialTypes))]
    public void A_special_variant_is_built_once_when_its_piece_first_takes_the_type(PieceType type)
    {
        using var fixture = new BoardFixture();
        var piece = fixture.PieceFactory.CreatePiece(PieceType.GREEN);
        // The child count is taken before the special type is set. One more child at the end
        // proves that the variant was built on demand and that returning to the type did not build
        // another.
        var templateChildren = piece.Transform.ChildCount;

        piece.SetPieceType(type);
        var built = piece.GetCurrentPieceVariant()!;
        // Leaves the type and comes back, which is the step that would produce a second variant if
        // the first were not kept.
        piece.SetPieceType(PieceType.GREEN);
        piece.SetPieceType(type);

        Assert.Same(built, piece.GetCurrentPieceVariant());
        Assert.Equal(type, built.PieceType);
        Assert.Single(piece.Variants, v => v.PieceType == type);
        Assert.Single(piece.Variants, v => v.GameObject.ActiveSelf);
        Assert.Equal(templateChildren + 1, piece.Transform.ChildCount);
    }

    [Fact]
    public void The_traits_a_piece_would_have_as_a_special_type_are_those_of_its_special_variant()
    {
        using var fixture = new BoardFixture();
        var piece = fixture.PieceFactory.CreatePiece(PieceType.GREEN);

        // As answers for a type that the piece does not have yet, and the piece is still green for
        // the next question.
        Assert.False(PieceTraits.As(piece, PieceType.GUMMY_CONTAINER_VERTICAL).Swipable);
        Assert.True(PieceTraits.As(piece, PieceType.BALLOON).Swipable);
        piece.SetPieceType(PieceType.GUMMY_CONTAINER_VERTICAL);
        // Compares a piece that really has the type with a green one asked about it; both routes
        // must give equal traits.
        Assert.Equal(PieceTraits.Of(piece), PieceTraits.As(fixture.PieceFactory.CreatePiece(PieceType.GREEN), PieceType.GUMMY_CONTAINER_VERTICAL));
    }

    [Fact]
    public void A_new_variant_falls_diagonally_is_swipable_covers_one_cell_and_takes_one_hit()
    {
        // Made without a fixture, so these are the plain defaults that a variant has before
        // anything configures it.
        var variant = new PieceVariant();

        Assert.True(variant.FallsDiagonally);
        Assert.True(variant.IsSwipable);
        Assert.False(variant.MatchOnAdjacent);
        Assert.Equal((1, 1, 1), (variant.Width, variant.Height, variant.HitsRemaining));
        Assert.Equal([new GridPos(0, 0)], variant.PieceShapeOffsets);
    }

    /// <summary>
    /// Moves a piece from (2,5) to (2,3), past an occupied cell. The start must be emptied, the
    /// target must hold the piece, and (2,4) in between must keep its own.
    /// </summary>
    [Fact]
    public void Moving_a_piece_rewrites_both_ends_of_the_link()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var board = fixture.Board;
        var piece = board.GetTile(2, 5)!.Piece!;
        var between = board.GetTile(2, 4)!.Piece;
        board.GetTile(2, 3)!.Piece = null;

        piece.MoveToTile(board.GetTile(2, 3)!, setPositionImmediate: true);

        Assert.Null(board.GetTile(2, 5)!.Piece);
        Assert.Same(piece, board.GetTile(2, 3)!.Piece);
        Assert.Same(between, board.GetTile(2, 4)!.Piece);
        Assert.Equal(board.GetTile(2, 3)!.Transform.LocalPosition, piece.Transform.LocalPosition);
        // A freshly created piece has no tile to leave, so this covers a move that has just one
        // end to rewrite.
        var served = fixture.PieceFactory.CreatePiece(PieceType.RED);
        served.MoveToTile(board.GetTile(2, 5)!, false);
        Assert.Same(served, board.GetTile(2, 5)!.Piece);
    }

    /// <summary>Shape, where the piece lies and where it is sent: a shape that fits leaves every cell it covered and takes every
    /// cell it now covers; one that would leave the grid logs once and stays where it was.</summary>
    public static TheoryData<string, int, int, int, int, bool> MultiCellMoves() => new()
    {
        { "lying", 2, 5, 2, 3, true },
        { "upright", 2, 5, 2, 3, true },
        { "lying", 5, 8, 4, 2, true },
        { "lying", 7, 5, 8, 4, false },
        { "upright", 2, 9, 2, 10, false },
    };

    /// <summary>
    /// Two refusals show the limits of the 9 x 11 grid: lying at (8,4) would need x 9, and upright
    /// at (2,10) would need y 11. In both cases the first cell exists, so checking that cell alone
    /// would not be enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(MultiCellMoves))]
    public void A_multi_cell_piece_moves_all_its_cells_or_none(string shape, int x, int y, int toX, int toY, bool fits)
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var board = fixture.Board;
        var second = shape == "lying" ? new GridPos(1, 0) : new GridPos(0, 1);
        var piece = board.GetTile(x, y)!.Piece!;
        // Gives an ordinary piece a two-cell shape, which avoids the need for a level with such a
        // piece.
        piece.GetCurrentPieceVariant()!.PieceShapeOffsets = [new GridPos(0, 0), second];
        var from = new[] { new GridPos(x, y), new GridPos(x, y) + second };
        var to = new[] { new GridPos(toX, toY), new GridPos(toX, toY) + second };
        // The second cell is cleared first and the piece is then moved onto its own tile, which
        // makes it claim both cells of its new shape before the real move starts.
        fixture.Runtime.Destroy(board.GetTile(from[1])!.Piece!.GameObject);
        piece.MoveToTile(piece.Tile!, true);
        // Remembers the pieces in all cells outside the start and the target, so that the end of
        // the test can prove the move left them alone.
        var others = board.GetAllTiles().Where(t => !from.Contains(t.BoardPos) && !to.Contains(t.BoardPos)).Select(t => t.Piece).ToList();

        Assert.Equal(fits, piece.MoveToTile(board.GetTile(toX, toY)!, setPositionImmediate: true));

        var covered = board.GetAllTiles().Where(t => t.Piece == piece).Select(t => t.BoardPos).ToHashSet();
        // Compared as sets, so a cell left behind or one not taken fails, in whatever order the
        // board lists them.
        Assert.Equal((fits ? to : from).ToHashSet(), covered);
        Assert.Equal(fits ? to[0] : from[0], piece.Tile!.BoardPos);
        if (fits)
            Assert.All(from.Except(to), cell => Assert.Null(board.GetTile(cell)!.Piece));
        Assert.Equal(others, board.GetAllTiles().Where(t => !from.Contains(t.BoardPos) && !to.Contains(t.BoardPos)).Select(t => t.Piece));
        Assert.Equal(fits ? 0 : 1, fixture.LogCount(LogLevel.Error, "its shape leaves the grid"));
    }

    [Fact]
    public void A_big_duck_gathers_a_tethered_group_of_four_with_the_master_first()
    {
        using var fixture = new BoardFixture();
        fixture.Init("BigDuck.ovconfig");
        var board = fixture.Board;
        var master = board.GetTile(0, 0)!.Piece!;

        var group = master.GetTetheredPieces()!;
        Assert.Equal(4, group.Count);
        Assert.Same(master, group[0]);
        // The order after the master is fixed: up the first column, then the second column from
        // the bottom.
        Assert.Equal([new GridPos(0, 1), new GridPos(1, 0), new GridPos(1, 1)], group.Skip(1).Select(p => p.Tile!.BoardPos));
        Assert.All(group, p => Assert.Equal(PieceType.BIGDUCK, p.GetPieceType()));
        Assert.All(group.Skip(1), p => Assert.Same(master, p.MasterPiece));
        // The master has no master of its own, whereas the other three name it, and so does the
        // variant of the last one.
        Assert.Null(master.MasterPiece);
        Assert.Equal((2, 2), (master.Width, master.Height));
        Assert.Same(master, ((DuckPieceVariant)group[3].GetCurrentPieceVariant()!).Master);
    }

    /// <summary>
    /// At (8,0) the square would need column 9, which a grid 9 wide does not have. The failed setup
    /// must clear both directions of the link and log one error.
    /// </summary>
    [Fact]
    public void A_big_duck_whose_square_leaves_the_grid_is_destroyed_and_no_cell_keeps_it()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var tile = fixture.Board.GetTile(8, 0)!;
        var duck = tile.Piece!;
        duck.SetPieceType(PieceType.BIGDUCK);

        duck.SetupDuckVariant(duck);

        Assert.True(duck.IsDestroyed);
        Assert.Null(tile.Piece);
        Assert.Null(duck.Tile);
        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Cannot find tile with position (8,0) to place the BIGDUCK Piece."));
    }

    [Fact]
    public void A_piece_reports_its_match_once_until_the_flag_is_cleared()
    {
        using var fixture = new BoardFixture();
        var stats = new CountingStats();
        // Replaces the statistics service of this runtime with a recorder, so the reports can be
        // read back.
        fixture.Runtime.Singletons.Register<IInGameStats>(stats);
        var piece = fixture.PieceFactory.CreatePiece(PieceType.RED);

        // Three notifications give two reports: the second is held back by the flag, and the third
        // passes because the flag was cleared.
        piece.NotifyMatched();
        piece.NotifyMatched();
        piece.ClearNotifyMatchedFlag();
        piece.NotifyMatched();

        Assert.Equal(["PIECE_MATCHED_RED", "PIECE_MATCHED_RED"], stats.Keys);
    }

    /// <summary>
    /// Keeps the keys in the order they arrive and drops the amounts, since the test is about how
    /// often a match is reported.
    /// </summary>
    private sealed class CountingStats : IInGameStats
    {
        public List<string> Keys { get; } = [];

        public void Increment(string key, int value) => Keys.Add(key);
    }
}
