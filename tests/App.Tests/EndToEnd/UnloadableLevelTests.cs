using App.Tests.Support;
using Engine.Assets;


namespace App.Tests.EndToEnd;

/// <summary>A next level whose file does not load is refused at the menu, before Play spends anything on it.</summary>
public sealed class UnloadableLevelTests
{
    [Fact]
    public async Task Play_on_a_level_that_fails_to_load_keeps_the_life_and_the_streak_and_says_so_with_one_log_line()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(5);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(StatDescriptions.BONUS_WIN_STREAK, 2);
        // A data file that is no level stands in for level 6: it reads, but fails the level's validation.
        GameAssets.Current.Catalogue.Add(new AssetEntry("Match3/Levels/Level6", "DataAssets/BlockedWords.json"));
        var lives = progression.GetNumLives();

        game.Tap(menu.PlayButton!);
        game.Step(30);

        var popups = BaseInstantiatedPopupDialogController.Existing!;
        Assert.True(popups.LevelUnavailableDialog is { IsDialogShowing: true }, "the player was not told that the level could not be loaded");
        Assert.Null(Match3.GameModeMatch3.Instance);
        Assert.Equal((lives, 2), (progression.GetNumLives(), progression.GetBonusWinStreak()));
        Assert.Single(game.Log.Split('\n'), line => line.Contains("Match3/Levels/Level6.ovconfig", StringComparison.Ordinal));
    }
}
