using App.Tests.EndToEnd;
using App.Tests.Support;
using Match3;

namespace App.Tests.Analytics;

/// <summary>A new player's first level, played from the menu to a win and left through the win dialog back to the menu.</summary>
public static class FirstLevel
{
    /// <summary>Returns the moves left when the level was won.</summary>
    public static int WinFromTheMenu(HeadlessGame game)
    {
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
        game.Tap(game.Find<MainMenuScene>()!.PlayButton!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the level loads");
        LevelPlay.PlayToTheEnd(game);
        var movesLeft = GameModeMatch3.Instance!.GetMovesRemaining();
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the level ends and the menu returns");
        return movesLeft;
    }
}
