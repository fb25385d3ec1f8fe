using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Timing;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

public sealed class ChallengeTransitionFlagTests
{
    [Fact]
    public async Task A_new_challenge_is_uncovered_by_the_flag_that_sweeps_across_the_screen_and_goes_with_the_page()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var flag = Screen.View!.TransitionFlag!;

        Open(game, menu);
        var state = (FashionChallengeState_0_NewChallenge)Current!;
        Assert.True(flag.GameObject.ActiveInHierarchy && !state.IsShowingUpcomingChallenge, "the flag does not come before the new challenge's page");
        var entered = flag.Player.Pose().Single().Position.X;
        // A stalled frame: the device's clock moves on further than the flag does.
        ((SteppedRealTime)game.Runtime.Time.RealTimeSource).Advance(1);
        game.StepUntil(() => state.IsShowingUpcomingChallenge, "the page shows under the flag");
        Assert.True(entered < -500 && Math.Abs(flag.Player.Pose().Single().Position.X) < 40, "the page showed while the flag was not over the screen");
        game.StepUntil(() => flag.Player.Current is { } wave && wave.TrackTime >= wave.Animation.Duration, "the flag waves off");
        Assert.True(flag.Player.Pose().Single().Position.X > 500, "the flag stays over the page");

        game.Tap(state.StartButton!);
        Assert.False(flag.GameObject.ActiveInHierarchy, "the flag stays once the player starts the challenge");
    }
}
