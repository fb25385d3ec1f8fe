/*
 * Builds the settings popup and ties each control to the service that owns its value, with no copy
 * of the switch states in fields of its own. Create lays out the controls and attaches the
 * listeners; OpenDialog then runs ShowState, which reads the sound manager, the progression store
 * and the application runtime afresh, before the popup is shown. A flipped switch is written
 * straight back to the same service. The buttons open further dialogs through factories the owner
 * has to set, show a web address, or first ask the game server for a connection. Services are
 * looked up at the moment of use and may be null.
 */
using Engine.Threading;
using Engine.UI;
using Platform.Browser;
using SoundType = SoundManager.SoundManager.SoundType;

namespace Game.App;

/// <summary>The main menu's settings: switches for music, sound effects, vibration, hints and notifications, each stored and
/// applied at once; the version line and the player's ids; the help and privacy pages, the credits, rate-us and the account deletion.</summary>
public sealed class SettingsDialogController : BasePopupDialogController
{
    public const string ObjectName = "SettingsDialog";
    /// <summary>
    /// Takes the place of the server user id in IdLines when there is none.
    /// </summary>
    public const string NoConnection = "No Connection";

    /// <summary>
    /// Made by the first OpenPage call and then kept, so the help and privacy pages share one
    /// dialog.
    /// </summary>
    private MessageDialogController? _linkDialog;

    public ToggleSwitch? MusicToggle { get; set; }
    public ToggleSwitch? SfxToggle { get; set; }
    public ToggleSwitch? VibrationToggle { get; set; }
    public ToggleSwitch? HintsToggle { get; set; }
    public ToggleSwitch? NotificationsToggle { get; set; }
    /// <summary>
    /// The label VersionLine puts in front of the version, not the version itself.
    /// </summary>
    public string ClientVersionString { get; set; } = "Version";
    public TextElement? VersionText { get; set; }
    public TextElement? UserIdText { get; set; }
    public CopyTextButton? CopyIdsButton { get; set; }
    public Button? SupportButton { get; set; }
    public Button? PrivacyButton { get; set; }
    public Button? CreditsButton { get; set; }
    public Button? RateUsButton { get; set; }
    public string HelpCentreAddress { get; set; } = "https://help.couturecascade.example/";
    public string PrivacyPolicyAddress { get; set; } = "https://couturecascade.example/privacy";
    public Button? DeleteAccountButton { get; set; }
    public Button? SaveProgressButton { get; set; }
    public Button? SignInWithFacebookButton { get; set; }

    /// <summary>The save-progress dialog, made anew after each close.</summary>
    public Func<SaveProgressDialogController>? SaveProgressDialog { get; set; }

    /// <summary>The credits dialog, made anew after each close.</summary>
    public Func<BasePopupDialogController>? CreditsDialog { get; set; }

    /// <summary>The rate-us dialog, made anew after each close.</summary>
    public Func<BasePopupDialogController>? RateUsDialog { get; set; }

    /// <summary>The account-deletion dialog, opened with its delete action.</summary>
    public Func<QVDAccountDeletionDialogController>? AccountDeletionDialog { get; set; }

