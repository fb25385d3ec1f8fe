/*
 * Binds one step of the pass to its widgets and redraws them from the organizer's record, so the
 * panel keeps no progress of its own. SetUpPanel must come first: it stores the organizer, the
 * step index and the dialog's callbacks, and until then UpdateStatus and Claim return at once. A
 * click on either side goes through Claim, which has the organizer collect the prize, hides the
 * dialog if a chest is to be shown, pops immediate rewards and then redraws.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>One step of the season pass dialog: its free prize and its premium prize side by side with the step's circle and
/// progress between them; a claim button shows on each side whose prize is ready.</summary>
public sealed class SeasonPassEventStepPanel : Component
{
    /// <summary>What the dialog does around a claim: nothing, hide until the rewards are accepted, or close.</summary>
    public enum DialogClaimBehavior
    {
        None = 0,
        Hide = 1,
        Close = 2,
    }

    private SeasonPassEventOrganizer? _eventOrganizer;
    private int _stepIndex;
    private Action? _closeDialog, _hideDialog, _showDialog;

    public SeasonPassPanelSide Free { get; } = new();
    public SeasonPassPanelSide Vip { get; } = new();
    public GameObject? VipLock { get; set; }
    public Image? StepProgressBar { get; set; }
    public GameObject? StepProgressBarRoot { get; set; }
    public GameObject? CompleteStepCircle { get; set; }
    public GameObject? IncompleteStepCircle { get; set; }
    public TextElement? LockedStepIndexText { get; set; }
    public GameObject? InProgressStepBacking { get; set; }
    public TextElement? InProgressStepCountText { get; set; }
    public GameObject? LockedStepIcon { get; set; }
    public bool HideDialogDuringChestClaim { get; set; } = true;

    public RectTransform PanelRectTransform => GetComponent<RectTransform>()!;
    public int StepIndex => _stepIndex;

    public void SetUpPanel(SeasonPassEventOrganizer eventOrganizer, int step, Action closeDialog, Action hideDialog, Action showDialog)
    {
        (_eventOrganizer, _stepIndex, _closeDialog, _hideDialog, _showDialog) = (eventOrganizer, step, closeDialog, hideDialog, showDialog);
        // The index is zero-based and unchecked here, and UpdateStatus uses it again on the
        // record's EventGoalProgress, so both lists need an entry for it.
        var data = eventOrganizer.SeasonPassEventData.SeasonPassEventSteps[step];
        Free.SetUp(data.StepRewards, data.ChestType);
        Vip.SetUp(data.VipStepRewards, data.VIPChestType);
        // Each call appends to the name and adds listeners below, so a panel is set up once. For
        // step 3 a button named "Claim" becomes "Claim3".
        if (Free.ClaimButton is { } free)
            free.GameObject.Name += step.ToString(CultureInfo.InvariantCulture);
        Free.ClaimButton?.OnClick.AddListener(ClaimFreePrize);
        Vip.ClaimButton?.OnClick.AddListener(ClaimVIPPrize);
        UpdateStatus();
    }

    /// <summary>Shows the step's progress and which prizes can be claimed, from the organizer's record.</summary>
    public void UpdateStatus()
    {
        if (_eventOrganizer is not { } organizer)
            return;
        var record = organizer.Record;
        var save = record.EventGoalProgress[_stepIndex];
        var p = save.StepGoal;
        var g = organizer.SeasonPassEventData.SeasonPassEventSteps[_stepIndex].StepGoal;
        var a = organizer.GetCurrentStepIndex();
        // A goal of zero or less counts as complete at once, which is why the bar below shows full
        // for it instead of dividing by zero.
        var complete = p >= g;
        StepProgressBarRoot?.SetActive(a == _stepIndex && !complete);
        if (StepProgressBar is not null)
            StepProgressBar.FillAmount = g <= 0 ? 1 : Math.Clamp((float)p / g, 0, 1);
        CompleteStepCircle?.SetActive(complete);
        IncompleteStepCircle?.SetActive(!complete);
        InProgressStepBacking?.SetActive(a == _stepIndex && !complete);
        // Progress past the goal is capped for display: 7 wins on a goal of 5 reads "5/5".
        if (InProgressStepCountText is not null)
            InProgressStepCountText.Text = Math.Min(p, g).ToString(CultureInfo.CurrentCulture) + "/" + g.ToString(CultureInfo.CurrentCulture);
        LockedStepIcon?.SetActive(a < _stepIndex);
        if (LockedStepIndexText is not null)
            LockedStepIndexText.Text = (_stepIndex + 1).ToString(CultureInfo.CurrentCulture);
        var expired = organizer.IsExpired;
        // Expiry withdraws the free claim unless a tutorial is running; the premium side has no
        // such exception and also needs the premium pass. Check marks ignore expiry, so prizes
        // already taken stay marked.
        Free.Show(complete && !save.StepRewardGiven && (!expired || TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true }), complete && save.StepRewardGiven);
        Vip.Show(complete && record.IsVipActive && !save.VipStepRewardGiven && !expired, complete && save.VipStepRewardGiven);
        VipLock?.SetActive(!record.IsVipActive);
    }

    public void ClaimFreePrize() => Claim(Free, SeasonPassRewardTrack.STANDARD);

    public void ClaimVIPPrize() => Claim(Vip, SeasonPassRewardTrack.VIP);

    private void Claim(SeasonPassPanelSide side, SeasonPassRewardTrack track)
    {
        if (_eventOrganizer is not { } organizer)
            return;
        // Swaps the button for the check mark before collecting. The UpdateStatus at the end then
        // decides from the record, so the button returns if the prize was not marked as given.
        side.Show(false, true);
        organizer.CollectRewardStep(track, _stepIndex, side.PresentationType, side.ChestType);
        switch (Behaviour(side))
        {
            case DialogClaimBehavior.Hide:
                _hideDialog?.Invoke();
                // Assignment replaces any callback already waiting there, so only this panel's
                // show callback is left to bring the dialog back.
                organizer.OnNextAcceptEventRewards = _showDialog;
                break;
            case DialogClaimBehavior.Close:
                _closeDialog?.Invoke();
                break;
        }
        if (side.PresentationType == EventRewardPresentationType.IMMEDIATE)
            side.PopRewards();
        UpdateStatus();
    }

    /// <summary>
    /// Only a chest prize hides the dialog, and only while HideDialogDuringChestClaim is on;
    /// immediate and interactive prizes leave it as it is.
    /// </summary>
    private DialogClaimBehavior Behaviour(SeasonPassPanelSide side) =>
        side.PresentationType == EventRewardPresentationType.DIALOG_CHEST && HideDialogDuringChestClaim ? DialogClaimBehavior.Hide : DialogClaimBehavior.None;
}
