using App.Tests.Support;
using Common;

namespace App.Tests.EndToEnd;

public sealed class LivesTimerTests
{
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

        Assert.Equal(full - 1, progression.GetNumLives());
        var lives = menu.GetComponentInChildren<NewLivesTimerView>()!;
        var before = lives.LivesTimerTextMinutes!.Text;
        Assert.Matches(@"^\d+:\d\d$", before);
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Step(2);
        Assert.NotEqual(before, lives.LivesTimerTextMinutes.Text);

        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(progression.MinutesForLivesRegen));
        game.StepUntil(() => progression.GetNumLives() == full, "the life comes back");
        game.Step(2);
        Assert.True(lives.LivesFullText!.GameObject.ActiveInHierarchy, "the HUD does not say the lives are full");
    }
}
