/*
 * The step that follows the open chest: ShowRewardsState enters it once the panel idles open, and
 * it waits for the player. OnEnter shows the Continue button and listens for its tap, and OnExit
 * undoes both so that re-entry doesn't add the listener twice. A tap plays the sound and leaves
 * the choice of the next step to ChestDialogSteps.AfterRewardsShown.
 */
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>The rewards stand on screen with a Continue button; its tap moves on.</summary>
public class RewardsShowingState : ChestRewardDialogState
{
    protected Button? _button;
    protected GameObject? _doneButton;
    protected string _onClickSFX = "gacha_click_rewards";
    protected ShowRewardsState? _showRewardsState;

    public bool ShouldHideRewardsOnExit { get; set; }

    public override void Configure(ChestDialogParts parts)
    {
        _button = parts.ContinueButton;
        _doneButton = parts.ContinueButton.GameObject;
        _doneButton.SetActive(false);
    }

    public override void OnEnter()
    {
        _showRewardsState ??= _stateMachine?.GetState<ShowRewardsState>();
        _doneButton?.SetActive(true);
        _button?.OnClick.AddListener(OnTap);
        _dialog?.OnRewardsShown();
    }

    public override void OnExit()
    {
        _doneButton?.SetActive(false);
        _button?.OnClick.RemoveListener(OnTap);
        // The icons were laid out by ShowRewardsState, so hiding them goes through that state;
        // otherwise they stay on screen for the next step.
        if (ShouldHideRewardsOnExit)
            _showRewardsState?.HideAllRewards();
    }

    public override void OnBackKey()
    {
        // The back key counts as a tap only while the button is showing.
        if (_doneButton is { ActiveSelf: true })
            OnTap();
    }

    private void OnTap()
    {
        if (_dialog is null)
            return;
        if (!string.IsNullOrEmpty(_onClickSFX))
            SoundManager.SoundManager.TryPlay(_onClickSFX);
        ChestDialogSteps.AfterRewardsShown(_dialog);
    }
}
