using Match3;
using static Game.Tests.Match3.AgreementBoards;

namespace Game.Tests.Match3;

/// <summary>A whole board's fill draws as a fill of one piece at a time, on many seeded boards. Each subclass checks a share of
/// the boards, so the shares run side by side.</summary>
public abstract class WholeBoardFillAgreementTests(int firstSeed, int lastSeed)
{
    [Theory]
    [MemberData(nameof(PatternSets), MemberType = typeof(AgreementBoards))]
    public void A_whole_board_fill_draws_as_a_fill_of_one_piece_at_a_time(string name, Func<List<MatchPattern>> patterns)
    {
        var level = BoardFixture.LevelFrom(Level);
        for (var seed = firstSeed; seed <= lastSeed; seed++)
        {
            using var whole = RandomBoard(seed, patterns());
            using var oneByOne = RandomBoard(seed, patterns());

            whole.Runtime.MakeCurrent();
            whole.PieceFactory.ScramblePieces(level);
            oneByOne.Runtime.MakeCurrent();
            foreach (var tile in oneByOne.Board.GetAllTiles().OrderBy(t => t.BoardPos.X).ThenBy(t => t.BoardPos.Y))
                if (tile.Piece is { } piece && !piece.IsObstaclePiece())
                    oneByOne.PieceFactory.ScramblePieceType(piece, level);

            Assert.True(Layout(oneByOne).SequenceEqual(Layout(whole)), $"{name}, seed {seed}: the boards differ");
            Assert.Equal(oneByOne.Runtime.Random.Range(0, 1 << 30), whole.Runtime.Random.Range(0, 1 << 30));
            Assert.Equal(oneByOne.LogCount(Engine.Logging.LogLevel.Error, "No eligible piece types"), whole.LogCount(Engine.Logging.LogLevel.Error, "No eligible piece types"));
        }
    }
}
