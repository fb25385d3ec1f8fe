/*
 * Builds and runs the dialog in which a player picks a display name. Create lays out the controls,
 * hands them to the base class and wires the events: each edit runs Validate, which uses Check to
 * set the status, the icons and the buttons, while the confirm buttons and the field's submit all
 * start the base class's Confirm. Opening takes the look off the main avatar, and closing waits
 * for it to be restored before the base class closes the dialog.
 */
using System.Text.RegularExpressions;
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>The game's name dialog over the player's bare avatar: the display name shown on profiles and leaderboards, 5 to 20
/// characters, no markup, nothing profane; only a name that passes goes to the game server.</summary>
public sealed partial class QVDChangeNameDialogController : ChangeNameDialogController
{
    public const string ObjectName = "ChangeNameDialog";
    /// <summary>
    /// The limits 5 and 20 are written out here and in the "Rule" label in Create, so a change to
    /// ShortestName or MaxCharacters needs both texts changed too.
    /// </summary>
    public const string GAME_TOO_SHORT = "Name must be between 5 and 20 characters";
    public const int ShortestName = 5;
    public const int MaxCharacters = 20;
    public const string NoRandomName = "New Name Here";

    public override string TooShortText => GAME_TOO_SHORT;

    public Image? ValidIcon { get; set; }
    public Image? InvalidIcon { get; set; }
    public Button? RandomizeButton { get; set; }

