/*
 * Builds two identical boards per seed and shuffles one through MoveSearch, the other through
 * ReferenceBoardMaths. The two must end with the same layout, the same acceptance and the same
 * position in their random sources. Each side's runtime is made current just before its shuffle,
 * because the reference fetches its tiles through a static call that is given no board.
 */
using Match3;
using static Game.Tests.Match3.AgreementBoards;

namespace Game.Tests.Match3;

/// <summary>A shuffle deals the board and draws the random source as the first, direct deal, on many seeded boards.</summary>
public sealed class ShuffleAgreementTests
{
    public static TheoryData<bool, bool, bool> ShuffleKinds() => new()
    {
        { false, false, false },
        { true, false, false },
        { false, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(ShuffleKinds))]
    public void A_shuffle_deals_the_board_and_draws_the_random_source_as_the_direct_deal(bool allowAutomatches, bool fewColours, bool replacing)
    {
        var (accepted, replaced) = (0, 0);
        for (var seed = 1; seed <= 40; seed++)
        {
            using var fast = replacing ? PairsBoard(seed) : RandomBoard(seed, DefaultMatchPatterns.Create(), fewColours);
            using var direct = replacing ? PairsBoard(seed) : RandomBoard(seed, DefaultMatchPatterns.Create(), fewColours);

            fast.Runtime.MakeCurrent();
            // Passing didReplacement as true rules out recolouring, which matches Deal; passing
            // false allows it, which matches the full reference Shuffle.
            fast.MoveSearch!.Shuffle(20, allowAutomatches, true, didReplacement: !replacing);
            direct.Runtime.MakeCurrent();
            var directAccepted = replacing
                ? ReferenceBoardMaths.Shuffle(direct.Board, direct.MatchCalculator!, direct.MoveSearch!, direct.Runtime.Random, 20, allowAutomatches)
                : ReferenceBoardMaths.Deal(direct.Board, direct.MatchCalculator!, direct.MoveSearch!, direct.Runtime.Random, 20, allowAutomatches);

            Assert.Equal(Layout(direct), Layout(fast));
            // An equal next draw shows that both sources were advanced alike, which equal layouts
            // alone would not prove.
            Assert.Equal(direct.Runtime.Random.Range(0, 1 << 30), fast.Runtime.Random.Range(0, 1 << 30));
            Assert.Equal(directAccepted ? 0 : 1, fast.LogCount(Engine.Logging.LogLevel.Error, Match3NoMovesRemainingCalculator.FailedMessage));
            accepted += directAccepted ? 1 : 0;
            replaced += fast.LogCount(Engine.Logging.LogLevel.Warning, Match3NoMovesRemainingCalculator.ReplacingMessage);
        }
        // Keeps the comparison from passing on failed shuffles alone, and requires at least one
        // recolouring when replacing is tested and none otherwise.
        Assert.InRange(accepted, 1, 40);
        Assert.InRange(replaced, replacing ? 1 : 0, replacing ? 40 : 0);
    }
}
