/*
 * Opens the level-start dialog on a headless host with a stored win streak and checks the overlay
 * on its streak bar. The streak and the switch for win streaks are set before the dialog opens,
 * and two frames run before the overlay is read.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Match3;

namespace Game.Tests.Match3.Boosts;

/// <summary>The level-start dialog lays the "Streak maxed!" banner over its bar once every boost is banked, and only then.</summary>
public sealed class MaxStreakOverlayTests : IDisposable
{
    /// <summary>
    /// A unique folder per case keeps saved data from leaking between cases; the host is disposed
    /// when the test method ends, before Dispose deletes the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cc-maxed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    // streaks on, stored streak -> banner shown
    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    [InlineData(true, 9, true)]
    [InlineData(false, 5, false)]
    public void The_maxed_banner_shows_from_the_fifth_win_while_streaks_are_open(bool streaksOn, int streak, bool shown)
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        host.Runtime.Singletons.Register<IRunningEventMultiplier>(new Events2.CollectionEventMultiplier());
        var progression = new GameObject("Progression").AddComponent<TestProgressionHandler>(p => p.UseWinStreaks = streaksOn);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        var dialog = LevelStartDialogController.Create(host.Runtime, null);

        dialog.Open(8);
        host.Step(2);

        var overlay = dialog.StreakBar!.MaxStreakOverlay!;
        // Visibility and animation must agree, so a hidden banner may not keep animating.
        Assert.Equal((shown, shown), (overlay.contentParent!.ActiveSelf, overlay.IsAnimating));
    }
}
