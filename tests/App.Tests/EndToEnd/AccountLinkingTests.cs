/*
 * Checks what signing in with Facebook does to the account a device already has. An identity no
 * account holds is linked in place, one that belongs to another account makes the game switch and
 * restart, and a refused sign-in changes nothing. The tests go through AccountScreens for the taps
 * and compare user ids noted before and after each step. Two games sharing a server play the two
 * devices.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class AccountLinkingTests
{
    /// <summary>
    /// Counted in the log to detect a reload: the first visit leaves one such line, so a second
    /// would mean the menu was loaded again.
    /// </summary>
    private const string VisitEnd = "[MetaController] Update state is CLEANUP";

    [Fact]
    public async Task A_new_Facebook_identity_links_to_the_account_without_a_reload_and_signs_in_at_the_next_launch()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var userId = AccountScreens.UserId();

        var shown = AccountScreens.SignInWithFacebook(game, menu, "alice", LoginStatus.LoginSuccess);

        Assert.Equal(AuthTypes.FACEBOOK, AccountScreens.Auth().AuthType);
        Assert.Contains("FACEBOOK", AccountScreens.Auth().GetLinkedAuthTypes().LinkedAuthTypesList);
        Assert.Equal(userId, AccountScreens.UserId());
        // Gives a reload time to begin; counting right after the link could pass before it had
        // started.
        game.Step(30);
        Assert.Equal(1, MenuVisit.Count(game.Log, VisitEnd));
        Assert.True(LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the link reloaded the game");
        Assert.Single(game.ServerAccounts());
        Assert.False(shown.CloseButton!.GameObject.ActiveSelf, "the Facebook success page can be closed with the cross");
        game.Tap(shown.ContinueButton!);
        game.StepUntil(() => shown.IsDestroyed, "continue closes the status dialog");

        await game.RestartAsync();
        // No sign-in steps follow the restart, so the Facebook type and the unchanged user id
        // below must come from the launch itself.
        MenuVisit.Settle(game, visit: 1);
        Assert.Equal(AuthTypes.NONE, ((OstraNakama.NakamaAuthenticator)AccountScreens.Auth()).EscapedAuthType);
        Assert.Equal(userId, AccountScreens.UserId());
        Assert.Equal(AuthTypes.FACEBOOK, AccountScreens.Auth().AuthType);
    }

    [Fact]
    public async Task An_identity_of_another_account_saves_first_switches_and_restarts_and_logging_out_returns_to_the_device_account()
    {
        await using var first = await HeadlessGame.StartAsync();
        var firstMenu = MenuVisit.Settle(first, visit: 1);
        var firstUser = AccountScreens.UserId();
        // Ties "alice" to the first device's account, so that on the second device her identity
        // already belongs to someone else.
        AccountScreens.SignInWithFacebook(first, firstMenu, "alice", LoginStatus.LoginSuccess);

        await using var second = HeadlessGame.StartOtherDevice(first);
        var menu = MenuVisit.Settle(second, visit: 1);
        var deviceUser = AccountScreens.UserId();
        Assert.NotEqual(firstUser, deviceUser);
        // Progress that exists only on this device so far. The switch has to save it to the device
        // account before leaving that account.
        ProgressionHandler.Existing!.SetLevelsCompleted("Match3", 3);

        var success = AccountScreens.SignInWithFacebook(second, menu, "alice", LoginStatus.LoginSuccess);

        // CurrentLevel is one above the levels completed, so 3 completed levels are stored as 4.
        // The record is looked up by the device account's id, because the session already belongs
        // to the other account.
        Assert.Contains(second.ServerStorage(), r => r.UserId == deviceUser && r.Key == "metadata" && r.Value.Contains("\"CurrentLevel\": 4"));
        Assert.Equal(firstUser, AccountScreens.UserId());
        Assert.Equal(AuthTypes.FACEBOOK, AccountScreens.Auth().AuthType);
        menu = MenuVisit.Settle(second, visit: 2);
        // This is the dialog object from before the restart; the player must still be able to
        // answer it on the new menu.
        Assert.True(success.IsDialogShowing, "the success page did not outlast the restart");
        second.Tap(success.ContinueButton!);
        second.StepUntil(() => success.IsDestroyed, "continue closes the success page");
        // The first account has won no levels, so 0 shows that its progress replaced the device's
        // 3 and was not merged with it.
        Assert.Equal(0, ProgressionHandler.Existing!.GetLevelsCompleted("Match3"));
        Assert.Equal(2, second.ServerAccounts().Count);

        var dialog = AccountScreens.OpenSaveProgress(second, menu);
        Assert.True(dialog.SignOutWithFacebookButton!.GameObject.ActiveSelf, "signed in with Facebook, the dialog offers no sign-out");
        second.Tap(dialog.SignOutWithFacebookButton!);
        // Signing out takes two dialogs: this question, which closes on its button, and then the
        // logout result.
        var signOut = AccountScreens.WaitForStatus(second, facebook: true, LoginStatus.SignOut);
        second.Tap(signOut.SignOutButton!);
        Assert.True(signOut.IsDestroyed, "the sign-out question stayed open");
        var loggedOut = AccountScreens.WaitForStatus(second, facebook: true, LoginStatus.LogoutSuccess);

        Assert.Equal(deviceUser, AccountScreens.UserId());
        Assert.Equal(AuthTypes.DEVICE, AccountScreens.Auth().AuthType);
        MenuVisit.Settle(second, visit: 3);
        second.Tap(loggedOut.ContinueButton!);
        Assert.False(second.Runtime.Singletons.Get<Platform.SignIn.FacebookSignIn>()!.IsSignedIn);
        // The game held 0 levels while switched, so the 3 come from the device account's own saved
        // progress.
        Assert.Equal(3, ProgressionHandler.Existing!.GetLevelsCompleted("Match3"));
    }

    /// <summary>
    /// Each case pairs a description with what is done once the sign-in button is tapped. The
    /// failing provider needs no answer, as its failure is arranged beforehand in the test.
    /// </summary>
    public static TheoryData<string, Action<HeadlessGame>> RefusedSignIns => new()
    {
        { "the player cancels the sheet", static game => AccountScreens.AnswerSheet(game, null) },
        { "the provider fails", static game => { } },
    };

    [Theory]
    [MemberData(nameof(RefusedSignIns))]
    public async Task A_refused_sign_in_shows_the_failure_and_keeps_the_device_account(string what, Action<HeadlessGame> answer)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var userId = AccountScreens.UserId();
        // The case is picked by its wording: only "the provider fails" contains "fails", so
        // rewording a case can change its setup. The flag has to be set before the tap that starts
        // the sign-in.
        if (what.Contains("fails"))
            game.Runtime.Singletons.Get<Platform.SignIn.FacebookSignIn>()!.FailNextSignIn = true;

        var dialog = AccountScreens.OpenSaveProgress(game, menu);
        game.Tap(dialog.SignInWithFacebookButton!);
        answer(game);
        var shown = AccountScreens.WaitForStatus(game, facebook: true, LoginStatus.LoginFail);

        Assert.True(shown.RetryButton!.GameObject.ActiveInHierarchy, what);
        Assert.Equal(userId, AccountScreens.UserId());
        Assert.Equal(AuthTypes.DEVICE, AccountScreens.Auth().AuthType);
        Assert.Equal(AuthStatus.NONE, AccountScreens.Auth().AuthStatus);
        Assert.False(game.Runtime.Singletons.Get<Platform.SignIn.FacebookSignIn>()!.IsSignedIn);
    }
}
