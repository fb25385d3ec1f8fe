/*
 * Fills the reward rows with icons for a list of rewards and sends each icon off once the player
 * claims or a timer runs out. Setup marks the rewards as pending in the currency tracker, then the
 * base class lays out the rows and drives the show, the claim and the exit, calling the overrides
 * here for each step. Coins leave through a separate flight and are remembered, so that the
 * pending amounts cleared at the end leave them out. The animator's done state finally calls
 * OnDoneDestroyDialog, which reports to the caller and destroys the dialog.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Common.Rewards;

/// <summary>The plain reward dialog: rewards the caller has already granted, laid out in rows, shown one after another, claimed
/// with a tap (or by itself after a set time), flown to their counters on the current screen; then it reports and removes
/// itself. It never grants anything.</summary>
public class EventRewardDialog : RewardRowsDialog<Reward, RewardIcon>
{
    public const float DefaultIconSize = 256;

    /// <summary>
    /// Rewards handed to RewardFlights; ClearPending skips them.
    /// </summary>
    private readonly HashSet<Reward> _flown = [];
    /// <summary>
    /// Negative means no automatic claim; AutoContinue sets it, and zero claims on the next Update.
    /// </summary>
    private float _timeToAcceptRewards = -1;
    private float _timeRunning;
    private AnimationCurve? _animationCurve;
    /// <summary>
    /// Only a value above zero replaces the flight's own run time.
    /// </summary>
    private float _customRunTime = -1;
    private Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? _onDoneActionNew;

    public TextElement? ClickToOpenText { get; set; }
    public Button? TapToClaimButton { get; set; }
    public float IconSize { get; set; } = DefaultIconSize;
    public List<string> DialogShowSfxOptions { get; set; } = [];

    /// <summary>The event framework's reward-parameter form: this dialog shows rewards only through the reward-list forms.</summary>
    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
    }

    public void SetUpDialog(Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? onDoneAction, List<Reward> rewardsToGive,
        string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey) =>
        SetUpDialog_ExternalLoc(onDoneAction, rewardsToGive, EventTitleText is not null && !string.IsNullOrEmpty(titleText) ? titleText : null,
            rewardFlyToInfos, animateMenuBar, sourceKey);

    public void SetUpDialog_ExternalLoc(Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? onDoneAction, List<Reward> rewardsToGive,
        string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _onDoneActionNew = onDoneAction;
        // Marks the whole list, including rewards that find no room in the rows; ClearPending
        // walks the same list, so those are released too.
        foreach (var reward in rewardsToGive)
            CurrencyUITracker.Instance?.AddToPending(reward);
        SetUpRows(rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar);
    }

    protected override void AddHiddenIcon(Reward reward, HorizontalLayoutGroup row)
    {
        // A reward without an icon is left out of the rows only: it stays in the reward list, so
        // it is still cleared and reported.
        if (RewardsManager.Instance?.CreateRewardIcon(reward, row.GetComponent<RectTransform>()!) is not { } icon)
            return;
        icon.SetSize(new Vector2(IconSize, IconSize));
        _rewardIcons.Add(icon);
        icon.ImmediatelyHideIcon();
    }

    protected override string? ChooseShowSound() =>
        DialogShowSfxOptions.Count > 0 ? DialogShowSfxOptions[Runtime.Random.Range(0, DialogShowSfxOptions.Count)] : null;

    /// <summary>Claims by itself <paramref name="time"/> seconds from now; the claim button can be switched off meanwhile.</summary>
    public void AutoContinue(float time, bool disableClaimButton)
    {
        // The countdown starts over with each call. It claims through AcceptRewards directly, so
        // switching the button off does not stop it.
        _timeToAcceptRewards = time;
        _timeRunning = 0;
        if (disableClaimButton && TapToClaimButton is not null)
            TapToClaimButton.Interactable = false;
    }

    public void HideTitle() => EventTitleText?.GameObject.SetActive(false);

    public void HideRewardText() => RewardText?.GameObject.SetActive(false);

    public void HideClickToOpenText() => ClickToOpenText?.GameObject.SetActive(false);

    public void SetAnimationCurve(AnimationCurve animationCurve) => _animationCurve = animationCurve;

    public void SetCustomRewardRunTime(float time) => _customRunTime = time;

    public void PlaySFXAnimationEvent(string sfxName)
    {
        if (!string.IsNullOrEmpty(sfxName))
            SoundManager.SoundManager.TryPlayRestart(sfxName);
    }

    protected override void ShowIcon(RewardIcon icon) => icon.ShowIcon(false, RewardIcon.SparkleType.NONE);

    protected override void OnClaim()
    {
        if (!string.IsNullOrEmpty(AcceptRewardSfx))
            SoundManager.SoundManager.TryPlaySingle(AcceptRewardSfx);
    }

    protected override void LeaveInPlace(RewardIcon icon) => icon.HideIcon(false);

    /// <summary>Coins burst into the coin counter; a reward with a destination of its kind flies there; any other icon is destroyed.</summary>
    protected override void SendHome(RewardIcon icon, IReadOnlyList<EventRewardTypeFlyToInfo> targets)
    {
        if (icon.Reward is CoinsReward coins)
        {
            // The coin icon goes at once because RewardFlights shows the coins from here on;
            // IsFlyingElsewhere then keeps the dialog waiting for them.
            Destroy(icon.GameObject);
            _flown.Add(coins);
            RewardFlights.Fly(Runtime, coins);
            return;
        }
        if (icon.Reward is not { } reward || DestinationOf(reward, targets) is not { } destination)
        {
            // An icon left in its row would count as still flying in HasFlyingRewards and hold up
            // the exit.
            Destroy(icon.GameObject);
            return;
        }
        var flight = icon.FlyTo(destination.Transform, static landed => Destroy(landed.GameObject));
        if (_animationCurve is not null)
            flight.MoveCurve = _animationCurve;
        if (_customRunTime > 0)
            flight.RunTime = _customRunTime;
    }

    /// <summary>
    /// Takes the first target of the reward's kind whose destination is still alive, so a dead one
    /// is passed over for a later match; null when none is left.
    /// </summary>
    private static RectTransform? DestinationOf(Reward reward, IReadOnlyList<EventRewardTypeFlyToInfo> targets) =>
        targets.FirstOrDefault(info => info.RewardType == KindOf(reward) && info.Destination.IsAlive())?.Destination;

    private static EventRewardType KindOf(Reward reward) => reward switch
    {
        CoinsReward => EventRewardType.Coins,
        _ => EventRewardType.None,
    };

    /// <summary>
    /// With no RewardUIManager nothing counts as flying, so the claim routine can finish.
    /// </summary>
    protected override bool IsFlyingElsewhere() => RewardUIManager.Instance?.HasActiveRewards() == true;

    protected override void OnRewardsLeft() => ClearPending();

    public override void OnDoneDestroyDialog()
    {
        // Clears again at the done state, which the animator reports separately from the end of
        // the claim routine.
        ClearPending();
        // The callback is taken out before it is called, so a second pass through here reports
        // nothing; it gets its own copy of the reward list.
        var done = _onDoneActionNew;
        _onDoneActionNew = null;
        done?.Invoke(NextRewardPresentationType, [.. _rewards], EventRewardDialogDoneStatus.NONE);
        DestroyDialog(true);
    }

    protected override void Shimmer(RewardIcon icon) => icon.Shimmer();

    protected override void Update()
    {
        base.Update();
        if (_timeToAcceptRewards < 0)
            return;
        _timeRunning += Runtime.Time.DeltaTime;
        // Called on every frame once the time is up; the base class ignores repeats after the
        // first accepted claim.
        if (_timeRunning >= _timeToAcceptRewards)
            AcceptRewards();
    }

    /// <summary>The counters show every reward that did not fly; a flying one is cleared when it lands.</summary>
    private void ClearPending()
    {
        foreach (var reward in _rewards.Where(r => !_flown.Contains(r)))
            CurrencyUITracker.Existing?.ClearPending(reward);
    }
}
