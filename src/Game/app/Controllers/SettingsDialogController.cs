/*
 * Builds the settings popup and keeps its switches in step with the stores behind them. Create
 * lays out the frame once and wires every switch and button; OpenDialog then reads the current
 * values through ShowState before the base class shows the dialog. The switch handlers write
 * straight to the sound manager, the progression store or the application runtime, so there is no
 * save step and closing discards nothing. The credits and deletion buttons get their dialogs from
 * the two factory properties, which the owner has to set after Create; while one is null, its
 * button opens no dialog.
 */
using System.Reflection;
using Common;
using Engine;
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;
using SoundType = SoundManager.SoundManager.SoundType;

namespace Game.App;

/// <summary>The main menu's settings: switches for music, sound effects, vibration, hints and notifications, each stored and
/// applied at once; the version line and the player's ids; the credits and the account deletion.</summary>
public sealed class SettingsDialogController : BasePopupDialogController
{
    public const string ObjectName = "SettingsDialog";
    public const string BuildNumberFile = "ConfigData/BuildNumber.txt";
    public const string NoConnection = "No Connection";

    public ToggleSwitch? MusicToggle { get; set; }
    public ToggleSwitch? SfxToggle { get; set; }
    public ToggleSwitch? VibrationToggle { get; set; }
    public ToggleSwitch? HintsToggle { get; set; }
    public ToggleSwitch? NotificationsToggle { get; set; }
    /// <summary>
    /// Put in front of the version number by VersionLine; a change shows at the next ShowState.
    /// </summary>
    public string ClientVersionString { get; set; } = "Version";
    public TextElement? VersionText { get; set; }
    public TextElement? UserIdText { get; set; }
    public Button? CreditsButton { get; set; }
    public Button? DeleteAccountButton { get; set; }

    /// <summary>The credits dialog, made anew after each close.</summary>
    public Func<BasePopupDialogController>? CreditsDialog { get; set; }

    /// <summary>The account-deletion dialog, opened with its delete action.</summary>
    public Func<QVDAccountDeletionDialogController>? AccountDeletionDialog { get; set; }

    public static SettingsDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<SettingsDialogController>(runtime, ObjectName, "Settings", 480, 820, 205, parent);
        var frame = dialog.Frame!;
        // The rows sit 84 units apart (270, 186, 102, 18, -66) and are 74 high, which leaves a gap
        // of 10. A further switch at -150 would run into the credits button at -160, so the lower
        // controls would have to move too.
        dialog.MusicToggle = Row(frame, "Music", 270, dialog.ToggleMusic);
        dialog.SfxToggle = Row(frame, "Sound effects", 186, dialog.ToggleSFX);
        dialog.VibrationToggle = Row(frame, "Vibration", 102, dialog.ToggleVibration);
        dialog.HintsToggle = Row(frame, "Hints", 18, dialog.ToggleHints);
        dialog.NotificationsToggle = Row(frame, "Notifications", -66, dialog.ToggleNotifications);
        dialog.CreditsButton = UiParts.Button(frame, "CreditsButton", "Credits", 0, -160, 300, "art/ui/button_blue");
        dialog.DeleteAccountButton = UiParts.Button(frame, "DeleteAccountButton", "Delete account", 0, -250, 300, "art/ui/button_pink");
        // This label and the ids below stay empty until ShowState fills them, because the values
        // can change between openings.
        dialog.VersionText = UiParts.Label(UiParts.Rect("Version", frame, 0, -314, 420, 30), "", 18, bold: false);
        dialog.UserIdText = PlayerText.Label(UiParts.Rect("UserIds", frame, 0, -360, 420, 60), null, 16, bold: false);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.CreditsButton.OnClick.AddListener(dialog.OnCreditsButtonClick);
        dialog.DeleteAccountButton.OnClick.AddListener(dialog.OnDeleteAccountButtonClick);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Each opening shows the stored switches, the version and the ids as they are now.</summary>
    public override void OpenDialog()
    {
        // A repeated call while the dialog is up returns here, so the switches are not reset under
        // the player's hand.
        if (IsDialogShowing)
            return;
        // The values are set before the base class shows the dialog; the other way round, it could
        // appear with those of the last opening.
        ShowState();
        base.OpenDialog();
    }

    public void ShowState()
    {
        if (VersionText is not null)
            VersionText.Text = VersionLine(ClientVersionString, ApplicationVersion(), ReadBuildNumber(Runtime));
        // The sound manager may not exist yet. The null-conditional reads then give null instead
        // of false, and ShowSwitch hides the switch rather than showing a setting that nothing
        // would store.
        var sounds = SoundManager.SoundManager.Existing;
        ShowSwitch(MusicToggle, sounds?.IsMusicOn);
        ShowSwitch(SfxToggle, sounds?.IsSoundEffectsOn);
        ShowSwitch(VibrationToggle, sounds?.IsHapticsOn);
        ShowSwitch(HintsToggle, ProgressionHandler.Existing?.GetHintsEnabled());
        ShowSwitch(NotificationsToggle, ApplicationRuntime.NotificationsEnabled());
        // Without a progression store the label keeps the text it had. A missing cloud handler
        // only affects the second line, which IdLines replaces with NoConnection.
        if (UserIdText is not null && ProgressionHandler.Existing is not null)
            PlayerText.Show(UserIdText, IdLines(ApplicationRuntime.GetPlayerID(), CloudServiceHandler.Existing?.GetUserId()));
    }

