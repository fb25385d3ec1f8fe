/*
 * Compares two ways of finding which piece types can go into a cell without making a match. For
 * each seed it builds a random board, probes five random cells, and requires GetTypesMakingNoMatch
 * to return what ReferenceBoardMaths returns.
 */
using Match3;
using static Game.Tests.Match3.AgreementBoards;

namespace Game.Tests.Match3;

/// <summary>The fill of one cell draws the types the first, direct board maths draws, on many seeded boards.</summary>
public sealed class FillAgreementTests
{
    [Theory]
    [MemberData(nameof(PatternSets), MemberType = typeof(AgreementBoards))]
    public void The_fill_draws_the_same_types_as_the_direct_search(string name, Func<List<MatchPattern>> patterns)
    {
        for (var seed = 1; seed <= Boards; seed++)
        {
            using var fixture = RandomBoard(seed, patterns());
            // BOMB and COIN join the factory's own piece infos, so the comparison also covers
            // types added by hand.
            var pool = fixture.PieceFactory.PieceInfos.Concat([new PieceInfo(Piece.PieceType.BOMB), new PieceInfo(Piece.PieceType.COIN)]).ToList();
            var random = new Random(seed);
            for (var probe = 0; probe < 5; probe++)
            {
                var pos = new GridPos(random.Next(fixture.Board.Width), random.Next(fixture.Board.Height));
                var expected = ReferenceBoardMaths.TypesMakingNoMatch(fixture.Board, fixture.MatchCalculator!, pos, pool);
                var actual = fixture.MatchCalculator!.GetTypesMakingNoMatch(fixture.Board, pos, pool);
                // Order counts as well: the same types in another sequence fail.
                Assert.True(expected.SequenceEqual(actual), $"{name}, seed {seed} at {pos}: [{string.Join(",", expected)}] != [{string.Join(",", actual)}]");
            }
        }
    }
}
