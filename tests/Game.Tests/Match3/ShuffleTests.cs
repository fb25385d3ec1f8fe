/*
 * Runs the shuffle on small boards built for one outcome each: a board without moves, a shuffle
 * that cannot succeed, a single-colour row for counting layouts, and short rows for recolouring.
 * Some tests let the stepped host start the shuffle, while others call Shuffle or ReplacePieces
 * directly. Pieces are compared by identity where a shuffle must move them and not make new ones.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class ShuffleTests
{
    private const string FourColours = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","YELLOW","PURPLE"] }""";

    // Colours (x + 2y) mod 4: no line or square can be completed by one swap.
    private static readonly string[] NoMoves = ["GYPB", "PBGY", "GYPB", "PBGY", "GYPB"];

    [Fact]
    public void A_board_without_moves_reshuffles_into_one_with_a_move_and_no_ready_match()
    {
        using var fixture = new BoardFixture(seed: 5, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FourColours));
        fixture.Paint(NoMovesRows());
        Assert.False(fixture.MoveSearch!.HasMovesRemaining());
        // Kept as a set because positions may change, but the very same pieces must still be on
        // the board afterwards.
        var pieces = fixture.Board.GetAllTiles().Select(t => t.Piece!).ToHashSet();

        fixture.Host.Step();
        Assert.Contains(fixture.Board.GetAllTiles(), t => t.Piece!.IsShuffling());
        fixture.RunUntilSettled();

        Assert.True(fixture.MoveSearch.HasMovesRemaining());
        Assert.Empty(fixture.MatchCalculator!.CalcAutoMatches(false));
        Assert.True(pieces.SetEquals(fixture.Board.GetAllTiles().Select(t => t.Piece!)));
    }

    [Fact]
    public void A_shuffle_that_fails_puts_the_board_back_and_the_next_one_waits()
    {
        using var fixture = new BoardFixture(seed: 5, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(FourColours));
        var before = fixture.Board.GetAllTiles().Select(t => (t, t.Piece!, t.Piece!.GetPieceType())).ToList();
        // With only BOMB patterns left no deal is accepted, even after recolouring, so the shuffle
        // has to restore every tile, piece and type.
        fixture.MatchCalculator!.Patterns = fixture.MatchCalculator.Patterns.Where(p => p.MyMatchType == Match.MatchType.BOMB).ToList();

        fixture.MoveSearch!.Shuffle(10, false, true, false);

        Assert.All(before, b => Assert.Same(b.Item2, b.t.Piece));
        Assert.All(before, b => Assert.Same(b.t, b.Item2.Tile));
        Assert.All(before, b => Assert.Equal(b.Item3, b.Item2.GetPieceType()));
        Assert.Equal(1, fixture.LogCount(LogLevel.Error, Match3NoMovesRemainingCalculator.FailedMessage));
        // After a failure the board does not ask for another shuffle at once. No second failure is
        // logged in the first 30 frames, and exactly one more comes within the next 60, so the
        // retry is delayed and not repeated each frame.
        Assert.False(fixture.MoveSearch.NeedsReshuffle());
        fixture.Host.Step(30);
        Assert.Equal(1, fixture.LogCount(LogLevel.Error, Match3NoMovesRemainingCalculator.FailedMessage));
        fixture.Host.Step(60);
        Assert.Equal(2, fixture.LogCount(LogLevel.Error, Match3NoMovesRemainingCalculator.FailedMessage));
    }

    [Fact]
    public void Every_layout_of_a_shuffle_is_equally_likely()
    {
        // Three pieces of one colour: every deal keeps a ready line, so the first deal of each shuffle stays.
        using var fixture = new BoardFixture(seed: 3, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 3, "Height": 1, "AvailableGems": ["BLUE"] }"""));
        var pieces = fixture.Board.GetAllTiles().Select(t => t.Piece!).ToList();
        var layouts = new Dictionary<string, int>();
        const int Shuffles = 6000;

        for (var i = 0; i < Shuffles; i++)
        {
            fixture.MoveSearch!.Shuffle(1, true, false, false);
            // Names a layout by the starting index of the piece on each tile: "201" means the
            // first tile now holds the third piece. Identity is needed because all three share a
            // colour.
            var layout = string.Concat(fixture.Board.GetAllTiles().Select(t => pieces.IndexOf(t.Piece!)));
            layouts[layout] = layouts.GetValueOrDefault(layout) + 1;
        }

        // Six layouts of about 1000 each; 100 is three and a half standard deviations.
        Assert.Equal(6, layouts.Count);
        Assert.All(layouts, l => Assert.InRange(l.Value, Shuffles / 6 - 100, Shuffles / 6 + 100));
        Assert.Equal(0, fixture.LogCount(LogLevel.Warning, Match3NoMovesRemainingCalculator.ReplacingMessage));
    }

    /// <summary>
    /// Each row gives the pieces before and after. In the last one GREEN already has two, so only
    /// one other piece, the RED, is recoloured and YELLOW stays. The coin row is unchanged, as one
    /// gem and a coin cannot make three alike.
    /// </summary>
    public static TheoryData<string, Piece.PieceType[], Piece.PieceType[]> Replacements() => new()
    {
        { "three singles", [Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW],
            [Piece.PieceType.BLUE, Piece.PieceType.BLUE, Piece.PieceType.BLUE] },
        { "a coin beside one gem", [Piece.PieceType.COIN, Piece.PieceType.BLUE], [Piece.PieceType.COIN, Piece.PieceType.BLUE] },
        { "a pair and singles", [Piece.PieceType.RED, Piece.PieceType.GREEN, Piece.PieceType.GREEN, Piece.PieceType.YELLOW],
            [Piece.PieceType.GREEN, Piece.PieceType.GREEN, Piece.PieceType.GREEN, Piece.PieceType.YELLOW] },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Replacing_pieces_gives_one_type_three_pieces_and_never_recolours_coins(string name, Piece.PieceType[] row, Piece.PieceType[] expected)
    {
        using var fixture = new BoardFixture(withEngine: true);
        fixture.Init(BoardFixture.LevelFrom($$"""{ "Width": {{row.Length}}, "Height": 1, "AvailableGems": ["BLUE","GREEN"] }"""));
        // Painting after Init replaces whatever was dealt, so the row may hold types that
        // AvailableGems does not list.
        for (var x = 0; x < row.Length; x++)
            fixture.PieceAt(x, 0).SetPieceType(row[x]);

        fixture.MoveSearch!.ReplacePieces(true);

        Assert.True(expected.SequenceEqual(fixture.Board.GetAllTiles().Select(t => t.Piece!.GetPieceType())), name);
    }

    /// <summary>
    /// Repeats each row's first colour at its end, turning "GYPB" into "GYPBG". That fills the
    /// fifth column and keeps the pattern, which has a period of four.
    /// </summary>
    private static string[] NoMovesRows() => [.. NoMoves.Select(r => r + r[0])];
}
