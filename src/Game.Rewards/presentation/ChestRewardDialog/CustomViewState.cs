/*
 * Steps through the custom rewards by entering itself again: one entry shows one reward, and the
 * place is kept in the dialog's CurrentCustomRewardIndex, since OnExit clears the view and reward
 * held here. OnEnter leads to ShowReward, at once or when the chest has opened; the view's
 * completion or the back key leads to OnViewComplete, which picks the next step. This needs the
 * machine to run OnExit and OnEnter even when the state set is the current one.
 */
using Engine.Logging;
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Shows one reward with its custom view once the chest stands open, then the next one, the plain rewards, the summary
/// or the end. A skip (when allowed) goes to the summary, or ends the dialog when it has none.</summary>
public class CustomViewState : ChestRewardDialogState
{
    private const int OpenIdleIndex = (int)ChestRewardDialog.AnimationState.OpenChestIdle;

    protected Reward? _currentReward;
    protected ChestCustomRewardView? _view;
    protected RectTransform? _customViewParent;
    protected Button? _skipButton;
    private bool _listening;

    public bool AllowSkip { get; set; }

    public override void Configure(ChestDialogParts parts)
    {
        _customViewParent = parts.CustomViewParent;
        _skipButton = parts.SkipButton;
        _skipButton.GameObject.SetActive(false);
    }

    public override void OnEnter()
    {
        // A chest not yet opening (below 3) is waited for until it stands open (4); at 3 or above,
        // or with no handler, the reward shows at once.
        if (ChestStateHandler is { LastEnteredState: < (int)ChestRewardDialog.AnimationState.OpenChest } handler)
        {
            handler.AddListener(OpenIdleIndex, ShowReward);
            _listening = true;
        }
        else
        {
            ShowReward();
        }
        // Set after the listener is in place, so the open-idle event cannot be missed.
        ChestAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.OpenChest));
    }

    public override void OnExit()
    {
        StopListening();
        _skipButton?.OnClick.RemoveListener(SkipOnClick);
        if (_view is not null)
            Destroy(_view.GameObject);
        _view = null;
        _currentReward = null;
    }

    public virtual void SkipOnClick()
    {
        if (_dialog is null)
            return;
        _skipButton?.OnClick.RemoveListener(SkipOnClick);
        if (!_dialog.ShowSummary)
        {
            _dialog.Finish();
            return;
        }
        _skipButton?.GameObject.SetActive(false);
        SetState<ShowSummaryState>();
    }

    /// <summary>The back key moves on from the reward's card to the next reward or the summary, as the card's own button does.</summary>
    public override void OnBackKey()
    {
        // With no view up, the chest is still opening and the key does nothing.
        if (_view is not null)
            OnViewComplete();
    }

    protected virtual void ShowReward()
    {
        StopListening();
        if (_dialog is null)
            return;
        var custom = _dialog.GetCustomRewards();
        if (_dialog.CurrentCustomRewardIndex >= custom.Count)
        {
            OnViewComplete();
            return;
        }
        // The index moves on before the view runs, so it already names the next reward. With two
        // custom rewards the first completion sees 1 < 2 and enters again; the second sees 2 and
        // goes on to the plain rewards, the summary or the end.
        _currentReward = custom[_dialog.CurrentCustomRewardIndex++];
        Log.Info("Custom reward spawned: " + _currentReward.GetRewardType());
        if (_customViewParent is null || _dialog.GetCustomRewardView(_currentReward) is not { } template)
        {
            OnViewComplete();
            return;
        }
        _view = template(_customViewParent);
        _view.Show(_currentReward, OnViewComplete);
        if (AllowSkip && _skipButton is not null)
        {
            _skipButton.GameObject.SetActive(true);
            _skipButton.Transform.SetAsLastSibling();
            // Removing before adding keeps a single subscription, so one click skips once.
            _skipButton.OnClick.RemoveListener(SkipOnClick);
            _skipButton.OnClick.AddListener(SkipOnClick);
        }
        else
        {
            _skipButton?.GameObject.SetActive(false);
        }
    }

    protected virtual void OnViewComplete()
    {
        // A view that completes after the dialog has ended must not start another step.
        if (_dialog is null || _dialog.IsFinished)
            return;
        if (_dialog.CurrentCustomRewardIndex < _dialog.GetCustomRewards().Count)
            SetState<CustomViewState>();
        else if (_dialog.GetNonCustomRewards().Count > 0)
            SetState<ShowRewardsState>();
        else if (_dialog.ShowSummary)
            SetState<ShowSummaryState>();
        else
            _dialog.Finish();
    }

    private void StopListening()
    {
        if (!_listening)
            return;
        _listening = false;
        ChestStateHandler?.RemoveListener(OpenIdleIndex, ShowReward);
    }
}
