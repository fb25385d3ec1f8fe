/*
 * Checks what happens when a Facebook sign-in is gone at the next launch: the game falls back to
 * the device's account and says so once. The test links Facebook, signs out of it directly,
 * restarts, and then follows the notice from its appearance to its closing.
 */
using App.Tests.Support;
using Platform.SignIn;

namespace App.Tests.EndToEnd;

public sealed class LostSignInNoticeTests
{
    [Fact]
    public async Task A_Facebook_sign_in_lost_before_launch_plays_the_device_account_and_tells_the_player_once_on_the_idle_menu()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        // Noted before Facebook is linked, to be compared with the account in use after the
        // restart.
        var deviceUser = AccountScreens.UserId();
        var linked = AccountScreens.SignInWithFacebook(game, menu, "alice", LoginStatus.LoginSuccess);
        game.Tap(linked.ContinueButton!);
        game.StepUntil(() => linked.IsDestroyed, "continue closes the success page");
        // Ends only the Facebook side, after the success page has closed, so the loss is first met
        // at the next launch.
        game.Runtime.Singletons.Get<FacebookSignIn>()!.SignOut();

        await game.RestartAsync();
        var dialogs = (SignInStatusDialogs)game.Runtime.Singletons.Get<ISignInStatusDialogs>()!;
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the menu loads");
        // No notice may be up at the moment loading ends; it is awaited separately just below.
        Assert.Null(dialogs.Facebook);

        var notice = AccountScreens.WaitForStatus(game, facebook: true, LoginStatus.Revoked);
        Assert.True(notice.RevokedContent!.ActiveInHierarchy, "the notice does not show its lost sign-in page");
        Assert.Equal(deviceUser, AccountScreens.UserId());
        Assert.Equal(AuthTypes.NONE, ((OstraNakama.NakamaAuthenticator)AccountScreens.Auth()).EscapedAuthType);
        game.Tap(notice.ContinueButton!);
        game.StepUntil(() => notice.IsDestroyed, "continue closes the notice");

        // After 240 more frames there must be no second notice, and the log must hold just one
        // line for adding the dialog.
        game.Step(240);
        Assert.Null(dialogs.Facebook);
        Assert.Equal(1, MenuVisit.Count(game.Log, "Added: " + SignInWithFacebookDialogsController.ObjectName));
    }
}
