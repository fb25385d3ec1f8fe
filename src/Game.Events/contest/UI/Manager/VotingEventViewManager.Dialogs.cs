/*
 * Opens the contest popups and launches the vote meter's flying item. Make builds a popup from its
 * template on first use, stores it in its field and returns the same one while it is alive, so
 * Init has to bind the reused dialog to its new content before OpenDialog shows it. Methods that
 * are handed a contest do nothing for one missing from _events, the list TakeEvents fills. The
 * reminder also shares _alreadyQueuedReminder with Update, which puts it in the popup queue.
 */
using Engine.UI;

namespace Events2;

public partial class VotingEventViewManager
{
    private VotingEventDialog? _votingDialog;
    private VotingResultsDialog? _resultsDialog;
    private VotingEventInstructionsDialog? _instructionsDialog;
    private VotingEventPreviewDialog? _previewDialog;
    private VotingEventScoreBreakdownDialog? _scoreBreakdownDialog;
    private VotingEventErrorDialog? _errorDialog;
    private VotingEventReminderDialog? _reminderDialog;

    /// <summary>
    /// These return the raw fields: null before the first creation, and possibly a dialog already
    /// destroyed, since only Make tests IsAlive.
    /// </summary>
    public VotingEventDialog? VotingDialog => _votingDialog;
    public VotingResultsDialog? ResultsDialog => _resultsDialog;
    public VotingEventPreviewDialog? PreviewDialog => _previewDialog;
    public VotingEventScoreBreakdownDialog? ScoreBreakdownDialog => _scoreBreakdownDialog;
    public VotingEventErrorDialog? ErrorDialog => _errorDialog;
    public VotingEventReminderDialog? ReminderDialog => _reminderDialog;
    public VotingEventInstructionsDialog? InstructionsDialog => _instructionsDialog;

    public void CreateVotingDialog(VotingEvent e)
    {
        // The contest is tested first, so an unknown one never causes a dialog to be built.
        if (!_events.Contains(e) || Make(ref _votingDialog, DialogPrefab) is not { } dialog)
            return;
        dialog.Init(e);
        dialog.OpenDialog();
    }

    public void CreatePreviewDialog(VotingEvent e)
    {
        if (!_events.Contains(e) || Make(ref _previewDialog, PreviewDialogPrefab) is not { } dialog)
            return;
        dialog.Init(e);
        dialog.OpenDialog();
    }

    /// <summary>Fetches the contest's results and opens them; false (with one error) when there are none.</summary>
    public async Task<bool> CreateResultsDialog(VotingEvent e)
    {
        if (!_events.Contains(e))
            return false;
        // The results are awaited before Make runs, so a failed fetch builds no dialog.
        if (await e.GetLeaderboardResults() is not { } results)
        {
            Engine.Logging.Log.Error("[VotingEvent] Could not get leaderboard results. Cannot create results dialog.");
            return false;
        }
        if (Make(ref _resultsDialog, ResultsDialogPrefab) is not { } dialog)
            return false;
        dialog.Init(e, results);
        dialog.OpenDialog();
        return true;
    }

    public void CreateScoreBreakdownDialog(VotingEvent e, LeaderboardInfo withBonusResults)
    {
        if (!_events.Contains(e) || Make(ref _scoreBreakdownDialog, ScoreBreakdownDialogPrefab) is not { } dialog)
            return;
        dialog.Init(e, withBonusResults);
        dialog.OpenDialog();
    }

    public void CreateInstructionsDialog() => Make(ref _instructionsDialog, InstructionsDialogPrefab)?.OpenDialog();

    public void CreateErrorDialog(VotingErrorType errorType, Action? onCloseCallback, string? errorMessage)
    {
        if (Make(ref _errorDialog, ErrorDialogPrefab) is not { } dialog)
            return;
        dialog.Init(errorType, onCloseCallback, errorMessage);
        dialog.OpenDialog();
    }

    /// <summary>Run by the popup queue: opens the reminder for the contest due now, if one still is.</summary>
    public void CreateReminderDialog()
    {
        // The due contest is looked up again, because it may have changed while the popup waited
        // in the queue.
        if (VotingEventReminderManager.Existing?.GetEventToShowReminder() is not { } e || Make(ref _reminderDialog, ReminderDialogPrefab) is not { } dialog)
            return;
        dialog.Init(e);
        dialog.OpenDialog();
        // Init has just recorded the interaction; clearing the flag lets Update queue another
        // reminder when one falls due.
        _alreadyQueuedReminder = false;
    }

    /// <summary>Flies the meter's item from <paramref name="start"/> to <paramref name="destination"/>; without a template the
    /// callback runs at once.</summary>
    public void SpawnPopularVoteFlyingCollectionItem(RectTransform start, RectTransform destination, Action onCompleteCallback)
    {
        if (PopularVoteCollectionFlyingPrefab is not { } prefab)
        {
            onCompleteCallback();
            return;
        }
        prefab(start.Transform).Init(destination, onCompleteCallback);
    }

    /// <summary>
    /// Taking the field by ref lets one method serve all the dialogs and store the new one for its
    /// caller. For example, the first CreateErrorDialog finds _errorDialog null and builds it, the
    /// second gets the same object back, and one made after its destruction is built afresh.
    /// Without a template it logs and returns null.
    /// </summary>
    private T? Make<T>(ref T? instance, Func<Runtime, T>? prefab) where T : BasePopupDialogController
    {
        if (instance.IsAlive())
            return instance;
        if (prefab is null)
        {
            Engine.Logging.Log.Error("[VotingEventViewManager] No template for " + typeof(T).Name);
            return null;
        }
        instance = prefab(Runtime);
        return instance;
    }
}
