/*
 * Brings a shipped level to the try-again dialog, taps the toggle of boost number 1 and then the
 * try-again button, and reads the stock and the placed boosts from the reloaded board. The cases
 * differ in the starting stock and in whether it is emptied between the two taps.
 */
using Common;
using Match3;

namespace Game.Tests.Match3.Boosts;

/// <summary>The boosts of the try-again dialog, tapped through the real input: a chosen boost goes into the retry, placed on
/// the new board and spent once; one that can no longer be chosen is neither.</summary>
public sealed class RetryBoostTests
{
    public static TheoryData<string, int, bool, int, Piece.PieceType[]> Retries() => new()
    {
        { "a rocket chosen", 2, false, 1, [Piece.PieceType.ROCKET_HORIZONTAL] },
        { "none owned, so the toggle stays off", 0, false, 0, [] },
        { "the last rocket spent elsewhere before the retry", 1, true, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Retries))]
    public void A_boost_chosen_on_the_try_again_dialog_lands_on_the_retry_and_is_spent_once(
        string because, int rockets, bool spentBeforeRetry, int rocketsAfter, Piece.PieceType[] landed)
    {
        using var level = new LevelScreenFixture(level: 8, shippedLevels: true, before: p =>
        {
            p.SetInt(global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, LevelFlowPrefabs.FreeContinuesPerPlayer);
            p.SetInt(Common.StatDescriptions.NUM_LIVES, 3);
            p.StreakLocked = true;
            p.SetInt(Common.StatDescriptions.NUM_BOOST + 1, rockets);
        });
        var dialog = level.GiveUpToTryAgain();
        var rocket = dialog.BoosterToggles.Single(t => t.Number == 1);

        level.Tap(rocket.Button!);
        // The toggle is already on when the stock drops from 1 to 0, so the choice is stale at the
        // retry and has to be checked again there.
        if (spentBeforeRetry)
            level.Progression.SetInt(Common.StatDescriptions.NUM_BOOST + 1, 0);
        level.Tap(dialog.TryAgainButton!);
        var boosts = (Match3BoostManager)BoostManager.Instance!;
        level.RunUntil(() => level.Mode.ReloadCount == 1 && level.Mode.IsLoaded, because + ": the level never reloaded");
        // Boosts land while input is held, so a check made as soon as the level is loaded could
        // read the landed list too early.
        level.RunUntil(() => HandlePlayerClicks.Instance?.IsAtRest() == true, because + ": input never came back");

        Assert.Equal(rocketsAfter, level.Progression.GetBoostCount(1));
        // A rocket may land in either direction, so a vertical one is counted as horizontal.
        Assert.Equal(landed, boosts.Landed.Select(t => t == Piece.PieceType.ROCKET_VERTICAL ? Piece.PieceType.ROCKET_HORIZONTAL : t));
    }
}
