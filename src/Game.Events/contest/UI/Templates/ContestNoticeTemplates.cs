/*
 * Assembles three message popups that share a layout of frame, text, one main button, a close
 * cross and a back key. The error dialog gets its wording at run time from a table keyed by
 * failure type, while the reminder and the instructions carry fixed text. Each builder returns a
 * finished dialog whose main button is already wired: it closes the error and the instructions,
 * and calls the reminder's go handler. The reminder reaches the contest page through a callback
 * set here.
 */
namespace Events2;

/// <summary>Builds the contest's notices: the error dialog with one message per kind of failure, the reminder and the
/// instructions.</summary>
public static class ContestNoticeTemplates
{
    /// <summary>
    /// Errors sort at 240, above the reminder and instructions at 200, so a failure reported while
    /// one of those is open still appears on top.
    /// </summary>
    public const int ErrorSortingOrder = 240;
    public const int NoticeSortingOrder = 200;

    /// <summary>
    /// One entry per failure type, each with a title and a body. A new VotingErrorType value needs
    /// its own row here to have its own wording. The readonly keyword protects the reference only;
    /// the list itself can still be changed.
    /// </summary>
    public static readonly List<VotingErrorTypeMessage> ErrorMessages =
    [
        new(VotingErrorType.DEFAULT, "Something went wrong", "The looks to vote on could not be loaded. Please try again later."),
        new(VotingErrorType.ERROR, "Vote not counted", "Your vote did not reach the contest. Try the next pair of looks!"),
        new(VotingErrorType.NO_CONNECTION, "No connection", "The contest needs an internet connection. Please check yours and try again."),
        new(VotingErrorType.FAIL_CLAIM, "Results not ready", "Your results could not be fetched or collected. Please try again in a moment."),
        new(VotingErrorType.FAIL_JOIN, "Entry failed", "Your look could not be entered. Please try again later."),
        new(VotingErrorType.VOTING_CLOSED, "Round closed", "This round is closed for now. Look out for the next one!"),
    ];

    public static VotingEventErrorDialog Error(Runtime runtime)
    {
        // The title is passed empty and the body below starts empty too, since both depend on the
        // failure being shown.
        var dialog = PopupDialogBuilder.Build<VotingEventErrorDialog>(runtime, "VotingEventErrorDialog", "", 460, 420, ErrorSortingOrder);
        var frame = dialog.Frame!;
        dialog.BodyText = ContestUiParts.Text(frame, "Body", 0, 20, 400, 180, "", 24, bold: false);
        // Each error dialog receives this same list instance, not a copy, so a change made through
        // one dialog would show in all of them.
        dialog.ErrorMessages = ErrorMessages;
        UiParts.Button(frame, "OkButton", "OK", 0, -140, 220, "art/ui/button_green").OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>
    /// The body text is fixed, so the only thing left to the dialog is what its button does:
    /// OnClickGo runs on a press, and the OpenContestPage callback set below gives it the way to
    /// the page.
    /// </summary>
    public static VotingEventReminderDialog Reminder(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<VotingEventReminderDialog>(runtime, "VotingEventReminderDialog", "Contest time!", 460, 460, NoticeSortingOrder);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/crown", 0, 90, 90);
        ContestUiParts.Text(frame, "Body", 0, -20, 400, 120, "Players are waiting for your vote, and your look could win the round!", 24, bold: false);
        UiParts.Button(frame, "GoButton", "Let's go", 0, -160, 240, "art/ui/button_green").OnClick.AddListener(dialog.OnClickGo);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        // The page is looked up when the callback runs, not when the reminder is built, so a page
        // created in between is still found. If none exists, the call does nothing.
        dialog.OpenContestPage = () => ContestPageDialog.Existing?.OpenDialog();
        return dialog;
    }

    /// <summary>
    /// Everything here is static, so no field of the dialog is filled. The three steps are one text
    /// element with blank lines between them, and a longer text has to fit its 400 by 420 box above
    /// the button at -230.
    /// </summary>
    public static VotingEventInstructionsDialog Instructions(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<VotingEventInstructionsDialog>(runtime, "VotingEventInstructionsDialog", "How it works", 460, 600, NoticeSortingOrder);
        var frame = dialog.Frame!;
        ContestUiParts.Text(frame, "Steps", 0, 20, 400, 420,
            "1. Dress up for the round's theme and enter your look.\n\n2. Vote between two looks of other players. Pick the winner to fill your meter!\n\n3. When the round ends, see how your look placed and collect your rewards.", 22, bold: false);
        UiParts.Button(frame, "OkButton", "Got it", 0, -230, 220, "art/ui/button_green").OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
