/*
 * Sends the icons off and closes on a timer: OnEnter starts the flights and then the Close
 * routine, which hides the chest if asked, waits and finishes the dialog.
 */
using System.Collections;
using Engine.Routines;

namespace Common.ChestRewardDialog;

/// <summary>Flies every reward icon to its counter, optionally lets the chest fade, waits a moment and ends the dialog.</summary>
public class FlyRewardsToUIState : ChestRewardDialogState
{
    public float DestroyDelayTime { get; set; } = 0.8f;
    public bool TriggerHideChest { get; set; } = true;
    /// <summary>
    /// Leaves out only the flight; the hiding, the wait and the end still run.
    /// </summary>
    public bool SkipState { get; set; }

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        if (!SkipState)
            RewardFlights.FlyToCounters(_dialog.Icons);
        StartRoutine(Close());
    }

    public override void OnExit()
    {
    }

    private IEnumerator Close()
    {
        if (TriggerHideChest)
        {
            var hide = nameof(ChestRewardDialog.AnimationState.HideChest);
            ChestAnimator?.SetTrigger(hide);
            _dialog?.RewardsAnimator?.SetTrigger(hide);
        }
        // A delay of zero or less finishes without waiting.
        if (DestroyDelayTime > 0)
            yield return new WaitForSeconds(DestroyDelayTime);
        _dialog?.Finish();
    }
}
