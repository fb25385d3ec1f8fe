/*
 * Follows one deletion from the settings page to the fresh install after it, checking the server,
 * the stored progress mark and the player's data along the way. Values to compare are taken at the
 * start, because the deletion resets progress while the player id and the notification choice have
 * to survive it. The order matters: the success page's button must be tapped before the new
 * install can be examined.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class AccountDeletionTests
{
    [Fact]
    public async Task Deleting_the_account_removes_it_from_the_server_and_starts_a_fresh_install_that_keeps_the_player_id_and_the_notification_choice()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var store = ProgressionHandler.Existing!;
        var playerId = ApplicationRuntime.GetPlayerID();
        ApplicationRuntime.SetNotificationsEnableState(false);
        Assert.Single(game.ServerAccounts());
        // The balance includes the gift claimed above, so the gift is taken off to get what a
        // player holds before claiming it. The fresh install is checked at avatar creation, where
        // no gift has been claimed yet.
        var coinsOfANewPlayer = store.GetNumCoins() - DailyGiftDialogController.GiftCoins;

        MainMenuInputController.Instance!.GoToPageImmediate(4);
        game.Step(5);
        var settings = MenuDialogs.Instance!.Settings;
        game.Tap(menu.Pages!.Pages[4].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(static b => b.GameObject.Name == MenuDialogs.SettingsButtonName));
        game.StepUntil(() => settings.IsReadyForInput, "the settings open");
        game.Tap(settings.DeleteAccountButton!);
        var deletion = MenuDialogs.Instance!.AccountDeletion;
        game.StepUntil(() => deletion.IsReadyForInput && deletion.IsDeletionPageShown, "the account-deletion dialog opens once the server answers");

        game.Tap(deletion.InputField!);
        game.Input.Type("delete");
        game.PlayInput();
        game.Step(2);
        Assert.False(deletion.DeleteAccountButton!.Interactable, "lower-case \"delete\" enables the delete button");
        // Without clearing, the key would be added to the rejected word and the field would read
        // "deleteDELETE".
        deletion.InputField!.Text = "";
        game.Input.Type(AccountDeletionDialogController.DELETE_KEY);
        game.PlayInput();
        game.Step(2);
        Assert.True(deletion.DeleteAccountButton!.Interactable, "\"DELETE\" does not enable the delete button");
        game.Tap(deletion.DeleteAccountButton!);

        game.StepUntil(() => deletion.IsSuccessPageShown, "the success page follows the server's deletion");
        Assert.Empty(game.ServerAccounts());
        Assert.Equal(AccountDeletionProgress.DONE, AccountDeletionProgress.Read(store));

        game.Tap(deletion.DeletionSuccessPage!.GetComponentInChildren<Engine.UI.Button>()!);
        AvatarCreationSteps.WaitFor<Fashion.StartAvatarCreationState>(game);
        // Fetched again after the restart, since the old variable would still point at the store
        // from before it.
        store = ProgressionHandler.Existing!;
        Assert.Equal(playerId, ApplicationRuntime.GetPlayerID());
        Assert.True(store.GetBool(ApplicationRuntime.ALREADY_INSTALLED_KEY));
        Assert.False(ApplicationRuntime.NotificationsEnabled(), "the notification choice did not survive the deletion");
        Assert.Equal(0, store.GetLevelsCompleted("Match3"));
        Assert.Equal(AccountDeletionProgress.NONE, AccountDeletionProgress.Read(store));
        Assert.Equal(coinsOfANewPlayer, store.GetNumCoins());
        // The server was empty after the deletion, so one account here can only be a new one.
        game.StepUntil(() => game.ServerAccounts().Count == 1, "the fresh install signs in to a new account");
    }
}
