/*
 * Sends the runtime's pause and resume notifications to one headless game twice over, stepping
 * frames after each until the cloud handler reports the change as handled. After a pause the
 * sign-in glue must no longer count as initialised, and after a resume it must again, before the
 * game is awaited online.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>The app going to the background and coming back, as the platform reports it, against the real local server.</summary>
public sealed class PauseResumeTests
{
    [Fact]
    public async Task A_resume_waits_for_the_sign_in_glue_to_initialise_again_checks_the_server_and_the_next_pause_is_handled_too()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var glue = Game.App.FacebookHandler.Instance!;
        var handler = (OstraNakama.NakamaHandler)CloudServiceHandler.Existing!;

        // A second round shows that handling the first left no state behind that blocks another
        // pause.
        for (var round = 1; round <= 2; round++)
        {
            game.Runtime.NotifyPause(true);
            game.StepUntil(() => !handler.IsChangingFocusOrPause, "the pause is handled");
            Assert.False(glue.HasCompletedInit(), "the glue still counts as initialised while the app is away");
            game.Runtime.NotifyPause(false);
            game.StepUntil(() => !handler.IsChangingFocusOrPause, "the resume is handled");
            Assert.True(glue.HasCompletedInit(), "the glue did not initialise again after the resume");
            game.StepUntil(() => handler is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } && handler.IsConnectedToAccount(), "the game is online after resume " + round);
        }
    }
}
