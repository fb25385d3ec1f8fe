namespace App.Hosting;

/// <summary>A player who has won levels before: the first level's tutorial and the challenge start narrative are behind them,
/// so a run on their data folder opens the menu as a returning player meets it.</summary>
public static class ReturningPlayer
{
    /// <summary>Gives a running App's player <paramref name="levels"/> won levels and saves the progression at once.</summary>
    public static void GiveLevelsWon(Runtime runtime, int levels, bool narrativePlayed = true)
    {
        runtime.MakeCurrent();
        var progression = runtime.Singletons.Require<ProgressionHandler>();
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        progression.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, levels);
        if (narrativePlayed)
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        progression.SaveImmediately();
    }

    /// <summary>Makes <paramref name="dataFolder"/> a returning player's: a first run on it reaches the menu, wins
    /// <paramref name="levels"/> levels' progress and quits.</summary>
    public static async Task PrepareAsync(string dataFolder, int levels)
    {
        FirstRunAnswers.GiveAll(dataFolder);
        var app = await GameApp.OpenAsync(dataFolder, serverAddress: null);
        try
        {
            using var game = new HeadlessApp(app, seed: 1);
            game.StepUntil(static () => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the first menu opens");
            GiveLevelsWon(game.Runtime, levels);
        }
        finally
        {
            await app.DisposeAsync();
        }
    }
}
