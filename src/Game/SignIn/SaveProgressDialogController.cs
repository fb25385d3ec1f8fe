/*
 * Create stacks a sign-in and a sign-out button in the same spot of each provider's row, and the
 * two state setters show one button of each pair. OpenDialog works out both pairs before the
 * dialog appears and hooks the Apple handler, so that row is worked out again when the login
 * status changes while the dialog is open. Clicks pass through WhenReachable, which puts the
 * connection check ahead of the action. Signing in goes straight to the provider's handler, while
 * signing out only opens the status dialog's question, where the player confirms it.
 */
using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Game.App;

/// <summary>Protects the player's progress by signing in with Facebook or Apple, or signs out again. Each button first checks the
/// game server; unreachable, nothing runs and the loss is logged. Closing destroys it.</summary>
public sealed class SaveProgressDialogController : BasePopupDialogController
{
    public const string ObjectName = "SaveProgressDialog";
    private const float RowHeight = 96;
    private const float RowSpacing = 16;

    /// <summary>
    /// True only while the Apple handler's callback is the one this dialog set, so closing never
    /// clears a callback that belongs to someone else.
    /// </summary>
    private bool _subscribed;

    public RectTransform? DialogViewParent { get; set; }
    public RectTransform? ButtonGroup { get; set; }
    public Button? SignInWithFacebookButton { get; set; }
    public Button? SignOutWithFacebookButton { get; set; }
    public Button? SignInWithAppleButton { get; set; }
    public Button? SignOutWithAppleButton { get; set; }

    public static SaveProgressDialogController Create(Runtime runtime)
    {
        var dialog = DialogParts.Build<SaveProgressDialogController>(runtime, ObjectName, "Save progress", 480, 560, 225, null);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Explain", frame, 0, 120, 420, 110), "Sign in to keep your progress safe and play it on another device.", 24, bold: false);
        // The group is 2 * 96 + 16 = 208 high. Rows are placed by their centres, at +56 and -56,
        // which leaves the 16 of spacing between them.
        var group = UiParts.Rect("Buttons", frame, 0, -80, 420, 2 * RowHeight + RowSpacing);
        var facebookRow = UiParts.Rect("FacebookRow", group, 0, (RowHeight + RowSpacing) / 2, 420, RowHeight);
        var appleRow = UiParts.Rect("AppleRow", group, 0, -(RowHeight + RowSpacing) / 2, 420, RowHeight);
        dialog.DialogViewParent = frame;
        dialog.ButtonGroup = group;
        dialog.SignInWithFacebookButton = UiParts.Button(facebookRow, "SignInWithFacebookButton", "Sign in with Facebook", 0, 0, 380, "art/ui/button_blue");
        dialog.SignOutWithFacebookButton = UiParts.Button(facebookRow, "SignOutWithFacebookButton", "Sign out of Facebook", 0, 0, 380, "art/ui/button_grey");
        dialog.SignInWithAppleButton = UiParts.Button(appleRow, "SignInWithAppleButton", "Sign in with Apple", 0, 0, 380, "art/ui/button_blue");
        dialog.SignOutWithAppleButton = UiParts.Button(appleRow, "SignOutWithAppleButton", "Sign out of Apple", 0, 0, 380, "art/ui/button_grey");
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.SignInWithFacebookButton.OnClick.AddListener(dialog.OnSignInWithFacebookButtonClick);
        dialog.SignOutWithFacebookButton.OnClick.AddListener(dialog.OnSignOutWithFacebookButtonClick);
        dialog.SignInWithAppleButton.OnClick.AddListener(dialog.OnSignInWithAppleButtonClick);
        dialog.SignOutWithAppleButton.OnClick.AddListener(dialog.OnSignOutFromAppleButtonClick);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        // Runs last because it needs DialogViewParent, which is assigned above.
        dialog.HideAppleRowWhereUnsupported(appleRow);
        return dialog;
    }

