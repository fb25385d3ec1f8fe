/*
 * Follows a new player from the first start through level 1 and back to the menu, then through a
 * restart. Coins, stars and lives are noted once the daily gift is claimed, and later checks are
 * relative to those numbers. Each stage is checked in several places: the menu's counters, the
 * progression handler, the log and the records on the server. Helpers compare the score on the HUD
 * with the win dialog's and check the order of the start-up modules.
 */
using System.Globalization;
using App.Composition;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class WinLevelOneTests
{
    [Fact]
    public async Task A_new_player_boots_takes_a_life_wins_level_one_sees_the_reward_fly_in_and_keeps_it_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var audio = new RecordingAudioDevice();
        // The recorder is put in place before the menu is settled, so the sounds of the whole run
        // are there for the check after the win.
        Engine.Audio.AudioSystem.For(game.Runtime).UseDevice(audio);

        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the daily gift did not pop up on the first visit");
        AssertModulesRanInOrder(game.Log);
        Assert.Contains("[RemoteConfigService] answer of origin Remote", game.Log);
        Assert.Contains("[Initialization] Loaded InitializeClock: server offset", game.Log);
        Assert.True(TimeSync.Instance!.DidSyncTime, "the clock did not take the server's time");
        // The line break before ERROR limits the match to lines that begin with it, so the word
        // inside a message does not count.
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
        var progression = (QVDProgressionHandler)ProgressionHandler.Existing!;
        // Read after the gift is claimed; otherwise the gift could be mistaken for part of the
        // level's reward.
        var (coins, stars, lives) = (progression.GetNumCoins(), progression.GetNumStars(), progression.GetNumLives());
        Assert.Equal(("Level 1", coins, stars), (MenuVisit.LevelTag(menu), MenuVisit.Coins(menu), MenuVisit.Stars(menu)));

        game.Tap(menu.PlayButton!);
        // The life is gone as soon as Play is tapped, before the level opens.
        Assert.Equal(lives - 1, progression.GetNumLives());
        game.StepUntil(() => Board.Instance is not null, "the level opens after the STATS save");
        // The board must not appear before the server holds the lowered life count, so the record
        // is read as soon as the board exists.
        Assert.Contains($"\"NumsLives\": {lives - 1}", game.ServerStorage().Single(r => r.Key == "metadata").Value);
        var moves = LevelPlay.PlayToTheEnd(game);
        Assert.Equal("Level1", GameModeMatch3.Instance!.Config!.LevelName);
        AssertTheScoreOfTheHudIsTheWinDialogs(game);
        LevelPlay.LeaveThroughTheWinDialog(game);

        (menu, var reward, var shownCoins) = MenuVisit.SettleWatchingCoins(game, visit: 2);

        Assert.True(reward > 0, $"the won level paid no coins (moves {moves}):\n{game.Log}");
        // A win gives back the life that Play took, so lives equal the count from before the
        // level, not one less.
        Assert.Equal((coins + reward, stars + 1, lives), (progression.GetNumCoins(), progression.GetNumStars(), progression.GetNumLives()));
        // The counter must start at the old total, end at the new one, pass through at least one
        // value between and never drop: 100, 110, 120 passes, while 100, 120 is a jump.
        Assert.Equal(coins, shownCoins[0]);
        Assert.Equal(coins + reward, shownCoins[^1]);
        Assert.True(shownCoins.Count > 2, "the coin counter jumped instead of climbing: " + string.Join(", ", shownCoins));
        Assert.Equal(shownCoins.Order(), shownCoins);
        Assert.Equal(("Level 2", coins + reward, stars + 1), (MenuVisit.LevelTag(menu), MenuVisit.Coins(menu), MenuVisit.Stars(menu)));
        Assert.DoesNotContain("MainMenuMetaControllerException", game.Log);
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
        foreach (var sound in new[] { "button_click", "swap", "match", "last_goal_completed", "coin_collect", "star_collect" })
            Assert.True(audio.Played.Contains(sound), sound + " was not heard: " + string.Join(", ", audio.Played.Distinct()));

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        progression = (QVDProgressionHandler)ProgressionHandler.Existing!;
        Assert.Equal(("Level 2", coins + reward, stars + 1), (MenuVisit.LevelTag(menu), MenuVisit.Coins(menu), MenuVisit.Stars(menu)));
        // One completed level goes with level 2 on the menu and CurrentLevel 2 on the server,
        // since both name the level to play next.
        Assert.Equal(1, progression.Match3LevelsCompleted);

        var storage = game.ServerStorage();
        var metadata = storage.Single(r => (r.Collection, r.Key) == ("stats", "metadata"));
        Assert.Contains("\"CurrentLevel\": 2", metadata.Value);
        Assert.Contains($"\"NumCoins\": {coins + reward}", metadata.Value);
        Assert.Contains($"\"NumStars\": {stars + 1}", metadata.Value);
        Assert.Contains("\"LevelsWon\": 1", storage.Single(r => (r.Collection, r.Key) == ("stats", "profile")).Value);
        Assert.Contains(storage, r => (r.Collection, r.Key) == ("fashion", "challenges"));
        Assert.Contains(storage, r => (r.Collection, r.Key) == ("fashion", "profileLook"));
    }

    private static void AssertTheScoreOfTheHudIsTheWinDialogs(HeadlessGame game)
    {
        game.StepUntil(() => LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the level-complete dialog opens");
        // The HUD shows bare digits and the dialog groups them, so the text is parsed and
        // formatted again: 1234 must read "Score 1,234".
        var score = int.Parse(game.Find<ScoreTextUI>()!.Text!.Text, CultureInfo.InvariantCulture);
        // A won level must have scored at least the points of one match of three pieces.
        Assert.True(score >= 3 * LevelScore.PointsPerPiece, $"the HUD scored {score} for a won level");
        Assert.Equal("Score " + score.ToString("N0", CultureInfo.InvariantCulture), LevelCompleteDialog.Instance!.ScoreText!.Text);
    }

    private static void AssertModulesRanInOrder(string log)
    {
        string[] order = [StartupModules.Progression, StartupModules.FashionSave, StartupModules.CloudServices, StartupModules.DataMigrations, StartupModules.StartingScene];
        // Each search begins where the last match ended, so a module logged too early is not found
        // again and fails the test. Other modules may be logged in between.
        var at = 0;
        foreach (var module in order)
        {
            var line = "[Initialization] Loaded " + module;
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
    }
}
