/*
 * Drives account deletion through the real dialogs of a headless game and checks both the page the
 * player ends on and the accounts the server still holds. OpenDeletion brings a test to the open
 * dialog with the confirmation word typed; the test then triggers the delete itself, since that is
 * where the cases differ. They cover two requests in one frame, a server that goes down, and a
 * device signed in to an account made on another one.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class AccountDeletionFlowTests
{
    /// <summary>
    /// Needs a settled main menu and a running server, because the wait ends only when the deletion
    /// page is shown. A test that wants the server down therefore stops it after this returns.
    /// Nothing has been deleted yet at that point.
    /// </summary>
    private static QVDAccountDeletionDialogController OpenDeletion(HeadlessGame game, MainMenuScene menu)
    {
        var settings = AccountScreens.OpenSettings(game, menu);
        game.Tap(settings.DeleteAccountButton!);
        var deletion = MenuDialogs.Instance!.AccountDeletion;
        game.StepUntil(() => deletion.IsReadyForInput && deletion.IsDeletionPageShown, "the account-deletion dialog opens once the server answers");
        game.Tap(deletion.InputField!);
        game.Input.Type(AccountDeletionDialogController.DELETE_KEY);
        game.PlayInput();
        game.Step(2);
        return deletion;
    }

    [Fact]
    public async Task A_second_delete_in_the_same_frame_is_not_sent_and_the_deletion_succeeds()
    {
        await using var game = await HeadlessGame.StartAsync();
        var deletion = OpenDeletion(game, MenuVisit.Settle(game, visit: 1));

        // Both calls run in one callback, so no frame passes between them. The first takes the
        // dialog's click handler; the second goes straight to the authentication service, past the
        // dialog.
        game.Runtime.RunAsFrameWork(() =>
        {
            deletion.OnDeleteAccountClick();
            AccountScreens.Auth().DeleteAccount();
        });

        // Accepts either page, so a failed deletion ends the wait at once and the assertion below
        // reports it.
        game.StepUntil(() => deletion.IsSuccessPageShown || deletion.IsFailedPageShown, "the deletion ends");
        Assert.True(deletion.IsSuccessPageShown, "a second delete made the first look failed");
        // The failing line itself, so a failure says which error it was.
        Assert.Null(game.Log.Split('\n').FirstOrDefault(static line => line.Contains("Error deleting account", StringComparison.Ordinal)));
        Assert.Empty(game.ServerAccounts());
    }

    [Fact]
    public async Task A_deletion_the_server_cannot_take_shows_its_failure_and_can_be_tried_again_or_given_up()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var deletion = OpenDeletion(game, menu);
        await game.StopServerAsync();

        game.Tap(deletion.DeleteAccountButton!);
        game.StepUntil(() => deletion.IsFailedPageShown, "the failed page shows");
        // The stored mark stays IN_PROGRESS after a failure. The keep button tapped below is what
        // brings it back to NONE.
        Assert.Equal(AccountDeletionProgress.IN_PROGRESS, AccountDeletionProgress.Read(ProgressionHandler.Existing!));

        await game.ResumeServerAsync();
        game.Tap(deletion.DeletionFailedPage!.GetComponentsInChildren<Engine.UI.Button>().First(static b => b.GameObject.Name == "KeepButton"));
        game.StepUntil(() => !deletion.IsDialogShowing, "keeping the account closes the dialog");
        Assert.Equal(AccountDeletionProgress.NONE, AccountDeletionProgress.Read(ProgressionHandler.Existing!));
        Assert.Equal(AuthStatus.NONE, AccountScreens.Auth().AuthStatus);
        Assert.Single(game.ServerAccounts());
        var reset = IngestedEventRows.Await(game, static r => r.IsAction("reset"), "the opened deletion's reset event reaches the events table");
        // The level count is compared as text, with the invariant culture so that the machine's
        // locale has no influence.
        Assert.Equal(ProgressionHandler.Existing!.GetLevelsCompleted("Match3").ToString(System.Globalization.CultureInfo.InvariantCulture), reset.Fields["source"]);

        deletion = OpenDeletion(game, menu);
        await game.StopServerAsync();
        game.Tap(deletion.DeleteAccountButton!);
        game.StepUntil(() => deletion.IsFailedPageShown, "the failed page shows again");
        await game.ResumeServerAsync();
        // The server running again is not enough: the retry waits until the game itself counts as
        // online, or it could fail a second time.
        game.StepUntil(() => CloudServiceHandler.Existing!.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE, "the game finds the server again");
        game.Tap(deletion.DeletionFailedPage!.GetComponentsInChildren<Engine.UI.Button>().First(static b => b.GameObject.Name == "RetryButton"));
        game.StepUntil(() => deletion.IsSuccessPageShown, "trying again deletes the account");
        Assert.Empty(game.ServerAccounts());
    }

    [Fact]
    public async Task Deleting_a_social_account_made_on_another_device_deletes_this_devices_own_account()
    {
        await using var first = await HeadlessGame.StartAsync();
        AccountScreens.SignInWithFacebook(first, MenuVisit.Settle(first, visit: 1), "alice", LoginStatus.LoginSuccess);
        var socialUser = AccountScreens.UserId();
        await using var second = HeadlessGame.StartOtherDevice(first);
        var menu = MenuVisit.Settle(second, visit: 1);
        var deviceUser = AccountScreens.UserId();
        // The first device has already tied "alice" to its account, so this sign-in moves the
        // second device from its own account to that one and brings up a second menu visit.
        var success = AccountScreens.SignInWithFacebook(second, menu, "alice", LoginStatus.LoginSuccess);
        menu = MenuVisit.Settle(second, visit: 2);
        second.Tap(success.ContinueButton!);
        Assert.Equal(socialUser, AccountScreens.UserId());

        var deletion = OpenDeletion(second, menu);
        second.Tap(deletion.DeleteAccountButton!);
        second.StepUntil(() => deletion.IsSuccessPageShown, "the deletion succeeds");

        Assert.Single(second.ServerAccounts());
        // The id is read inside the first device's stepping, so the static handler is that
        // device's and not the one of the second, which ran last.
        first.StepUntil(() => CloudServiceHandler.Existing!.GetUserId() == socialUser, "the first device keeps the social account");
        Assert.NotEqual(deviceUser, socialUser);
    }
}
