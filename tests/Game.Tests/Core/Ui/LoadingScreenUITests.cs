/*
 * Exercises the loading screen's counter, its handover between scenes, its finish and its download
 * text. Screen builds an instance with two steps, amount 30 with caption "first" and amount 70
 * with caption "last", and the tests move it on by stepping a headless runtime.
 * CurrentLoadingAmount trails TargetLoadingAmount as frames pass, so the number of frames stepped
 * matters to the expected values.
 */
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Core.Ui;

public sealed class LoadingScreenUITests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private LoadingScreenUI Screen(string name = "Loading") =>
        new GameObject(_host.Runtime, name).AddComponent<LoadingScreenUI>(l =>
        {
            l.LoadingText = new GameObject(_host.Runtime, name + "Caption").AddComponent<TextElement>();
            l.LoadingProgressText = new GameObject(_host.Runtime, name + "Counter").AddComponent<TextElement>();
            l.LoadingSteps = [new LoadingStep(30, "first", false), new LoadingStep(70, "last", false)];
        });

    [Fact]
    public void The_counter_climbs_at_its_rate_and_never_passes_the_target()
    {
        var screen = Screen();
        screen.LoadDynamicAmount(40);
        // At the rate measured below, 120 frames would add about 60, so stopping at 40 shows the
        // cap at the target.
        _host.Step(120);
        Assert.Equal(40, screen.CurrentLoadingAmount);

        screen.LoadDynamicAmount(100);
        _host.Step(60);

        // 60 frames add about 30 to the earlier 40; the range of 69 to 71 allows for rounding.
        Assert.InRange(screen.CurrentLoadingAmount, 69, 71);
        Assert.Equal(100, screen.TargetLoadingAmount);
        Assert.Equal($"{screen.CurrentLoadingAmount}/100", screen.LoadingProgressText!.Text);
    }

    [Fact]
    public void A_screen_in_the_next_scene_continues_from_the_target_and_caption_of_the_previous_one()
    {
        var first = Screen("First");
        first.StartLoadingStep(0, false);
        _host.Step();

        var second = Screen("Second");
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, LoadingScreenUI.Instance);
        // The second screen starts no step itself. One frame after creation it already stands at
        // 30 instead of climbing from 0.
        Assert.Equal((30, "first"), (second.CurrentLoadingAmount, second.Caption));
    }

    [Fact]
    public void Reporting_the_last_scene_lets_the_bar_finish_at_the_goal_once_no_caption_waits()
    {
        var screen = Screen();
        // Index -1 selects the last step, hence the target of 70.
        screen.StartLoadingStep(-1, false);
        screen.LoadingComplete("SomeOtherScene");
        _host.Step(200);
        Assert.Equal(70, screen.CurrentLoadingAmount);
        Assert.False(screen.IsFinished);

        screen.LoadingComplete("MainMenuScene");
        // The remaining 30 would take about 60 frames at the normal rate; two are enough once the
        // main menu scene is reported.
        _host.Step(2);

        Assert.True(screen.IsFinished);
        Assert.Equal(100, screen.CurrentLoadingAmount);
    }

    [Fact]
    public void Download_progress_shows_megabytes_with_up_to_two_and_exactly_two_decimals()
    {
        var screen = Screen();
        screen.DownloadProgressText = new GameObject(_host.Runtime, "Download").AddComponent<TextElement>();

        screen.ShowDownloadProgress(1.5f, 12);

        // The downloaded part drops trailing zeros (1.5), while the total keeps two decimals
        // (12.00).
        Assert.Equal("1.5/12.00MB", screen.DownloadProgressText.Text);
    }
}