    /// <summary>
    /// The version and id texts start out blank until ShowState fills them, and the dialog
    /// factories stay null until the caller sets them; a button whose factory is null opens
    /// nothing.
    /// </summary>
    public static SettingsDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<SettingsDialogController>(runtime, ObjectName, "Settings", 480, 960, 205, parent);
        var frame = dialog.Frame!;
        // Row positions go down in steps of 78 (340, 262, 184, 106, 28) while a row is 74 high,
        // which leaves 4 units between neighbours. A new row has to keep that step and move the
        // buttons below it.
        dialog.MusicToggle = Row(frame, "Music", 340, dialog.ToggleMusic);
        dialog.SfxToggle = Row(frame, "Sound effects", 262, dialog.ToggleSFX);
        dialog.VibrationToggle = Row(frame, "Vibration", 184, dialog.ToggleVibration);
        dialog.HintsToggle = Row(frame, "Hints", 106, dialog.ToggleHints);
        dialog.NotificationsToggle = Row(frame, "Notifications", 28, dialog.ToggleNotifications);
        dialog.SupportButton = UiParts.Button(frame, "SupportButton", "Help", -104, -56, 190, "art/ui/button_blue");
        dialog.PrivacyButton = UiParts.Button(frame, "PrivacyButton", "Privacy", 104, -56, 190, "art/ui/button_blue");
        dialog.CreditsButton = UiParts.Button(frame, "CreditsButton", "Credits", -104, -136, 190, "art/ui/button_blue");
        dialog.RateUsButton = UiParts.Button(frame, "RateUsButton", "Rate us", 104, -136, 190, "art/ui/button_gold");
        dialog.SaveProgressButton = UiParts.Button(frame, "SaveProgressButton", "Save progress", -104, -216, 190, "art/ui/button_green");
        dialog.SignInWithFacebookButton = UiParts.Button(frame, "SignInWithFacebookButton", "Facebook", 104, -216, 190, "art/ui/button_blue");
        dialog.DeleteAccountButton = UiParts.Button(frame, "DeleteAccountButton", "Delete account", 0, -296, 300, "art/ui/button_pink");
        dialog.VersionText = UiParts.Label(UiParts.Rect("Version", frame, 0, -360, 420, 30), "", 18, bold: false);
        dialog.UserIdText = PlayerText.Label(UiParts.Rect("UserIds", frame, -50, -404, 320, 50), null, 16, bold: false);
        // The copy button is given the label itself, so UserIdText has to be built before it.
        dialog.CopyIdsButton = CopyTextButton.Add(frame, dialog.UserIdText, 160, -404);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.SupportButton.OnClick.AddListener(dialog.OnSupportButtonClick);
        dialog.PrivacyButton.OnClick.AddListener(dialog.OnPrivacyPolicyButtonClick);
        dialog.CreditsButton.OnClick.AddListener(dialog.OnCreditsButtonClick);
        dialog.RateUsButton.OnClick.AddListener(dialog.OnRateUsButtonClick);
        dialog.DeleteAccountButton.OnClick.AddListener(dialog.OnDeleteAccountButtonClick);
        dialog.SaveProgressButton.OnClick.AddListener(dialog.OnSaveProgressButtonClick);
        dialog.SignInWithFacebookButton.OnClick.AddListener(dialog.OnSignInWithFacebookButtonClick);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Each opening shows the stored switches, the version and the ids as they are now.</summary>
    public override void OpenDialog()
    {
        // A call while the dialog is showing ends here, so the switches are not read again under
        // the player's hand.
        if (IsDialogShowing)
            return;
        // Runs before the base call so that the popup does not appear with the values of its last
        // opening.
        ShowState();
        base.OpenDialog();
    }

    /// <summary>
    /// Pulls every shown value from its owner. It can be called on its own to refresh the dialog,
    /// since it neither opens nor closes anything.
    /// </summary>
    public void ShowState()
    {
        if (VersionText is not null)
            VersionText.Text = VersionLine(ClientVersionString, VersionNumberUI.ApplicationVersion(), VersionNumberUI.ReadBuildNumber(Runtime, VersionNumberUI.BuildNumberFile));
        // With no sound manager the three values below become null, and ShowSwitch then hides
        // those switches instead of showing them as off.
        var sounds = SoundManager.SoundManager.Existing;
        ShowSwitch(MusicToggle, sounds?.IsMusicOn);
        ShowSwitch(SfxToggle, sounds?.IsSoundEffectsOn);
        ShowSwitch(VibrationToggle, sounds?.IsHapticsOn);
        ShowSwitch(HintsToggle, ProgressionHandler.Existing?.GetHintsEnabled());
        ShowSwitch(NotificationsToggle, ApplicationRuntime.NotificationsEnabled());
        // Without a progression store the id label keeps whatever text it had.
        if (UserIdText is not null && ProgressionHandler.Existing is not null)
            PlayerText.Show(UserIdText, IdLines(ApplicationRuntime.GetPlayerID(), CloudServiceHandler.Existing?.GetUserId()));
        CopyIdsButton?.ResetCaption();
    }

    /// <summary>
    /// The build number may be null and is passed on as it is; VersionNumberUI.Line decides how the
    /// pair is written.
    /// </summary>
    public static string VersionLine(string label, string version, string? buildNumber) => label + " " + VersionNumberUI.Line(version, buildNumber);

    /// <summary>
    /// A null and an empty server id are treated alike: IdLines("p7", "") gives "p7" on the first
    /// line and "No Connection" on the second.
    /// </summary>
    public static string IdLines(string playerId, string? serverUserId) =>
        playerId + "\n" + (string.IsNullOrEmpty(serverUserId) ? NoConnection : serverUserId);

