/*
 * Init stores the event, fills the theme and look, and asks the view manager to present the entry
 * reward. While that presentation runs, AnimatingReward keeps the close and Continue buttons off
 * until OnRewardsComplete is called. Update then refreshes the timer each frame and re-evaluates
 * the buttons only when the event's state differs from the cached one.
 */
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>Opens right after an entry: the theme, the round's time left and the entered look while the entry reward is
/// presented; Continue takes the player to the votes once voting is open.</summary>
public class VotingEventPreviewDialog : BasePopupDialogController
{
    private VotingState.StateType _currState;

    public Button? ContinueButton { get; set; }
    public TimerView? Timer { get; set; }
    public GameObject? VotingOpensSoonGO { get; set; }
    public TextElement? ThemeText { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    public VotingEvent? Event { get; private set; }
    public bool AnimatingReward { get; private set; }

    protected override void Start()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.AddListener(CloseDialog);
        ContinueButton?.OnClick.AddListener(OnVote);
    }

    public void Init(VotingEvent e)
    {
        Event = e;
        if (ThemeText is not null)
            ThemeText.Text = e.GetCurrentThemeName();
        if (e.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
        _currState = e.GetState();
        InitInternal();
        // A missing view manager counts as no reward, so the completion path runs at once and the
        // buttons are not left disabled.
        AnimatingReward = VotingEventViewManager.Instance?.DisplayReward() == true;
        if (!AnimatingReward)
        {
            OnRewardsComplete();
            return;
        }
        SetCloseButtonsInteractable(false);
        UpdateContinueButtonStatus();
    }

    public virtual void InitInternal()
    {
    }

    public virtual void OnRewardsComplete()
    {
        AnimatingReward = false;
        SetCloseButtonsInteractable(true);
        UpdateContinueButtonStatus();
    }

    public void UpdateContinueButtonStatus()
    {
        // In WAIT_VOTE, for example, waiting is true, so the note shows and Continue is off; once
        // the state leaves these three, Continue still needs AnimatingReward to be false.
        var waiting = _currState is VotingState.StateType.LOCKED or VotingState.StateType.WAIT_VOTE or VotingState.StateType.CALCULATING_RESULTS;
        VotingOpensSoonGO?.SetActive(waiting);
        if (ContinueButton is not null)
            ContinueButton.Interactable = !waiting && !AnimatingReward;
    }

    protected override void Update()
    {
        // Until Init has set Event there is nothing to time or compare, so the frame is skipped.
        if (EventInitialization.Instance is not { IsInitialized: true } || Event is not { } e)
            return;
        Timer?.UpdateTimerText(e.RunningVotingWindow?.Window.GetTimeRemaining() ?? TimeSpan.Zero);
        var state = e.GetState();
        if (state == _currState)
            return;
        _currState = state;
        UpdateContinueButtonStatus();
    }

    public void OnVote()
    {
        CloseDialog();
        if (Event is not null)
            VotingEventViewManager.Instance?.CreateVotingDialog(Event);
    }
}