    /// <summary>Without Apple sign-in on this platform its row goes and the panel shrinks by the row and its spacing.</summary>
    private void HideAppleRowWhereUnsupported(RectTransform appleRow)
    {
        // A missing handler counts as unsupported too, so the row is also hidden when no Apple
        // handler exists.
        if (AppleHandler.Instance is { IsPlatformSupported: true })
            return;
        appleRow.GameObject.SetActive(false);
        // Takes 96 + 16 = 112 off the panel's height and keeps its width.
        if (DialogViewParent is not null)
            DialogViewParent.SizeDelta = DialogViewParent.SizeDelta with { Y = DialogViewParent.SizeDelta.Y - (RowHeight + RowSpacing) };
    }

    public override void OpenDialog()
    {
        SetSignInWithFacebookButtonState();
        SetSignInWithAppleButtonState();
        // The callback is a single slot, taken only when free. Opening the dialog a second time
        // finds its own callback there and leaves both the slot and the flag as they are.
        if (AppleHandler.Instance is { IsPlatformSupported: true } apple && apple.OnLoginStatusChanged is null)
        {
            apple.OnLoginStatusChanged = SetSignInWithAppleButtonState;
            _subscribed = true;
        }
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        // Must happen before the dialog is destroyed, or the handler would go on calling a dead
        // dialog and the next one would find the slot taken.
        if (_subscribed && AppleHandler.Instance is { } apple)
            apple.OnLoginStatusChanged = null;
        _subscribed = false;
        DestroyDialog(true);
    }

    /// <summary>
    /// Sign out is offered only when both the provider's own login and the game server's sign-in
    /// kind agree. A player logged into Facebook whose server account is of another kind than
    /// Facebook or Apple still sees the sign-in button.
    /// </summary>
    public void SetSignInWithFacebookButtonState() =>
        ShowPair(SignInWithFacebookButton, SignOutWithFacebookButton, FacebookHandler.Instance?.IsLoggedIntoFacebook() == true && SocialSignInGlue.IsThirdPartyAuth());

    public void SetSignInWithAppleButtonState()
    {
        // On an unsupported platform the whole row is hidden, so its buttons need no state.
        if (AppleHandler.Instance is not { IsPlatformSupported: true } apple)
            return;
        ShowPair(SignInWithAppleButton, SignOutWithAppleButton, apple.IsSignedIn && SocialSignInGlue.IsThirdPartyAuth());
    }

    /// <summary>
    /// The handler is looked up inside the action, so it is the one present after the check, not at
    /// the click; without one the click does nothing.
    /// </summary>
    public void OnSignInWithFacebookButtonClick() => WhenReachable(() => FacebookHandler.Instance?.HandleLogin());

    public void OnSignOutWithFacebookButtonClick() =>
        WhenReachable(() => Runtime.Singletons.Get<ISignInStatusDialogs>()?.InstantiateSignInWithFacebookDialog(LoginStatus.SignOut));

    public void OnSignInWithAppleButtonClick() => WhenReachable(() => AppleHandler.Instance?.SignInWithApple());

    public void OnSignOutFromAppleButtonClick() =>
        WhenReachable(() => Runtime.Singletons.Get<ISignInStatusDialogs>()?.InstantiateSignInWithAppleStatusDialog(LoginStatus.SignOut));

    /// <summary>Runs <paramref name="action"/> once the game server answers; at once without a game server.</summary>
    private void WhenReachable(Action action)
    {
        if (CloudServiceHandler.Existing is not { } server)
        {
            action();
            return;
        }
        // The task is not awaited, so the click returns at once and the action runs later, if the
        // check succeeds.
        server.RunConnectionCheckAsync(false, this, ConnectionLost, action).Forget("the connection check before a sign-in");
    }

    private static void ConnectionLost() => Log.Warning("[SaveProgress] No connection to the game server: the sign-in cannot run now.");

    /// <summary>
    /// Both buttons are set from one flag, so exactly one of the pair is active afterwards.
    /// </summary>
    private static void ShowPair(Button? signIn, Button? signOut, bool signedIn)
    {
        signIn?.GameObject.SetActive(!signedIn);
        signOut?.GameObject.SetActive(signedIn);
    }
}
