/*
 * Walks a headless game through the account dialogs with taps and typed text, for the end-to-end
 * tests to share. The steps build on each other: the settings lead to the save-progress dialog,
 * whose Facebook button leads to the sheet and then to a status dialog. Steps that open a dialog
 * return it only when it is ready for input, so a caller can tap it straight away. User id and
 * authentication service are read from the static cloud handler, which must exist by then.
 */
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>The player's way to the account screens: the profile page's settings, its save-progress dialog, the sign-in sheet
/// and the status dialogs.</summary>
public static class AccountScreens
{
    /// <summary>
    /// Serves both as the page to go to and as the index into the menu's pages, so the two have to
    /// stay in the same order.
    /// </summary>
    public const int ProfilePage = 4;

    public static SettingsDialogController OpenSettings(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.ClaimGiftIfShown(game, menu);
        MainMenuInputController.Instance!.GoToPageImmediate(ProfilePage);
        game.Step(5);
        // With no manager or no running story the pattern does not match and the step is passed
        // over. After Skip the story may run on for a while, hence the wait before tapping.
        if (Common.NarrativeKit.NarrativeManager.Instance is { IsRunning: true } story)
        {
            story.Skip();
            game.StepUntil(() => !story.IsRunning, "the menu's story is skipped");
        }
        game.Tap(menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Button>(true).First(static b => b.GameObject.Name == MenuDialogs.SettingsButtonName));
        var settings = MenuDialogs.Instance!.Settings;
        game.StepUntil(() => settings.IsReadyForInput, "the settings open from the profile page");
        return settings;
    }

    public static SaveProgressDialogController OpenSaveProgress(HeadlessGame game, MainMenuScene menu)
    {
        var settings = OpenSettings(game, menu);
        game.Tap(settings.SaveProgressButton!);
        var dialog = MenuDialogs.Instance!.SaveProgress;
        game.StepUntil(() => dialog.IsReadyForInput, "the save-progress dialog opens from the settings");
        return dialog;
    }

    /// <summary>Answers the sign-in sheet as <paramref name="player"/> (typed into its field), or cancels it.</summary>
    public static void AnswerSheet(HeadlessGame game, string? player)
    {
        var sheet = game.Runtime.Singletons.Get<SignInSheet>()!;
        game.StepUntil(() => sheet.IsShowing, "the sign-in sheet shows");
        if (player is null)
        {
            game.Tap(sheet.CancelButton!);
            return;
        }
        game.Tap(sheet.PlayerField!);
        // Emptied first, so that the typed name replaces what the field holds.
        sheet.PlayerField!.Text = "";
        game.Input.Type(player);
        game.PlayInput();
        game.Step(2);
        game.Tap(sheet.ApproveButton!);
    }

    /// <summary>
    /// Looks the dialog up again at every check, as it may be missing or show another status at
    /// first. The one returned is the instance that met the condition, so it is not null.
    /// </summary>
    public static SignInWithStatusDialogsController WaitForStatus(HeadlessGame game, bool facebook, LoginStatus status)
    {
        var dialogs = (SignInStatusDialogs)game.Runtime.Singletons.Get<ISignInStatusDialogs>()!;
        SignInWithStatusDialogsController? shown = null;
        game.StepUntil(() => (shown = facebook ? dialogs.Facebook : dialogs.Apple) is { IsReadyForInput: true } d && d.Status == status,
            $"the {(facebook ? "Facebook" : "Apple")} status dialog shows {status}");
        return shown!;
    }

    /// <summary>Signs in with Facebook from the save-progress dialog and waits for the outcome.</summary>
    public static SignInWithStatusDialogsController SignInWithFacebook(HeadlessGame game, MainMenuScene menu, string player, LoginStatus expected)
    {
        var dialog = OpenSaveProgress(game, menu);
        game.Tap(dialog.SignInWithFacebookButton!);
        AnswerSheet(game, player);
        return WaitForStatus(game, facebook: true, expected);
    }

    /// <summary>
    /// Follows the current sign-in, so a test that compares accounts must keep the earlier id in a
    /// variable before switching.
    /// </summary>
    public static string UserId() => CloudServiceHandler.Existing!.GetUserId()!;

    public static IAuthenticationService Auth() => CloudServiceHandler.Existing!.AuthenticationService!;
}