    /// <summary>
    /// Without a sound manager the change is dropped; ShowState hides this switch in that case.
    /// </summary>
    public void ToggleMusic(bool value) => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.Music, value);

    public void ToggleSFX(bool value) => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.SoundEffect, value);

    public void ToggleVibration(bool value) => SoundManager.SoundManager.Existing?.SetHapticsOnOff(value);

    public void ToggleHints(bool value) => ProgressionHandler.Existing?.SetHintsEnabled(value);

    public void ToggleNotifications(bool value) => ApplicationRuntime.SetNotificationsEnableState(value);

    /// <summary>
    /// The null check covers the whole chain: without a factory neither Invoke nor OpenDialog runs.
    /// With one, each click asks it for a dialog again.
    /// </summary>
    public void OnCreditsButtonClick() => CreditsDialog?.Invoke().OpenDialog();

    public void OnRateUsButtonClick() => RateUsDialog?.Invoke().OpenDialog();

    public void OnSaveProgressButtonClick() => SaveProgressDialog?.Invoke().OpenDialog();

    /// <summary>Starts the Facebook sign-in once the game server answers; at once without a game server.</summary>
    public void OnSignInWithFacebookButtonClick()
    {
        if (CloudServiceHandler.Existing is not { } server)
        {
            // With no server there is nothing to check, so the login starts directly.
            FacebookHandler.Instance?.HandleLogin();
            return;
        }
        // The login sits in the callback, so FacebookHandler.Instance is looked up when the server
        // has answered and not at the click. The task is not awaited; Forget receives a
        // description of the work.
        server.RunConnectionCheckAsync(false, this, SignInConnectionLost, () => FacebookHandler.Instance?.HandleLogin())
            .Forget("the connection check before a Facebook sign-in");
    }

    public void OnSupportButtonClick() => OpenPage("Help centre", HelpCentreAddress);

    public void OnPrivacyPolicyButtonClick() => OpenPage("Privacy policy", PrivacyPolicyAddress);

    /// <summary>Hands the address to the system browser and shows it, so the player can reach the page where no browser opens.</summary>
    private void OpenPage(string title, string address)
    {
        // The browser service is optional, and its result is not used: the dialog below appears
        // either way.
        Runtime.Singletons.Get<IExternalBrowser>()?.Open(address);
        _linkDialog ??= MessageDialogController.Create(Runtime, "LinkDialog");
        // The shared dialog may still hold the other page's text, so title and address are set
        // anew before each Open.
        _linkDialog.Initialize("Read it in your browser at\n" + address, title, "OK", null, null);
        _linkDialog.Open();
    }

    /// <summary>Online: the deletion dialog with the server's delete action (the reset event goes out at once). Offline nothing opens.</summary>
    public void OnDeleteAccountButtonClick()
    {
        // Without a server object the deletion dialog still opens, at once, with an action that
        // works on the local store alone.
        if (CloudServiceHandler.Existing is not { } server)
        {
            OpenAccountDeletion(static () =>
            {
                // The store is looked up when the delete action runs, not when the dialog opens;
                // if it is null by then, nothing is done.
                if (ProgressionHandler.Existing is { } store)
                    AccountDeletionProgress.Done(store);
            });
            return;
        }
        server.RunConnectionCheckAsync(false, this, ConnectionLost, () =>
        {
            // Read only after the connection check succeeds. Without an authentication service no
            // dialog opens and no reset event is sent.
            if (server.AuthenticationService is { } auth)
                OpenAccountDeletion(auth.DeleteAccount);
        }).Forget("the connection check before an account deletion");
    }

    /// <summary>
    /// Shared end of both deletion paths; they differ only in the action handed over, which this
    /// method passes on without running it.
    /// </summary>
    private void OpenAccountDeletion(Action deleteAction)
    {
        AccountDeletionDialog?.Invoke().OnOpen(deleteAction);
        // Sent on opening the dialog, not from the delete action, and only when both analytics and
        // the store exist. It carries the number of completed levels stored under match3Key.
        if (Common.AnalyticsManager.Existing is { } analytics && ProgressionHandler.Existing is { } store)
            analytics.SendEventReset(store.GetLevelsCompleted(ProfileDialogController.match3Key));
    }

    private static void SignInConnectionLost() => Engine.Logging.Log.Warning("[Settings] No connection to the game server: the sign-in cannot run now.");

    private static void ConnectionLost() => Engine.Logging.Log.Warning("[Settings] No connection to the game server: the account cannot be deleted now.");

    /// <summary>
    /// Null means that the owning service is missing: the switch is hidden. True or false shows it
    /// again and sets it, so a switch hidden at one opening can return at the next.
    /// </summary>
    private static void ShowSwitch(ToggleSwitch? toggle, bool? value)
    {
        if (toggle is null)
            return;
        toggle.GameObject.SetActive(value is not null);
        if (value is { } on)
            toggle.SetToggle(on);
    }

    /// <summary>
    /// The listener is attached after the switch has been built with its initial true, so building
    /// it does not call onChange. ShowState sets the real value later.
    /// </summary>
    private static ToggleSwitch Row(RectTransform frame, string caption, float y, Action<bool> onChange)
    {
        // Spaces are removed for the object names: "Sound effects" becomes "SoundeffectsRow" and
        // "SoundeffectsToggle".
        var row = UiParts.Rect(caption.Replace(" ", "") + "Row", frame, 0, y, 400, 74);
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", row, -70, 0, 240, 44), caption, 26);
        var toggle = ToggleSwitchParts.Build(row, caption.Replace(" ", "") + "Toggle", 120, 0, true);
        toggle.ValueChanged.AddListener(onChange);
        return toggle;
    }
}
