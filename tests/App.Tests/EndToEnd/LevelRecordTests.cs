using App.Tests.Support;
using Match3;
using Newtonsoft.Json.Linq;

namespace App.Tests.EndToEnd;

/// <summary>The one way from a decided level to the player's saved record: the progression store applies the level's result and
/// saves it at the decision, and pays a win's coins once its win sequence has counted them, or at the next start of a game
/// stopped in between. Each test reads the record the game left on disk and on the server.</summary>
public sealed class LevelRecordTests
{
    private const int LevelsWon = 3;

    [Fact]
    public async Task A_won_level_is_saved_with_its_star_and_life_at_the_decision_and_with_its_coins_once_they_are_counted()
    {
        await using var game = await HeadlessGame.StartAsync();
        var before = OpenTheNextLevel(game);

        var result = PlayToTheDecision(game);
        Assert.Equal(before with { LevelsWon = LevelsWon + 1, Stars = before.Stars + 1, CoinsDue = result.Coins }, SavedProgress.Read(game));
        var paid = CoinsOfTheWinDialog(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit: 2);
        Assert.Equal(1, MenuVisit.Count(game.Log, "[Progression] Level 4 won"));
        await game.RestartAsync();

        Assert.True(paid >= result.Coins, $"the win paid {paid} coins of the {result.Coins} it was sure of");
        AssertSaved(game, before with { LevelsWon = LevelsWon + 1, Stars = before.Stars + 1, Coins = before.Coins + paid });
    }

    [Fact]
    public async Task Between_a_won_level_and_the_next_level_each_STATS_write_carries_a_change_and_the_server_ends_holding_the_devices_record()
    {
        await using var game = await HeadlessGame.StartAsync();
        OpenTheNextLevel(game);
        PlayToTheDecision(game);
        var fromTheWin = game.Log.Length;
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.EnterLevel(game, MenuVisit.Settle(game, visit: 2));
        game.StepUntil(() => Board.Instance is not null, "the next level's board is built");
        game.StepUntil(() => JToken.DeepEquals(ServerMetadata(game), DeviceMetadata()), "the life taken at Play reaches the server");

        var writes = StatsWrites(game.Log[fromTheWin..]);
        Assert.Contains(writes, static w => w.Object == "stats/metadata");
        Assert.All(writes, static w => Assert.True(w.Version != w.Was, $"{w.Object} was written again as the version {w.Was} the server already held"));
    }

    [Fact]
    public async Task A_lost_level_given_up_is_saved_once_with_its_life_spent_and_nothing_counted()
    {
        await using var game = await HeadlessGame.StartAsync();
        var before = OpenTheNextLevel(game);

        var mode = GameModeMatch3.Instance!;
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        GiveUp(game);
        MenuVisit.Settle(game, visit: 2);
        Assert.Equal(1, MenuVisit.Count(game.Log, "[Progression] Level 4 lost"));
        await game.RestartAsync();

        AssertSaved(game, before with { Lives = before.Lives - 1 });
        Assert.True(ProgressionHandler.Existing!.IsNextLevelLost(), "the loss is not remembered, so a win of the level would count as a first try");
    }

    [Fact]
    public async Task A_bonus_level_is_saved_with_its_coins_only()
    {
        await using var game = await HeadlessGame.StartAsync();
        LevelPlay.FirstMenuOfAPlayerWith(game, LevelsWon);
        game.Step();
        var before = SavedProgress.Read(game);
        // As the challenge screen enters its bonus level once a look is finished (ChallengePlayTests walks there).
        var runtime = GameModeRuntimeManager.Ensure();
        (runtime.GameModeVariant, runtime.CustomLevelIndex) = (Fashion.ChallengesUIController.BONUS_VARIANT, 1);
        LoadingManager.Instance!.SwapScenes(GameScenes.Match3Scene, GameScenes.MainMenuScene, GameScenes.Match3Scene, true);

        var result = PlayToTheDecision(game);
        Assert.Equal((true, 0, 0), (result.BonusLevel, result.Stars, result.Lives));
        var paid = CoinsOfTheWinDialog(game);
        await game.RestartAsync();

        AssertSaved(game, before with { Coins = before.Coins + paid });
    }

