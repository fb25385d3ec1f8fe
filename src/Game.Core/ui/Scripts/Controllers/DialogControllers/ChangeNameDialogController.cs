/*
 * Runs one name entry from opening to server answer, with a status field deciding what the player
 * may do. OnOpen resets that state and shows the dialog; Validate then stores a verdict on the
 * typed text, OnEndEdit unlocks the buttons if the verdict is VALID, and Confirm checks it again
 * before sending. The answer either puts a refusal on screen through SetStatus or ends in Leave,
 * which hides or closes as OnOpen was told. Subclasses can replace the checks, the texts, the
 * names sent and the request itself.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using StatusCode = Common.CloudServiceHandler.StatusCode;

namespace Common;

/// <summary>The name dialog: checks the typed name locally and only a valid one goes to the game server, which may still refuse it as taken.</summary>
public class ChangeNameDialogController : BasePopupDialogController
{
    public const string USERNAME_IS_TAKEN = "Username is taken";
    public const string CONNECTION_NOT_FOUND = "Connection not found";
    public const string INVALID_DEFAULT = "Sorry this name is not accepted";
    public const string TOO_SHORT = "Name must be between 5 and 18 characters";

    /// <summary>
    /// The last verdict, which both OnEndEdit and Confirm rely on. Validate leaves it untouched for
    /// empty text, so VALID can outlive the name that earned it.
    /// </summary>
    private TextValidationStatus _currStatus;
    /// <summary>
    /// Null sends the name through ChangeNameAction instead.
    /// </summary>
    private Func<string?, Task<StatusCode>>? _changeNameAction;

    public InputField? InputField { get; set; }
    public TextElement? ChangeNameText { get; set; }
    public TextElement? CreateNameText { get; set; }
    public TextElement? EnterNameText { get; set; }
    public TextElement? CurrentUsernameText { get; set; }
    public TextElement? StatusText { get; set; }
    public Button? ConfirmButton { get; set; }
    public Button? ChangeNameButton { get; set; }
    public string UsernameIsSameString { get; set; } = "That is already your name";
    public int MinCharacters { get; set; } = 1;
    public Color DefaultTextColor { get; set; } = UiParts.Ink;
    public Color InvalidTextColor { get; set; } = Color.FromHex("#D83A5A");
    public ChangeNameDialogContext DialogContext { get; private set; }
    public bool HideOnExit { get; private set; }
    public TextValidationStatus CurrStatus => _currStatus;

    /// <summary>The name shown as current; typing it again is refused as unchanged.</summary>
    public string CurrentUsername { get; private set; } = "";

    public virtual string UsernameIsTakenText => USERNAME_IS_TAKEN;
    public virtual string ConnectionNotFoundText => CONNECTION_NOT_FOUND;
    public virtual string InvalidDefaultText => INVALID_DEFAULT;
    public virtual string TooShortText => TOO_SHORT;

    public string TypedText => InputField?.Text ?? "";

    /// <summary>
    /// Sets everything up before OpenDialog, so the dialog appears with no text or status from an
    /// earlier use. On a dialog already showing, the reset still happens and only OpenDialog does
    /// nothing.
    /// </summary>
    public void OnOpen(ChangeNameDialogContext context, Func<string?, Task<StatusCode>>? changeNameAction, string? currentUsername, bool hideOnExit)
    {
        DialogContext = context;
        var changing = context == ChangeNameDialogContext.CHANGE_NAME;
        ChangeNameText?.GameObject.SetActive(changing);
        CurrentUsernameText?.GameObject.SetActive(changing);
        CreateNameText?.GameObject.SetActive(!changing);
        EnterNameText?.GameObject.SetActive(!changing);
        HoldCloseButtonsForTheProfileTutorial();
        _changeNameAction = changeNameAction;
        CurrentUsername = currentUsername ?? "";
        if (CurrentUsernameText is not null)
            PlayerText.Show(CurrentUsernameText, CurrentUsername);
        InputField?.SetTextWithoutNotify("");
        SetStatus(TextValidationStatus.NONE);
        ConfirmButton?.GameObject.SetActive(!changing);
        ChangeNameButton?.GameObject.SetActive(changing);
        // Stays off until a name has passed Validate and the edit has ended.
        SetButtonsInteractable(false);
        HideOnExit = hideOnExit;
        OpenDialog();
    }

    public void OnOpen(ChangeNameDialogContext context, string? currentUsername, bool hideOnExit) => OnOpen(context, null, currentUsername, hideOnExit);

    /// <summary>While the profile tutorial walks the player through naming, the dialog cannot be left; a failed tutorial frees it.</summary>
    private void HoldCloseButtonsForTheProfileTutorial()
    {
        if (!TutorialKit.TutorialManager.IsTutorialWithNameRunning(StatDescriptions.PROFILE_TUTORIAL))
        {
            EnableCloseButtons();
            return;
        }
        DisableCloseButtons();
        // The close buttons come back if the tutorial fails; otherwise the next OnOpen outside the
        // tutorial restores them.
        TutorialKit.TutorialManager.Instance!.AddTutorialFailedListener(EnableCloseButtons);
    }

    /// <summary>Checks the typed text; a valid one makes the buttons interactable only once the edit ends.</summary>
    public virtual void Validate()
    {
        var trimmed = TypedText.TrimEnd();
        InputField?.SetTextWithoutNotify(trimmed);
        // Locks the buttons before the empty check, so clearing the field also takes away an
        // earlier permission to send.
        SetButtonsInteractable(false);
        if (trimmed.Length == 0)
            return;
        SetStatus(Check(trimmed));
    }

    /// <summary>The status of a name that is not empty.</summary>
    protected virtual TextValidationStatus Check(string name)
    {
        // The first failing test decides the message: with MinCharacters at 5, "Anna" is TOO_SHORT
        // even when it is also the current name.
        if (name.Length < MinCharacters)
            return TextValidationStatus.TOO_SHORT;
        // Ordinal comparison counts case, so changing "Anna" to "anna" passes as a new name.
        if (string.Equals(name, CurrentUsername, StringComparison.Ordinal))
            return TextValidationStatus.USERNAME_SAME;
        // Without a validator instance the comparison with true fails, and the name counts as
        // VALID.
        return ProfanityValidator.Instance?.HasProfanity(name) == true ? TextValidationStatus.INVALID_DEFAULT : TextValidationStatus.VALID;
    }

    public void OnEndEdit()
    {
        InputField?.SetTextWithoutNotify(TypedText.TrimEnd());
        if (_currStatus == TextValidationStatus.VALID)
            SetButtonsInteractable(true);
    }

    /// <summary>
    /// Also blocks Confirm until Validate finds a valid name again.
    /// </summary>
    public void ClearStatus() => SetStatus(TextValidationStatus.NONE);

    /// <summary>Sends a valid name: taken or refused keeps the dialog open with "Username is taken"; otherwise it leaves.</summary>
    public async Task Confirm()
    {
        // Locked before the await, so the buttons cannot send a second request while the first is
        // pending.
        SetButtonsInteractable(false);
        // The length test is needed because an emptied field keeps its former status.
        if (_currStatus != TextValidationStatus.VALID || TypedText.Length == 0)
            return;
        StatusCode status;
        try
        {
            status = _changeNameAction is { } action ? await action(GetNewUsername()) : await ChangeNameAction(GetNewUsername(), GetNewDisplayName());
        }
        catch (Exception exception)
        {
            // The dialog stays open with its buttons locked; another Validate and end of edit
            // unlock them for a retry.
            Log.Error("[ChangeNameDialog] The name change failed: " + exception.Message);
            return;
        }
        switch (status)
        {
            case StatusCode.SUCCESS or StatusCode.OTHER:
                // Runs while the dialog is still showing, before Leave takes it down.
                OnSuccess();
                Leave();
                break;
            case StatusCode.FAIL:
                // Replacing VALID keeps OnEndEdit from unlocking the same refused name until
                // Validate runs again.
                SetStatus(TextValidationStatus.USERNAME_TAKEN);
                break;
            default:
                // Reached by NONE, for example, which ChangeNameAction returns when there is no
                // server handler; OnSuccess is skipped.
                Leave();
                break;
        }
    }

    public void OnExitClick() => Leave();

    public virtual string? GetNewUsername() => TypedText;

    public virtual string? GetNewDisplayName() => TypedText;

    public virtual Task<StatusCode> ChangeNameAction(string? newUsername, string? newDisplayName) =>
        CloudServiceHandler.Existing is { } server ? server.ChangeUsername(newUsername, newDisplayName) : Task.FromResult(StatusCode.NONE);

    public virtual void OnSuccess()
    {
    }

    public virtual void SetStatus(TextValidationStatus statusType)
    {
        // Stored before the StatusText check, so sending works the same in a dialog without a
        // status label.
        _currStatus = statusType;
        if (StatusText is null)
            return;
        // NONE and VALID map to null, which empties the label and restores the default text
        // colour.
        var message = statusType switch
        {
            TextValidationStatus.INVALID_DEFAULT => InvalidDefaultText,
            TextValidationStatus.TOO_SHORT => TooShortText,
            TextValidationStatus.USERNAME_TAKEN => UsernameIsTakenText,
            TextValidationStatus.CONNECTION_NOT_FOUND => ConnectionNotFoundText,
            TextValidationStatus.USERNAME_SAME => UsernameIsSameString,
            _ => null,
        };
        StatusText.Text = message ?? "";
        if (InputField?.TextComponent is { } typed)
            typed.Color = message is null ? DefaultTextColor : InvalidTextColor;
    }

    protected void SetButtonsInteractable(bool interactable)
    {
        if (ConfirmButton is not null)
            ConfirmButton.Interactable = interactable;
        if (ChangeNameButton is not null)
            ChangeNameButton.Interactable = interactable;
    }

    private void Leave()
    {
        // Hiding skips the closing animation and DestroyWhenClosed, and leaves the menu's held-off
        // updates off; closing honours all three.
        if (HideOnExit)
            HideDialog();
        else
            CloseDialog();
    }
}
