/*
 * The closing step of the chest dialog, which lists every reward at once and waits for Done. It
 * has no reward slots of its own: OnEnter borrows ShowRewardsState's placements and triggers the
 * panel's opening itself. Both the button and the back key end in OnDone, which finishes the
 * dialog.
 */
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>All the chest's rewards together with a Done button; its tap ends the dialog.</summary>
public class ShowSummaryState : ChestRewardDialogState
{
    protected Button? _doneButton;
    protected TextElement? _summaryText;
    protected GameObject? _doneButtonDisplay;
    protected string _onClickSFX = "gacha_click_rewards";

    public override void Configure(ChestDialogParts parts)
    {
        _doneButton = parts.DoneButton;
        _summaryText = parts.SummaryText;
        _doneButtonDisplay = parts.DoneButton.GameObject;
        _summaryText.GameObject.SetActive(false);
        _doneButtonDisplay.SetActive(false);
    }

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        _doneButton?.OnClick.AddListener(OnDone);
        // Passes the dialog's full reward list, where ShowRewardsState on its own lays out only
        // the non-custom ones.
        _stateMachine?.GetState<ShowRewardsState>()?.SetupRewardVisuals(_dialog.Rewards);
        _summaryText?.GameObject.SetActive(true);
        _doneButtonDisplay?.SetActive(true);
        _dialog.RewardsAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.OpenChest));
    }

    public override void OnExit() => _doneButton?.OnClick.RemoveListener(OnDone);

    public override void OnBackKey() => OnDone();

    protected virtual void OnDone()
    {
        if (!string.IsNullOrEmpty(_onClickSFX))
            SoundManager.SoundManager.TryPlay(_onClickSFX);
        _dialog?.Finish();
    }
}
