/*
 * Runs the driver's streak tour in a window twice, with the default streak bar and with the
 * alternate one, and checks the exit code, the log's order and the screenshots. Both runs expect
 * the same steps except for the level-start bar, which reads "steps 3/3" in the alternate run and
 * "character" otherwise.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class StreakWindowTests() : DataFolderTest("cc-streak-window")
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_streak_tour_shows_the_out_of_lives_timer_the_overview_and_description_the_level_start_and_retry_with_boosts_and_the_gifts(bool alternate)
    {
        // The config is written only for the alternate run, and before the process starts; the
        // other run leaves the key unset to get the default bar.
        if (alternate)
            Events.RemoteEventConfig.Write(data, (Match3.Match3WinStreakABTest.KEY, """{ "test_name": "alternate_bar", "use_alternate_system": true }"""));
        // The alternate run adds its own suffix, so the two cases do not delete or overwrite each
        // other's pictures.
        var prefix = RepositoryPaths.Screenshot(nameof(The_streak_tour_shows_the_out_of_lives_timer_the_overview_and_description_the_level_start_and_retry_with_boosts_and_the_gifts))[..^4]
            + (alternate ? "_alternate" : "");
        string[] shots = [prefix + "_out_of_lives.png", prefix + "_overview.png", prefix + "_description.png", prefix + "_level_start.png", prefix + "_booster_drop.png", prefix + "_gifts.png", prefix + "_gift_spin.png", prefix + "_try_again.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "2400", "--streak-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The out-of-lives entry stops after "18:", so the seconds left on the timer may vary
        // between runs.
        LogOrder.AssertInOrder(log,
        [
            "[StreakTour] a player at level 8 with a streak of 3 and no lives", "[StreakTour] out of lives: Next life in 18:",
            "[StreakTour] win-streak overview shown", "[StreakTour] streak description shown", "[StreakTour] level-start dialog: boosts chosen 2", "[StreakTour] level-start streak bar: " + (alternate ? "steps 3/3" : "character"),
            "[StreakTour] a boost drops onto the board", "[StreakTour] gifts in flight: ROCKET_HORIZONTAL,BOMB,DISCO", "[StreakTour] a streak gift spins in", "[StreakTour] gifts landed: ", "[StreakTour] try-again dialog: boosts chosen 1",
        ]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