    /// <summary>
    /// "Version", "1.4.0" and "57\n" give "Version 1.4.0 (57)"; the trim drops the line break that
    /// a text file often ends with. A null build number gives "Version 1.4.0 (--)".
    /// </summary>
    public static string VersionLine(string label, string version, string? buildNumber) =>
        $"{label} {version}" + (buildNumber is null ? " (--)" : $" ({buildNumber.Trim()})");

    /// <summary>
    /// The player id comes first and the server's id second; a null or empty server id reads "No
    /// Connection", so the text has two lines either way.
    /// </summary>
    public static string IdLines(string playerId, string? serverUserId) =>
        playerId + "\n" + (string.IsNullOrEmpty(serverUserId) ? NoConnection : serverUserId);

    public void ToggleMusic(bool value) => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.Music, value);

    public void ToggleSFX(bool value) => SoundManager.SoundManager.Existing?.SetSoundTypeOnOff(SoundType.SoundEffect, value);

    public void ToggleVibration(bool value) => SoundManager.SoundManager.Existing?.SetHapticsOnOff(value);

    public void ToggleHints(bool value) => ProgressionHandler.Existing?.SetHintsEnabled(value);

    public void ToggleNotifications(bool value) => ApplicationRuntime.SetNotificationsEnableState(value);

    public void OnCreditsButtonClick() => CreditsDialog?.Invoke().OpenDialog();

    /// <summary>Online: the deletion dialog with the server's delete action (the reset event goes out at once). Offline nothing opens.</summary>
    public void OnDeleteAccountButtonClick()
    {
        // With no cloud handler there is no connection to check, so the dialog opens directly and
        // its delete action only writes status 2 to the local store, the value the authentication
        // service reports for a finished deletion.
        if (CloudServiceHandler.Existing is not { } server)
        {
            OpenAccountDeletion(() => ProgressionHandler.Existing?.SetInt(AccountDeletionDialogController.DELETE_STATUS_KEY, 2));
            return;
        }
        // The dialog opens from the success callback, so a failed check ends in ConnectionLost
        // with only a log entry. A click handler cannot await the task, hence Forget with a text
        // that describes it.
        server.RunConnectionCheckAsync(false, this, ConnectionLost, () =>
        {
            // The authentication service is looked up after the check has passed; if there is
            // none, nothing opens.
            if (server.AuthenticationService is { } auth)
                OpenAccountDeletion(auth.DeleteAccount);
        }).Forget("the connection check before an account deletion");
    }

    /// <summary>
    /// Shared by both deletion paths, which differ only in the action handed to the dialog. The
    /// analytics event is sent on opening, before the player has confirmed anything, and needs both
    /// the analytics manager and the store for its level count.
    /// </summary>
    private void OpenAccountDeletion(Action deleteAction)
    {
        AccountDeletionDialog?.Invoke().OnOpen(deleteAction);
        if (Common.AnalyticsManager.Existing is { } analytics && ProgressionHandler.Existing is { } store)
            analytics.SendEventReset(store.GetLevelsCompleted(ProfileDialogController.match3Key));
    }

    private static void ConnectionLost() => Engine.Logging.Log.Warning("[Settings] No connection to the game server: the account cannot be deleted now.");

    /// <summary>
    /// Null means that the owner of the setting does not exist: the switch is hidden and its
    /// position left alone. True or false shows it again, so a switch hidden at one opening can
    /// return at the next.
    /// </summary>
    private static void ShowSwitch(ToggleSwitch? toggle, bool? value)
    {
        if (toggle is null)
            return;
        toggle.GameObject.SetActive(value is not null);
        if (value is { } on)
            toggle.SetToggle(on);
    }

    private static string ApplicationVersion() =>
        (Assembly.GetEntryAssembly() ?? typeof(SettingsDialogController).Assembly).GetName().Version is { } version ? version.ToString(3) : "1.0.0";

    /// <summary>
    /// Returns null when the file is absent, which VersionLine shows as "(--)". The file is read
    /// again at each ShowState.
    /// </summary>
    private static string? ReadBuildNumber(Runtime runtime)
    {
        var path = Path.Combine(runtime.ContentRoot, BuildNumberFile);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static ToggleSwitch Row(RectTransform frame, string caption, float y, Action<bool> onChange)
    {
        // The caption also names the objects with its spaces removed: "Sound effects" gives
        // "SoundeffectsRow" and "SoundeffectsToggle". Rewording a caption therefore renames them
        // for any lookup by name.
        var row = UiParts.Rect(caption.Replace(" ", "") + "Row", frame, 0, y, 400, 74);
        // The background is decoration and must not catch touches meant for the switch.
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", row, -70, 0, 240, 44), caption, 26);
        var toggle = ToggleSwitchParts.Build(row, caption.Replace(" ", "") + "Toggle", 120, 0, true);
        toggle.ValueChanged.AddListener(onChange);
        return toggle;
    }
}
