/*
 * Plays across the end of the shipped levels: the last level is won, one randomly drawn level is
 * won after it, and the game is then started again on the same data folder. The numbers noted in
 * the first run (last level, drawn level, all-stars) are what the later checks compare against.
 * Ordinary wins and stars must stand still from the moment random mode begins, while the
 * random-mode counters move.
 */
using App.Tests.Support;
using Fashion;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>Past the last shipped level the player replays shipped levels drawn at random, and their stars become all-stars.</summary>
public sealed class RandomModeTests() : DataFolderTest("cc-random-mode")
{
    /// <summary>
    /// The handler is fetched anew at each use, so the same property serves the first run and the
    /// restarted one.
    /// </summary>
    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    /// <summary>Enters the next level and wins it with the testers' win key, so the run does not hang on the bot beating the last level.</summary>
    private static string WinTheNextLevel(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.CloseInitialOfferIfShown(game);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && ScreenFader.IsApplicationVisible && Board.Instance!.IsBoardAtRest(), "the level opens");
        // The name is read while the level is still open, before the win dialog leads back to the
        // menu.
        var level = GameModeMatch3.Instance!.Config!.LevelName;
        game.Input.PressKey(Engine.Input.Key.E);
        game.PlayInput();
        LevelPlay.LeaveThroughTheWinDialog(game);
        return level;
    }

    /// <summary>The Play button's level tag (the looks button may stand in for Play while the stars finish a look).</summary>
    private static string RoadTag(MainMenuScene menu) => menu.PlayButton!.GameObject.GetComponentInChildren<SetNextLevelText>(true)!.LevelNumber!.Text;

    [Fact]
    public async Task Winning_the_last_level_starts_random_mode_whose_wins_replay_shipped_levels_for_all_stars_and_it_lasts_over_a_restart()
    {
        // Declared outside the first run's block because the restarted run compares its store with
        // them.
        int last, replayed, allStars;
        // The block ends the first game before the second one opens the same data folder. This run
        // is started through DebugTools and is the one that presses the win key; the restarted run
        // only reads.
        await using (var game = await Debug.DebugTools.StartAsync(dataFolder: data))
        {
            var menu = MenuVisit.Settle(game, visit: 1);
            MenuVisit.ClaimGiftIfShown(game, menu);
            last = Store.GetMaxLevel(GameModeMatch3.GAME_MODE);
            // Together the two checks pin the boundary: level `last` is shipped and `last + 1` is
            // not.
            Assert.True(last > 1 && LoadLevelConfig.IsListed(GameModeMatch3.GAME_MODE, last), $"the level set ends at level {last}, which is not shipped");
            Assert.False(LoadLevelConfig.IsListed(GameModeMatch3.GAME_MODE, last + 1), $"level {last + 1} is shipped past the level set's end");
            // With last - 1 levels won, the next level to play is the last one, so a single win
            // crosses the boundary.
            MenuVisit.AsPlayerWithLevelsWon(last - 1);
            // A player this far has been shown where stars are spent.
            Store.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1," + ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME);
            // The menu was already built when the progress jumped, so the road and its tag are
            // told to read the store again.
            menu.GetComponentInChildren<LevelRoad>()!.Refresh();
            menu.GetComponentInChildren<LevelRoad>()!.NextLevelText!.SetLevelText();
            Assert.False(Store.IsInRandomMode(GameModeMatch3.GAME_MODE), "a player one level short of the end is in random mode");
            Assert.Equal("Level " + last, RoadTag(menu));

            Assert.Equal("Level" + last, WinTheNextLevel(game, menu));
            // Noted after the last ordinary win, this star count must not change any more.
            var stars = Store.GetNumStars();
            menu = MenuVisit.Settle(game, visit: 2);

            Assert.Equal((last, 0), (Store.Match3LevelsCompleted, Store.RandomModeLevelsCompleted));
            Assert.True(Store.IsInRandomMode("MATCH3"), "winning the last level did not start random mode");
            Assert.True(Store.GetStartedRandomMode(GameModeMatch3.GAME_MODE), "the menu did not mark random mode started");
            Assert.Equal("Replay a level", RoadTag(menu));
            Assert.DoesNotContain("No level file", game.Log);
            // The draw is noted before it is played, because the win may bring another one; the
            // level that opens must be this one.
            replayed = Store.GetRandomLevel();
            Assert.InRange(replayed, 1, last);
            Assert.Equal((stars, 0), (Store.GetNumStars(), FashionSaveData.Instance!.GetAllStars()));

            Assert.Equal("Level" + replayed, WinTheNextLevel(game, menu));
            Assert.Contains($"[LevelStart] Level {replayed}: the level-start dialog opens", game.Log);
            menu = MenuVisit.Settle(game, visit: 3);

            // The replay leaves the ordinary count at `last` and adds one to the random-mode
            // count.
            Assert.Equal((last, 1), (Store.Match3LevelsCompleted, Store.RandomModeLevelsCompleted));
            Assert.Equal(stars, Store.GetNumStars());
            allStars = FashionSaveData.Instance!.GetAllStars();
            Assert.True(allStars > 0, "the replayed level's stars did not become all-stars");
            Assert.InRange(Store.GetRandomLevel(), 1, last);
            game.Step(2);
        }

        await using var restarted = await HeadlessGame.StartAsync(data);
        var restartedMenu = MenuVisit.Settle(restarted, visit: 1);
        // The three values come from the store as loaded from disk, so each of them was saved in
        // the first run.
        Assert.Equal((last, 1, allStars), (Store.Match3LevelsCompleted, Store.RandomModeLevelsCompleted, FashionSaveData.Instance!.GetAllStars()));
        Assert.True(Store.IsInRandomMode(GameModeMatch3.GAME_MODE));
        Assert.Equal("Replay a level", RoadTag(restartedMenu));
    }
}
