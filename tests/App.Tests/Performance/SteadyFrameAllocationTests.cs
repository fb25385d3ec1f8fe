using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Match3;

namespace App.Tests.Performance;

/// <summary>A returning player's idle main menu and resting level screen, stepped through the App's composition, allocate
/// nothing a frame once they have settled (counted, not timed): the menu once its visit and the background downloads have ended, the level once its hints take
/// turns (or its tutorial waits for the player). The game-server check every few seconds is let finish first. The count starts
/// from an emptied allocation context, so that a collection set off by the other tests' threads does not count as the frame's.</summary>
public sealed class SteadyFrameAllocationTests() : DataFolderTest("cc-steady-alloc")
{
    // Two hints' turns of showing and waiting, and less than the time between two game-server checks.
    private const int MeasuredFrames = 600;
    private const int SettleFrames = 120;

    [OptimisedBuildTheory]
    [InlineData(3)]
    [InlineData(7)]
    public async Task A_returning_players_idle_menu_and_resting_level_screen_allocate_nothing_a_frame(int levelsWon)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(levelsWon);
        ProgressionHandler.Existing!.SaveImmediately();
        await game.RestartAsync();

        var menu = MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => Fashion.FashionManager.Instance?.Downloader is { Downloading: null, ListOfDownloads.Count: 0 }
            && Common.InitializePredownloadProgress.Existing is not { CurrentState: Common.InitializePredownloadProgress.eDownloadState.STARTUP or Common.InitializePredownloadProgress.eDownloadState.WORKING },
            "the background downloads end");
        game.Step(SettleFrames);
        Assert.Empty(AllocatingFrames(game, "the idle menu"));

        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => game.Input.IsIdle && LevelBot.CanMove(), "the level's board takes moves");
        game.StepUntil(() => Match3HintManager.Instance?.CurrentState is Match3HintManager.HintState.SHOWING or Match3HintManager.HintState.WAITING
            || Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true, IsSkipButtonDue: false }, "the hints take turns, or the level's tutorial waits");
        Assert.Empty(AllocatingFrames(game, "the resting level screen"));
    }

    /// <summary>Steps past the next game-server check and its reply, then the measured frames; answers each frame that allocated.</summary>
    private static List<string> AllocatingFrames(HeadlessGame game, string screen)
    {
        var watch = game.Find<GameServerStatusWatch>()!;
        game.StepUntil(() => watch.LastCheckDone && watch.SecondsSinceCheck < 1, $"a game-server check ends on {screen}");
        game.Step(SettleFrames);
        var allocating = new List<string>();
        var before = ThreadAllocations.Start();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            game.Step();
            if (ThreadAllocations.Now - before is > 0 and var bytes)
            {
                allocating.Add($"{screen}, frame {frame}: {bytes} B");
                before = ThreadAllocations.Start();
            }
        }
        return allocating;
    }
}
