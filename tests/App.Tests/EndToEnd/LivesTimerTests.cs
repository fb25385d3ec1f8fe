/*
 * Tests the refill of lives over time, once for a life spent by quitting a level and once for a
 * save whose refill start lies in the future. Both move the host's clock forward, then step frames
 * until the number of lives has caught up. The second test writes its save into the data folder
 * before the game starts, because the values have to be there when the progression loads.
 */
using App.Tests.Support;
using Newtonsoft.Json.Linq;

namespace App.Tests.EndToEnd;

public sealed class LivesTimerTests() : DataFolderTest("cc-lives-timer")
{
    /// <summary>
    /// The life is lost by quitting, not by failing the level, and the same running game is
    /// followed until the HUD reports full lives again.
    /// </summary>
    [Fact]
    public async Task A_life_spent_on_a_level_left_early_comes_back_after_the_refill_time_and_the_HUD_timer_counts_down_to_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        var full = progression.GetMaxLives();
        // A returning player: the first level's tutorial, which holds the screen, is behind them.
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");

        game.Tap(menu.PlayButton!);
        LevelPlay.QuitThroughTheSettings(game);
        menu = MenuVisit.Settle(game, visit: 2);

        // One missing life is what makes the timer run and lets a single refill reach the maximum
        // again.
        Assert.Equal(full - 1, progression.GetNumLives());
        var lives = menu.GetComponentInChildren<NewLivesTimerView>()!;
        var before = lives.LivesTimerTextMinutes!.Text;
        Assert.Matches(@"^\d+:\d\d$", before);
        // Ten minutes are less than a refill, so the timer text has to change while the life is
        // still missing.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Step(2);
        Assert.NotEqual(before, lives.LivesTimerTextMinutes.Text);

        // With the ten minutes above, more than one whole refill time has passed, enough for the
        // single missing life.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(progression.MinutesForLivesRegen));
        game.StepUntil(() => progression.GetNumLives() == full, "the life comes back");
        // The count changes first; two more frames let the HUD replace its timer with the text for
        // full lives.
        game.Step(2);
        Assert.True(lives.LivesFullText!.GameObject.ActiveInHierarchy, "the HUD does not say the lives are full");
    }

    /// <summary>
    /// The player starts with 1 life, and two refills are followed to show that counting goes on
    /// normally after the start was corrected.
    /// </summary>
    [Fact]
    public async Task Lives_saved_with_a_regeneration_start_ahead_of_the_clock_refill_counted_from_now()
    {
        // A device whose clock ran two days ahead saved the start of the next life; its clock is right again.
        File.WriteAllText(Path.Combine(data, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME), new JObject
        {
            ["DataVersion"] = PropertyBasedProgressionHandler.PROGRESSION_DATA_VERSION,
            ["FormatVersion"] = PropertyBasedProgressionHandler.PROGRESSION_FORMAT_VERSION,
            [StatDescriptions.NUM_LIVES] = 1,
            [StatDescriptions.LIVES_REGEN_START_TIME] = StoredDate.Format(DateTime.UtcNow.AddDays(2)),
        }.ToString());
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;

        Assert.Equal(1, progression.GetNumLives());
        // Taken as saved, the start would mean a wait of two days plus one refill; the remaining
        // time must instead lie within a single refill, with up to a minute allowed for starting
        // up.
        Assert.InRange(progression.GetLivesRegenerationTimeRemaining(), TimeSpan.FromMinutes(29), TimeSpan.FromMinutes(progression.MinutesForLivesRegen));
        Assert.Matches(@"^(30:00|29:\d\d)$", menu.GetComponentInChildren<NewLivesTimerView>()!.LivesTimerTextMinutes!.Text);
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(progression.MinutesForLivesRegen));
        game.StepUntil(() => progression.GetNumLives() == 2, "a life comes back one refill time after the start");
        // Advancing one refill time at a time proves that the second life is counted from the
        // first, taking the lives from 1 to 2 to 3.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(progression.MinutesForLivesRegen));
        game.StepUntil(() => progression.GetNumLives() == 3, "the next life follows one refill time later");
        Assert.Contains("is ahead of now; the next life is counted from now", game.Log);
    }
}
