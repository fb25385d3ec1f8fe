using App.Composition;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>A returning player's start through the App's composition: once the start-up work before the menu is done, the menu
/// starts loading within a few frames, with the loading bar full, instead of waiting for the bar to climb.</summary>
public sealed class StartupWaitTests() : DataFolderTest("cc-startup-wait")
{
    private const int FramesOfHandOver = 4;

    private static readonly string[] WorkBeforeTheMenu =
    [
        StartupModules.RemoteConfig, StartupModules.PreInitialization, StartupModules.Clock, StartupModules.ForcedUpdate,
        StartupModules.DataMigrations, StartupModules.StorePurchases, StartupModules.LevelCoinsDue,
    ];

    [Fact]
    public async Task The_menu_starts_loading_as_soon_as_the_start_up_work_is_done_with_the_bar_full()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        game.StepUntil(() => InitializationSequencer.Instance is { } sequencer && WorkBeforeTheMenu.All(sequencer.LoadedModules.Contains),
            "the start-up work before the menu is done");
        var bar = LoadingScreenUI.Instance!;
        var climbing = bar.CurrentLoadingAmount < bar.LoadingProgressGoal;

        var frames = game.StepUntil(() => LoadingManager.Instance is { CurrentActiveScene: GameScenes.MainMenuScene }, "the menu starts loading");

        Assert.True(climbing, $"the bar was already full ({bar.CurrentLoadingAmount}) when the work ended, so this start shows nothing");
        Assert.True(frames <= FramesOfHandOver, $"the menu started loading {frames} frames after the start-up work ended");
        Assert.Equal(bar.LoadingProgressGoal, bar.CurrentLoadingAmount);
    }
}
