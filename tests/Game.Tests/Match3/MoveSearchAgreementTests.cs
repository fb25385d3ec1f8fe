/*
 * Runs the grid's searches and ReferenceBoardMaths on the same seeded boards, once per pattern
 * set, and names the set and seed of the first disagreement so that the board can be rebuilt.
 */
using Match3;
using static Game.Tests.Match3.AgreementBoards;

namespace Game.Tests.Match3;

/// <summary>The grid's move search and match search give the answers of the first, direct board maths on many seeded boards.</summary>
public sealed class MoveSearchAgreementTests
{
    [Theory]
    [MemberData(nameof(PatternSets), MemberType = typeof(AgreementBoards))]
    public void Move_search_and_match_search_agree_with_the_direct_search(string name, Func<List<MatchPattern>> patterns)
    {
        var outcomes = new HashSet<bool>();
        for (var seed = 1; seed <= Boards; seed++)
        {
            using var fixture = RandomBoard(seed, patterns());
            var calculator = fixture.MatchCalculator!;
            var moves = ReferenceBoardMaths.HasMovesRemaining(fixture.Board, calculator, fixture.MoveSearch!);
            var match = ReferenceBoardMaths.HasAnyMatch(fixture.Board, calculator);
            Assert.True(moves == fixture.MoveSearch!.HasMovesRemaining(), $"{name}, seed {seed}: move search");
            Assert.True(match == calculator.HasAnyMatch(fixture.Board), $"{name}, seed {seed}: match search");
            outcomes.Add(moves);
        }
        // Agreement proves little if each board gives the same answer, so sets with a line of
        // three must have produced both true and false for the move search.
        if (patterns().Any(IsLineOfThree))
            Assert.True(outcomes.Count == 2, $"{name}: the boards should include some with and some without a move");
    }
}