    [Fact]
    public async Task A_game_killed_in_the_win_sequence_keeps_the_level_and_is_paid_its_coins_once_at_the_next_start()
    {
        await using var game = await HeadlessGame.StartAsync();
        var before = OpenTheNextLevel(game);
        var result = PlayToTheDecision(game);
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is SpawnPowerupsEndGameState or ExplodePowerupsEndGameState,
            "the win sequence turns the moves left into powerups");

        await game.KillAndRestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.Contains($"[Progression] Paid the {result.Coins} coins the last won level left due", game.Log);
        await game.RestartAsync();

        Assert.DoesNotContain("coins the last won level left due", game.Log);
        AssertSaved(game, before with { LevelsWon = LevelsWon + 1, Stars = before.Stars + 1, Coins = before.Coins + result.Coins });
    }

    /// <summary>From the first settled menu of a player who has won <see cref="LevelsWon"/> levels, enters the next level; answers the
    /// record saved before it (its life not yet taken).</summary>
    private static SavedProgress OpenTheNextLevel(HeadlessGame game)
    {
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, LevelsWon);
        game.Step();
        var before = SavedProgress.Read(game);
        MenuVisit.EnterLevel(game, menu);
        return before;
    }

    /// <summary>Plays the open level with the level bot until it is decided; answers its result.</summary>
    private static LevelResult PlayToTheDecision(HeadlessGame game)
    {
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => EndGameManager.Instance?.Result is not null, "the level is decided");
        return EndGameManager.Instance!.Result!;
    }

    /// <summary>The coins the opened level-complete dialog shows as paid.</summary>
    private static int CoinsOfTheWinDialog(HeadlessGame game)
    {
        game.StepUntil(() => LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the level-complete dialog opens");
        return int.Parse(LevelCompleteDialog.Instance!.CoinsText!.Text.TrimStart('+').Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Declines the continue offer past its panels, then quits the try-again dialog.</summary>
    private static void GiveUp(HeadlessGame game)
    {
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog.IsReadyForInput: true }, "the continue offer opens");
        var offer = (ShowContinueDialogEndGameState)EndGameManager.Instance!.Machine!.CurrentState!;
        for (var panel = 0; panel < 5 && EndGameManager.Instance?.Machine?.CurrentState == offer; panel++)
            game.Tap(offer.Dialog!.CancelButton!);
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowTryAgainDialogEndGameState { Dialog.IsDialogShowing: true }, "the try-again dialog opens");
        game.Tap(((ShowTryAgainDialogEndGameState)EndGameManager.Instance!.Machine!.CurrentState!).Dialog!.CancelButton!);
    }

    /// <summary>Each write of a "STATS" object the game logged, with the version the server acknowledged and the one it held before.</summary>
    private static List<(string Object, string Version, string Was)> StatsWrites(string log) =>
        [.. System.Text.RegularExpressions.Regex.Matches(log, @"Wrote (stats/\w+) as version (\S+) \(was (\S+)\)")
            .Select(static m => (m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value))];

    private static JToken DeviceMetadata() =>
        JToken.Parse(ProgressionHandler.ToJson(Game.App.VelmoraMatchMetaData.From((Game.App.QVDProgressionHandler)ProgressionHandler.Existing!)));

    private static JToken? ServerMetadata(HeadlessGame game) =>
        game.ServerStorage().SingleOrDefault(static r => (r.Collection, r.Key) == ("stats", "metadata")) is { } record ? JToken.Parse(record.Value) : null;

    /// <summary>The record on disk after a restart, no coins left due, and the server's copy of the progress once the menu has sent it.</summary>
    private static void AssertSaved(HeadlessGame game, SavedProgress expected)
    {
        MenuVisit.Settle(game, visit: 1);
        Assert.Equal(expected with { CoinsDue = null }, SavedProgress.Read(game));
        var metadata = JObject.Parse(game.ServerStorage().Single(static r => (r.Collection, r.Key) == ("stats", "metadata")).Value);
        Assert.Equal((expected.LevelsWon + 1, expected.Stars, expected.Coins, expected.Lives),
            (metadata.Value<int>("CurrentLevel"), metadata.Value<int>("NumStars"), metadata.Value<int>("NumCoins"), metadata.Value<int>("NumsLives")));
    }
}
