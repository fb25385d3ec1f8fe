/*
 * Runs the game's ads against a placeholder ad screen, with time under the test's control in two
 * ways. Stepping frames plays an ad for a number of seconds, while advancing the host clock makes
 * minutes pass at once for the rest period and the time away. WatchFreeLifeVideo taps, waits and
 * closes one video and is shared with the gacha shop tests. Results are read from the saved
 * progression, the dialog's buttons and the attribution log.
 */
using System.Globalization;
using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Support;

namespace App.Tests.Store;

/// <summary>The game's own ads in the running game: the out-of-lives dialog's free-life video (one life for an ad watched to the
/// end, then four hours of rest), the session-resume ad after enough minutes away, and the ad-revenue record of each ad shown.</summary>
public sealed class GameAdsRunTests() : DataFolderTest("cc-game-ads")
{
    private static PlaceholderAdScreen AdScreen(HeadlessGame game) => game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;

    /// <summary>
    /// An ad closed after 5.2 seconds earns the life, one closed after 1 second does not.
    /// </summary>
    [Theory]
    [InlineData(5.2, 1)]
    [InlineData(1.0, 0)]
    public async Task The_free_life_video_gives_a_life_only_for_an_ad_watched_to_the_end_then_rests_four_hours(double watchedSeconds, int livesAfter)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = OutOfLivesPromotionsTests.OpenOutOfLives(game, 0);
        var video = dialog.GetComponent<FreeLifeVideoButton>()!;
        Assert.True(video.WatchVideoButton!.ActiveSelf);
        Assert.False(video.DisableTimerButton!.ActiveSelf);

        WatchFreeLifeVideo(game, video, watchedSeconds);

        var progression = ProgressionHandler.Existing!;
        Assert.Equal(livesAfter, progression.GetNumLives());
        var stored = progression.GetString(StatDescriptions.OUT_OF_LIVES_VIDEO_AD, null);
        // An unfinished ad stores no rest time and leaves the dialog open, so the checks on the
        // rest period do not apply.
        if (livesAfter == 0)
        {
            Assert.Null(stored);
            Assert.True(dialog.IsDialogShowing);
            return;
        }
        Assert.False(dialog.IsDialogShowing);
        // AdjustToUniversal yields a UTC time, which can be subtracted from the clock's UtcNow.
        var restsUntil = DateTime.Parse(stored!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        // Slightly under 240 minutes remain because the clock has moved on since the ad was
        // rewarded.
        Assert.InRange((restsUntil - game.Game.Host.Clock.UtcNow).TotalMinutes, 239, 240);

        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        // The video has just given a life, so it is taken away again to make Play bring up the
        // out-of-lives dialog.
        progression.SetInt(StatDescriptions.NUM_LIVES, 0);
        game.Tap(MenuVisit.Settle(game, visit: 1).PlayButton!);
        game.StepUntil(() => dialog.IsReadyForInput, "the out-of-lives dialog opens again");
        Assert.False(video.WatchVideoButton.ActiveSelf);
        Assert.True(video.DisableTimerButton.ActiveSelf);
        // Just under four hours, less the minute advanced, leaves 3h 58m and some seconds, which
        // the label drops.
        Assert.Equal("3h 58m", video.TimerText!.Text);
    }

    /// <summary>Taps the dialog's free-life video, watches the ad for <paramref name="seconds"/> and closes it.</summary>
    internal static void WatchFreeLifeVideo(HeadlessGame game, FreeLifeVideoButton video, double seconds)
    {
        game.Tap(video.WatchVideoButton!.GetComponent<Engine.UI.Button>()!);
        Assert.True(AdScreen(game).IsShowing);
        // Sixty steps make one second, so 5.2 seconds become 312 steps.
        game.Step((int)(seconds * 60));
        game.Tap(AdScreen(game).CloseButton!);
        game.StepUntil(() => !AdScreen(game).IsShowing, "the ad closes");
        game.Step(10);
    }

    /// <summary>
    /// The configured minimum is 5 minutes: exactly 5.0 is enough, 4.5 is not.
    /// </summary>
    [Theory]
    [InlineData(5.0, true)]
    [InlineData(4.5, false)]
    public async Task The_session_resume_ad_shows_after_enough_minutes_away_and_reports_its_revenue(double minutesAway, bool shown)
    {
        RemoteEventConfig.Write(data, (ResumeSessionAdBreak.AD_BREAK_CONFIG_ID, """{"Enabled": true, "MinutesBetweenSessions": 5, "StartLevel": 0}"""));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        // The record has to be loaded before focus is lost, or the return would be judged without
        // it.
        game.StepUntil(() => game.Runtime.Singletons.Get<ResumeSessionAdBreak>()?.CurrentData is { Enabled: true }, "the session-resume record is read");

        game.Runtime.NotifyFocus(false);
        // The clock moves between losing and regaining focus, so the game sees this as time away.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        game.Runtime.NotifyFocus(true);
        game.Step(30);
        // The ad does not come at once on return: nothing shows after 30 steps, and it is expected
        // within the 90 that follow.
        Assert.False(AdScreen(game).IsShowing);
        game.Step(90);

        Assert.Equal(shown, AdScreen(game).IsShowing);
        var revenue = File.ReadAllLines(Path.Combine(data, AnalyticsObjects.Folder, "attribution.log")).Where(static l => l.Contains(Platform.Analytics.AttributionService.AdRevenueEvent, StringComparison.Ordinal)).ToList();
        // Revenue is logged only when an ad was shown, and once for it.
        Assert.Equal(shown ? 1 : 0, revenue.Count);
        if (shown)
        {
            Assert.Contains(GameAdsHandler.MediationPlatform, revenue[0]);
            Assert.Contains("\"ad_type\":\"Interstitial\"", revenue[0]);
            game.Tap(AdScreen(game).CloseButton!);
            game.StepUntil(() => !AdScreen(game).IsShowing, "the ad closes");
        }
    }
}
