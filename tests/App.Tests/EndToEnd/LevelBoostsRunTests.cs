/*
 * Unlocks three boosts, chooses a set of them in the level-start dialog and lets the level bot
 * play the level to its result. The number of boosts in that result must equal the number chosen,
 * whether the level was won or lost.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>Boosts chosen in the level-start dialog are placed on the board as the level starts, which spends their statistics:
/// the level's result still counts them.</summary>
public sealed class LevelBoostsRunTests() : DataFolderTest("cc-level-boosts")
{
    public static TheoryData<string, int[]> Choices => new()
    {
        { "none", [] },
        { "the bomb", [2] },
        { "all three", [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public async Task The_level_result_counts_the_boosts_chosen_at_the_level_start(string chosen, int[] boosts)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 10);
        var progression = ProgressionHandler.Existing!;
        // Two of each boost are owned, so a choice never fails for lack of stock.
        for (var n = 1; n <= 3; n++)
        {
            progression.SetInt(Common.StatDescriptions.UNLOCKED_BOOST + n, 1);
            progression.SetInt(Common.StatDescriptions.NUM_BOOST + n, 2);
        }
        game.Tap(menu.PlayButton!);
        var dialog = LevelStartFlow.For(menu).Dialog!;
        game.StepUntil(() => dialog.IsReadyForInput, "the level-start dialog opens");
        // Taps just the toggles whose state differs from the wanted one: for the choice [2], a
        // toggle 1 that is already on is tapped off and toggle 2, if off, is tapped on.
        foreach (var toggle in dialog.Toggles.Where(t => t.IsOn != boosts.Contains(t.Number)))
        {
            game.Tap(toggle.Button!);
            game.Step(2);
        }
        Assert.Equal(boosts, dialog.ChosenBoosts.Order());

        game.Tap(dialog.PlayButton!);
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => EndGameManager.Instance?.Result is not null, "the level's result is made");

        Assert.True(boosts.Length == EndGameManager.Instance!.Result!.BoostersUsed, $"{chosen}: {EndGameManager.Instance.Result.BoostersUsed} boosts counted");
    }
}