    public static QVDChangeNameDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<QVDChangeNameDialogController>(runtime, ObjectName, "", 480, 860, 220, parent);
        var frame = dialog.Frame!;
        Fashion.FashionOutfitDisplayImage.Add(frame, 0, 224, 160, 240);
        // The two titles share one rectangle, and the Confirm and Change name buttons share one
        // position. Both of each pair go to the base class, and both buttons run the same action.
        var change = UiParts.Label(UiParts.Rect("ChangeNameTitle", frame, 0, 370, 380, 56), "Change name", 36, colour: Color.White);
        var create = UiParts.Label(UiParts.Rect("CreateNameTitle", frame, 0, 370, 380, 56), "Create your name", 36, colour: Color.White);
        var enter = UiParts.Label(UiParts.Rect("EnterName", frame, 0, 50, 380, 60), "Choose the name other players see.", 22, bold: false);
        var current = PlayerText.Label(UiParts.Rect("CurrentName", frame, 0, 40, 380, 44), null, 32);
        UiParts.Label(UiParts.Rect("CurrentCaption", current.GetComponent<RectTransform>()!, 0, 38, 380, 30), "Your name now", 20, bold: false);
        var field = DialogParts.TextField(frame, "NameField", -60, 380, "Type a new name", 40);
        var valid = UiParts.Icon(field, "art/icons/check", 160, 0, 44);
        var invalid = UiParts.Icon(field, "art/icons/cross", 160, 0, 44);
        var status = UiParts.Label(UiParts.Rect("Status", frame, 0, -132, 400, 56), "", 22, colour: Color.FromHex("#D83A5A"));
        UiParts.Label(UiParts.Rect("Rule", frame, 0, -176, 400, 30), "5 to 20 characters", 18, bold: false);
        var confirm = UiParts.Button(frame, "ConfirmButton", "Confirm", 0, -236, 280, "art/ui/button_green");
        var changeButton = UiParts.Button(frame, "ChangeNameButton", "Change name", 0, -236, 280, "art/ui/button_green");
        dialog.RandomizeButton = UiParts.Button(frame, "RandomizeButton", "Random name", 0, -320, 240, "art/ui/button_blue");
        dialog.RandomizeButton.OnClick.AddListener(dialog.Randomize);
        dialog.InputField = field;
        dialog.ChangeNameText = change;
        dialog.CreateNameText = create;
        dialog.EnterNameText = enter;
        dialog.CurrentUsernameText = current;
        dialog.StatusText = status;
        dialog.ConfirmButton = confirm;
        dialog.ChangeNameButton = changeButton;
        dialog.ValidIcon = valid;
        dialog.InvalidIcon = invalid;
        // Check reads the lower limit from this inherited property, not from the constant, so the
        // constant takes effect only through this assignment.
        dialog.MinCharacters = ShortestName;
        DialogParts.CloseCross(dialog, dialog.OnExitClick);
        field.OnValueChanged.AddListener(_ => dialog.Validate());
        field.OnEndEdit.AddListener(_ => dialog.OnEndEdit());
        field.OnSubmit.AddListener(_ => dialog.ConfirmFromButton());
        confirm.OnClick.AddListener(dialog.ConfirmFromButton);
        changeButton.OnClick.AddListener(dialog.ConfirmFromButton);
        // The back key takes the same exit as the close cross. It is blocked while the field has
        // focus, and while a close button exists but is switched off; a missing close button
        // doesn't block it.
        dialog.GameObject.AddComponent<DialogBackKey>(k =>
        {
            k.Dialog = dialog;
            k.Back = dialog.OnExitClick;
            k.Blocked = () => field.IsFocused || dialog.CloseButton is { GameObject.ActiveSelf: false };
        });
        return dialog;
    }

    /// <summary>Opens over the bare avatar: the look comes off while the name is chosen and back on when the dialog closes.</summary>
    public override void OpenDialog()
    {
        // Read before the base call, which can change it. Together with the check afterwards, this
        // bares the avatar only when the dialog goes from closed to showing, not on a repeated
        // open or one that didn't take effect.
        var opening = !IsDialogShowing;
        base.OpenDialog();
        ShowStatusIcons(null);
        if (opening && IsDialogShowing)
            Fashion.MainAvatarBareBody.Show().Forget("[ChangeName] the bare avatar");
    }

    public override void CloseDialog()
    {
        // A dialog that isn't showing or is already animating out has nothing left to close, so
        // the restore isn't started.
        if (!IsDialogShowing || IsHidingAnimationInProgress)
            return;
        RestoreThenClose().Forget("[ChangeName] closing the name dialog");
    }

    /// <summary>
    /// The await keeps the dialog up until the look is back. It must end in base.CloseDialog, since
    /// calling this class's override would start the restore again.
    /// </summary>
    private async Task RestoreThenClose()
    {
        await Fashion.MainAvatarBareBody.Restore();
        base.CloseDialog();
    }

    /// <summary>Checks the name as typed (not trimmed); a valid name makes the buttons interactable at once, as a desktop player expects.</summary>
    public override void Validate()
    {
        // Switched off first, so the early return for an empty field leaves them off. "Anna" (4
        // characters) keeps them off as TOO_SHORT, while "Annie" (5) passes the length test and
        // goes on to the later checks.
        SetButtonsInteractable(false);
        if (TypedText.Length == 0)
        {
            ShowStatusIcons(null);
            return;
        }
        SetStatus(Check(TypedText));
        SetButtonsInteractable(CurrStatus == TextValidationStatus.VALID);
    }

    /// <summary>
    /// The first failed test decides the status, so the order matters: five spaces are long enough
    /// but are rejected as blank before the length is looked at. The base class's check runs last,
    /// on names that passed everything here.
    /// </summary>
    protected override TextValidationStatus Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return TextValidationStatus.INVALID_DEFAULT;
        // TOO_SHORT also stands for too long, which is why its text names both limits. Length
        // counts UTF-16 units, so many emoji count as two or more.
        if (name.Length < MinCharacters || name.Length > MaxCharacters)
            return TextValidationStatus.TOO_SHORT;
        // The comparison is exact, so a change of letter case alone, such as "annie" to "Annie",
        // counts as a new name.
        if (string.Equals(name, CurrentUsername, StringComparison.Ordinal))
            return TextValidationStatus.USERNAME_SAME;
        if (MarkupTag().IsMatch(name))
            return TextValidationStatus.INVALID_DEFAULT;
        return base.Check(name);
    }

    /// <summary>Puts a random name in the field, ready to send.</summary>
    public void Randomize()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // The text is set before the status and the buttons, so the last two calls win over
        // anything a listener does in response to the new text. The name is marked valid here
        // without going through Check.
        InputField!.Text = GetRandomName();
        SetStatus(TextValidationStatus.VALID);
        SetButtonsInteractable(true);
    }

    /// <summary>
    /// A null or empty result from the generator falls back to the fixed name, which at 13
    /// characters is within the limits.
    /// </summary>
    public static string GetRandomName() => RandomNameGenerator.GetFullName() is { Length: > 0 } name ? name : NoRandomName;

    /// <summary>Only the display name changes; the account's unique user name stays.</summary>
    public override string? GetNewUsername() => null;

    /// <summary>The public profile record carries the new name as well.</summary>
    public override void OnSuccess() =>
        Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud().Forget("the STATS save after a name change");

    public override void SetStatus(TextValidationStatus statusType)
    {
        base.SetStatus(statusType);
        // NONE counts as good here, but the check mark also needs typed text, so an empty field
        // with NONE shows neither icon.
        ShowStatusIcons(statusType is TextValidationStatus.NONE or TextValidationStatus.VALID);
    }

    private void ConfirmFromButton() => Confirm().Forget("the name change");

    /// <summary>
    /// True asks for the check mark, false for the cross, and null hides both.
    /// </summary>
    private void ShowStatusIcons(bool? valid)
    {
        ValidIcon?.GameObject.SetActive(valid == true && TypedText.Length > 0);
        InvalidIcon?.GameObject.SetActive(valid == false);
    }

    /// <summary>
    /// Matches a "&lt;", then any run without angle brackets, then a "&gt;". "&lt;b&gt;" and
    /// "&lt;&gt;" are caught, while "a&lt;3 you" has no closing bracket and passes.
    /// </summary>
    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex MarkupTag();
}
