/*
 * Build lays out all the pages once, and OpenDialog(status) switches on only those that fit the
 * status, so one dialog can move from signing in to its outcome. The stored status then steers the
 * buttons: it blocks closing during a sign-in and decides what Continue does. Subclasses supply
 * the provider's part, namely retrying, signing out and finishing after the logged-out page.
 */
using Engine.UI;

namespace Game.App;

/// <summary>A social sign-in's status dialog: signing in, the outcome (success, failure, logged out, revoked) or the sign-out
/// question. Closing destroys it; the factory makes a new one for the next status.</summary>
public abstract class SignInWithStatusDialogsController : BasePopupDialogController
{
    /// <summary>
    /// Set only by OpenDialog(status); CloseDialog and OnContinue rely on it matching the page on
    /// screen.
    /// </summary>
    private LoginStatus _status;

    public GameObject? LoginInProgressDialog { get; set; }
    public GameObject? LoginDialogsParent { get; set; }
    public GameObject? LogoutDialogsParent { get; set; }
    public GameObject? LoginSuccessContent { get; set; }
    public GameObject? LoginFailContent { get; set; }
    public GameObject? LogoutSuccessContent { get; set; }
    public GameObject? RevokedContent { get; set; }
    public Button? RetryButton { get; set; }
    public Button? SignOutButton { get; set; }
    public Button? ContinueButton { get; set; }

    public LoginStatus Status => _status;

    /// <summary>The provider's name as the player reads it.</summary>
    protected abstract string Provider { get; }

    /// <summary>Builds the dialog's pages; the subclass binds the provider's actions.</summary>
    protected static T Build<T>(Runtime runtime, string objectName, string provider) where T : SignInWithStatusDialogsController, new()
    {
        var dialog = DialogParts.Build<T>(runtime, objectName, provider, 480, 520, 240, null);
        var frame = dialog.Frame!;
        var progress = UiParts.Rect("InProgress", frame, 0, -20, 420, 400);
        UiParts.Label(UiParts.Rect("Text", progress, 0, 40, 400, 80), "Signing in with " + provider + "...", 28);
        var outcomes = UiParts.Rect("Outcomes", frame, 0, -20, 420, 400);
        var success = Content(outcomes, "Success", "You are signed in with " + provider + ". Your progress is saved to your account.");
        var fail = Content(outcomes, "Fail", "The " + provider + " sign-in did not work. You still play on your current account.");
        var loggedOut = Content(outcomes, "LoggedOut", "You are signed out of " + provider + ". This device plays its own account.");
        var revoked = Content(outcomes, "Revoked", "Your " + provider + " sign-in was lost, so you play on this device's own account. Sign in again from the settings.");
        // Sits on the shared outcomes page rather than in one content, so success, logged out and
        // revoked use the same button. Try again belongs to the failure content and shows only
        // with it.
        var continueButton = UiParts.Button(outcomes, "ContinueButton", "Continue", 0, -130, 260, "art/ui/button_green");
        var retry = UiParts.Button(fail, "RetryButton", "Try again", 0, -40, 260, "art/ui/button_blue");
        var signOutPage = UiParts.Rect("SignOut", frame, 0, -20, 420, 400);
        UiParts.Label(UiParts.Rect("Text", signOutPage, 0, 70, 400, 120), "Sign out of " + provider + "? This device goes back to its own account.", 24, bold: false);
        var signOut = UiParts.Button(signOutPage, "SignOutButton", "Sign out", 0, -80, 260, "art/ui/button_pink");
        dialog.LoginInProgressDialog = progress.GameObject;
        dialog.LoginDialogsParent = outcomes.GameObject;
        dialog.LogoutDialogsParent = signOutPage.GameObject;
        dialog.LoginSuccessContent = success.GameObject;
        dialog.LoginFailContent = fail.GameObject;
        dialog.LogoutSuccessContent = loggedOut.GameObject;
        dialog.RevokedContent = revoked.GameObject;
        dialog.RetryButton = retry;
        dialog.SignOutButton = signOut;
        dialog.ContinueButton = continueButton;
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        // These methods are virtual or abstract, so each listener runs the subclass's version.
        retry.OnClick.AddListener(dialog.RetryLogin);
        continueButton.OnClick.AddListener(dialog.OnContinue);
        signOut.OnClick.AddListener(dialog.OnSignoutClick);
        // Keeps the dialog alive when a scene load, such as the return to the title scene,
        // replaces the current scene.
        runtime.DontDestroyOnLoad(dialog.GameObject);
        return dialog;
    }

    /// <summary>Shows the dialog in <paramref name="status"/>; while signing in nothing dismisses it.</summary>
    public virtual void OpenDialog(LoginStatus status)
    {
        _status = status;
        // Covers the four statuses that share the outcomes page. SignOut, for example, gives
        // false, so only the sign-out page is switched on.
        var outcome = status is LoginStatus.LoginSuccess or LoginStatus.LoginFail or LoginStatus.LogoutSuccess or LoginStatus.Revoked;
        LoginInProgressDialog?.SetActive(status == LoginStatus.LoggingIn);
        LoginDialogsParent?.SetActive(outcome);
        LogoutDialogsParent?.SetActive(status == LoginStatus.SignOut);
        LoginSuccessContent?.SetActive(status == LoginStatus.LoginSuccess);
        LoginFailContent?.SetActive(status == LoginStatus.LoginFail);
        LogoutSuccessContent?.SetActive(status == LoginStatus.LogoutSuccess);
        RevokedContent?.SetActive(status == LoginStatus.Revoked);
        // A failure offers Try again in place of Continue, and is left through the close cross.
        ContinueButton?.GameObject.SetActive(outcome && status != LoginStatus.LoginFail);
        // Signing in hides the cross whatever the subclass says; for other statuses CanCloseWith
        // decides. Facebook refuses it for success and logged out, so Continue is the way on
        // there.
        CloseButton?.GameObject.SetActive(status != LoginStatus.LoggingIn && CanCloseWith(status));
        // The pages are set before the dialog opens, so it never appears with the previous
        // status's page.
        OpenDialog();
    }

    /// <summary>Whether the close cross may dismiss the status.</summary>
    protected virtual bool CanCloseWith(LoginStatus status) => true;

    public override void CloseDialog()
    {
        // Ignores closing during a sign-in, whoever calls it. The sign-in code must first open
        // another status, or call DestroyDialog directly as the subclasses' RetryLogin does.
        if (_status == LoginStatus.LoggingIn)
            return;
        DestroyDialog(true);
    }

    /// <summary>The outcome's continue button; the logged-out page of a provider may finish the sign-out first.</summary>
    protected virtual void OnContinue()
    {
        // Only the logged-out page goes to the subclass: Apple first waits for the game server to
        // log out of the provider, while Facebook just closes.
        if (_status == LoginStatus.LogoutSuccess)
            OnLogoutSuccess();
        else
            CloseDialog();
    }

    /// <summary>
    /// Both subclasses destroy this dialog before starting the login again, so the new attempt's
    /// status gets a fresh one.
    /// </summary>
    public abstract void RetryLogin();

    protected abstract void OnSignoutClick();

    public abstract void OnLogoutSuccess();

    /// <summary>
    /// The contents overlap at one position inside the outcomes page, so no more than one may be
    /// active at a time.
    /// </summary>
    private static RectTransform Content(RectTransform outcomes, string name, string text)
    {
        var content = UiParts.Rect(name, outcomes, 0, 40, 420, 260);
        UiParts.Label(UiParts.Rect("Text", content, 0, 60, 400, 140), text, 24, bold: false);
        return content;
    }
}
