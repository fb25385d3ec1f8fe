/*
 * Checks how the match calculator turns painted boards into matches: shapes completed by a swap,
 * finds that share tiles, automatches that hold back, and swaps of two powerups. The first test
 * runs the engine after a swap until the moved piece has become a bomb, while the others ask the
 * calculator directly and step nothing. Boards are painted as rows of colour letters with the top
 * row first, so the last string is y = 0 and a letter's index is x. Theory data carries the rows
 * together with the cells and results expected from them.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class MatchingTests
{
    private const string FiveByFive = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }""";

    /// <summary>
    /// Each entry gives a name, the rows, and the cells the red moves from and to. In the T, the
    /// red at (1, 3) drops to (1, 2), completing the bar x = 0 to 2 at y = 2 and the stem y = 0 to
    /// 2 at x = 1: five reds sharing the moved cell.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int> ShapesFormedBySwaps() => new()
    {
        // T: the red moved down into the junction of a bar and a stem.
        { "T", ["BGYPB", "GRPBG", "RBRGY", "PRGYP", "YRBPG"], 1, 3, 1, 2 },
        // L: the red moved right into the corner of two arms.
        { "L", ["BGYPB", "GRPBG", "YRBGY", "RBRRP", "PYGBY"], 0, 1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(ShapesFormedBySwaps))]
    public void L_and_T_shapes_form_a_bomb_from_the_moved_piece(string shape, string[] rows, int fromX, int fromY, int toX, int toY)
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FiveByFive));
        fixture.Paint(rows);
        // No match may be ready before the swap, or the bomb could come from the painted board
        // instead of the moved piece.
        Assert.Empty(fixture.MatchCalculator!.CalcAutoMatches(false));
        var moved = fixture.PieceAt(fromX, fromY);

        fixture.Swap(new GridPos(fromX, fromY), new GridPos(toX, toY));
        // The type alone is not enough: the piece must also have finished forming before the
        // checks below hold.
        fixture.Host.RunUntil(() => !moved.IsFormingPowerup() && moved.GetPieceType() == Piece.PieceType.BOMB, 600, shape);

        Assert.False(moved.IsDestroyed);
        Assert.Single(fixture.Board.GetAllTiles(), t => t.Piece?.GetPieceType() == Piece.PieceType.BOMB);
        Assert.Equal(1, fixture.SoundLog.Count(SoundDictionary.BOMB_BURST_FORMED));
        fixture.RunUntilSettled();
        // The swapped piece object itself becomes the bomb and is still the only one once the
        // board has settled; Single throws if a second exists.
        Assert.Same(moved, fixture.Board.GetAllTiles().Single(t => t.Piece?.GetPieceType() == Piece.PieceType.BOMB).Piece);
    }

    public static TheoryData<string, string[], Match.MatchType[], int[], int, int> OverlappingShapes() => new()
    {
        // An L of four and three: the bomb is found first and takes in the rocket line and the plain lines.
        { "L of 4+3", ["BGYPB", "GPYBG", "YBPRY", "PYGRB", "RRRRP"], [Match.MatchType.BOMB], [6], 3, 0 },
        // A line of four under a square: the rocket is found first and the helicopter sharing its tiles is dropped.
        { "square on a line", ["BGYPB", "GPYBG", "YBPGY", "RRGBP", "RRRRG"], [Match.MatchType.ROCKET_HORIZONTAL], [4], 0, 0 },
        // Two plain lines crossing at their middles become one plain match of five.
        { "cross", ["BGYPB", "GPYBG", "YRPGY", "RRRBP", "PRGYB"], [Match.MatchType.NORMAL], [5], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(OverlappingShapes))]
    public void Overlapping_finds_merge_into_the_first_match_in_priority_order(string name, string[] rows, Match.MatchType[] types,
        int[] tileCounts, int firstX, int firstY)
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FiveByFive));
        fixture.Paint(rows);

        var matches = fixture.MatchCalculator!.CalcAutoMatches(false);

        // Comparing the whole sequence also proves that the dropped or merged finds leave no extra
        // match behind.
        Assert.True(types.SequenceEqual(matches.Select(m => m.MyMatchType)), name + ": " + string.Join(",", matches.Select(m => m.MyMatchType)));
        Assert.Equal(tileCounts, matches.Select(m => m.Tiles.Count));
        // The first tile depends on the winning shape: the corner (3, 0) for the bomb, but the
        // left end (0, 1) of the horizontal line for the cross.
        Assert.Equal(new GridPos(firstX, firstY), matches[0].Tiles[0].BoardPos);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    public void An_automatch_waits_while_a_larger_shape_can_still_fall_into_place(bool goalsLeft, bool waitInPostGame, int taken)
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FiveByFive));
        fixture.Paint("BGYPB", "GPYBG", "YBPGY", "PYGBY", "GRRRB");
        fixture.Level.GoalsRemaining = goalsLeft;
        fixture.Settings.WaitForMatchesInPostGame = waitInPostGame;
        var gap = fixture.Board.GetTile(4, 0)!;
        // Breaking the blue at (4, 0) leaves reds at x = 1 to 3 beside an empty cell, which a
        // fourth red could still fill. No step runs afterwards, so the gap stays open.
        fixture.PieceAt(4, 0).OnBroken(false, Piece.PieceType.NONE, null, null);
        Assert.Null(gap.Piece);

        var matches = fixture.MatchCalculator!.CalcAutoMatches(Automatcher.ShouldWaitForLargerMatches());

        Assert.Equal(taken, matches.Count);
        // The three reds are matched as soon as waiting is off, so a count of zero above comes
        // from waiting and not from a board without a match.
        Assert.Single(fixture.MatchCalculator.CalcAutoMatches(false));
    }

    [Fact]
    public void A_swap_of_two_powerups_gives_one_powerup_used_match_per_swapped_tile()
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FiveByFive));
        fixture.PieceAt(1, 1).SetPieceType(Piece.PieceType.BOMB);
        fixture.PieceAt(2, 1).SetPieceType(Piece.PieceType.HELICOPTER);
        // The tiles are listed right to left on purpose: the matches must follow the order of this
        // list, not the board's.
        List<Tile> swapped = [fixture.Board.GetTile(2, 1)!, fixture.Board.GetTile(1, 1)!];

        var matches = fixture.MatchCalculator!.CalcMatchesIncluding(swapped);

        Assert.Equal([Match.MatchType.POWERUP_USED, Match.MatchType.POWERUP_USED], matches.Take(2).Select(m => m.MyMatchType));
        Assert.Equal(swapped, matches.Take(2).Select(m => m.Tiles.Single()));
    }
}
