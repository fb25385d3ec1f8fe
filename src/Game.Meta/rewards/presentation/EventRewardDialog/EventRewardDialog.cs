/*
 * Runs a reward presentation as a chain of animator states, coroutines and one final callback.
 * SetUpDialog stores the rewards, marks them pending on the currency tracker, builds the icons and
 * listens for two animator states; OpenDialog then fires the trigger that starts the animation.
 * The populate state reveals the icons and allows the claim, and AcceptRewards, reached by a tap
 * or by the timer in Update, sends the icons off and triggers the exit. The done state reports to
 * the caller and destroys the dialog. Set-up has to come before opening, since the state listeners
 * are added there.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common.Rewards;

/// <summary>The plain reward dialog: rewards the caller has already granted, laid out in rows, shown one after another, claimed
/// with a tap (or by itself after a set time), flown to their counters on the current screen; then it reports and removes
/// itself. It never grants anything.</summary>
public class EventRewardDialog : IEventRewardDialog
{
    public const int PopulateStateIndex = 2;
    public const int DoneStateIndex = 6;
    public const float DefaultIconSize = 256;
    private const float IconShowInterval = 0.1f;

    private readonly List<RewardIcon> _rewardIcons = [];
    private readonly List<Reward> _rewards = [];
    /// <summary>
    /// Rewards handed to RewardFlights, which ClearPending must leave alone so that their counters
    /// do not jump ahead of the flight.
    /// </summary>
    private readonly HashSet<Reward> _flown = [];
    private List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;
    /// <summary>
    /// Negative means no automatic claim; AutoContinue sets it.
    /// </summary>
    private float _timeToAcceptRewards = -1;
    private float _timeRunning;
    private bool _acceptedRewards;
    private AnimationCurve? _animationCurve;
    /// <summary>
    /// Zero or less keeps each flight's own run time.
    /// </summary>
    private float _customRunTime = -1;
    private Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? _onDoneActionNew;

    public Animator? EventRewardDialogAnimator { get; set; }
    public AnimatorStateHandler? EventRewardDialogAnimatorStateHandler { get; set; }
    public string ShowRewardDialogTrigger { get; set; } = "ShowRewardDialog";
    public string AllowRewardClaimTrigger { get; set; } = "AllowRewardClaim";
    public string ExitRewardDialogTrigger { get; set; } = "ExitRewardDialog";
    public string WaitForFlyingRewardsTrigger { get; set; } = "WaitForFlyingRewards";
    public float RewardIconShimmerDelay { get; set; } = 0.33f;
    public TextElement? EventTitleText { get; set; }
    public TextElement? RewardText { get; set; }
    public TextElement? ClickToOpenText { get; set; }
    public Button? TapToClaimButton { get; set; }
    public string RewardString { get; set; } = "{0}";
    public int MaxIconsPerRow { get; set; } = 3;
    public float IconSize { get; set; } = DefaultIconSize;
    public List<HorizontalLayoutGroup> RewardRows { get; set; } = [];
    public EventRewardPresentationType NextRewardPresentationType { get; set; } = EventRewardPresentationType.DIALOG_AUTO;
    public List<string> DialogShowSfxOptions { get; set; } = [];
    public string AcceptRewardSfx { get; set; } = "";

    public IReadOnlyList<RewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<Reward> Rewards => _rewards;
    public bool AnimateMenuBar { get; private set; }
    public bool AcceptedRewards => _acceptedRewards;

    protected override void Awake()
    {
        // Rows start hidden, and SetUpRewards shows only those that receive a reward.
        foreach (var row in RewardRows)
            row.GameObject.SetActive(false);
        base.Awake();
    }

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
        _rewards.Clear();
        // The list is copied, so later changes to the caller's list affect neither the icons nor
        // the final report.
        _rewards.AddRange(rewardsToGive);
        _rewardFlyToInfos = rewardFlyToInfos;
        if (EventTitleText is not null && !string.IsNullOrEmpty(titleText))
            EventTitleText.Text = titleText;
        // Counts all the rewards, including those that get no icon: with the default "{0}" and
        // seven rewards the label reads "7".
        if (RewardText is not null)
            RewardText.Text = string.Format(CultureInfo.CurrentCulture, RewardString, rewardsToGive.Count);
        AnimateMenuBar = animateMenuBar;
        // Every reward is marked pending before anything is shown; ClearPending, or the coin
        // flight, ends that state later.
        foreach (var reward in _rewards)
            CurrencyUITracker.Instance?.AddToPending(reward);
        SetUpRewards();
        EventRewardDialogAnimatorStateHandler?.AddListener(PopulateStateIndex, OnPopulateAnimateInRewards);
        EventRewardDialogAnimatorStateHandler?.AddListener(DoneStateIndex, OnDoneDestroyDialog);
    }

    /// <summary>One icon per reward while the rows have room, each hidden at once until the dialog animates it in.</summary>
    public virtual void SetUpRewards()
    {
        _rewardIcons.Clear();
        // With 3 icons per row and 2 rows, index 4 lands in the second row (4 / 3 = 1) and a
        // seventh reward gets no icon. It still stays in the reward list, so it is cleared and
        // reported like the others.
        for (var i = 0; i < MaxIconsPerRow * RewardRows.Count && i < _rewards.Count; i++)
        {
            var row = RewardRows[i / MaxIconsPerRow];
            row.GameObject.SetActive(true);
            // A reward for which no icon can be made is passed over, so positions in the icon list
            // need not match those in the reward list.
            if (RewardsManager.Instance?.CreateRewardIcon(_rewards[i], row.GetComponent<RectTransform>()!) is not { } icon)
                continue;
            icon.SetSize(new Vector2(IconSize, IconSize));
            _rewardIcons.Add(icon);
            icon.ImmediatelyHideIcon();
        }
    }

    public override void OpenDialog()
    {
        EventRewardDialogAnimator?.SetTrigger(ShowRewardDialogTrigger);
        if (DialogShowSfxOptions.Count > 0)
            SoundManager.SoundManager.TryPlaySingle(DialogShowSfxOptions[Runtime.Random.Range(0, DialogShowSfxOptions.Count)]);
        base.OpenDialog();
    }

    /// <summary>Claims by itself <paramref name="time"/> seconds from now; the claim button can be switched off meanwhile.</summary>
    public void AutoContinue(float time, bool disableClaimButton)
    {
        // A time of zero claims on the next Update, and a negative one turns the timer off.
        // Disabling the button does not stop the timer, which calls AcceptRewards directly.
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

    public virtual void OnPopulateAnimateInRewards() => StartRoutine(AnimateInRewardsCoroutine());

    public virtual IEnumerator AnimateInRewardsCoroutine()
    {
        // The pause comes before each icon but the first, and once more after the last. Three
        // icons appear at about 0, 0.1 and 0.2 seconds and the claim is allowed at 0.3; with no
        // icons it is allowed at once.
        for (var i = 0; i < _rewardIcons.Count; i++)
        {
            if (i > 0)
                yield return new WaitForSeconds(IconShowInterval);
            _rewardIcons[i].ShowIcon(false, RewardIcon.SparkleType.NONE);
        }
        if (_rewardIcons.Count > 0)
            yield return new WaitForSeconds(IconShowInterval);
        EventRewardDialogAnimator?.SetTrigger(AllowRewardClaimTrigger);
        DiagonalRewardShimmer();
    }

    /// <summary>Claims once: each icon flies to its counter, or leaves where it is without a destination; the dialog exits when all have left.</summary>
    public virtual void AcceptRewards()
    {
        // A tap and the timer can both get here, and Update keeps calling once the time is up, so
        // only the first call may start the routine.
        if (_acceptedRewards)
            return;
        _acceptedRewards = true;
        EventRewardDialogAnimator?.SetTrigger(WaitForFlyingRewardsTrigger);
        if (!string.IsNullOrEmpty(AcceptRewardSfx))
            SoundManager.SoundManager.TryPlaySingle(AcceptRewardSfx);
        // Switching off the layout groups keeps the remaining icons in place while others leave
        // their row.
        foreach (var row in RewardRows)
            row.Enabled = false;
        StartRoutine(AcceptRoutine());
    }

    private IEnumerator AcceptRoutine()
    {
        // With no destinations at all nothing flies, not even coins: the icons hide together, and
        // after 0.1 seconds every reward is cleared from pending and the exit begins.
        if (_rewardFlyToInfos is not { Count: > 0 })
        {
            foreach (var icon in _rewardIcons)
                icon.HideIcon(false);
            yield return new WaitForSeconds(IconShowInterval);
            ClearPending();
            EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
            yield break;
        }
        foreach (var icon in _rewardIcons)
            Fly(icon);
        // Looks again each frame, so the exit trigger waits until the last icon has left.
        while (HasFlyingRewards())
            yield return null;
        ClearPending();
        EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
    }

    /// <summary>Coins burst into the coin counter; a reward with a destination of its kind flies there; any other icon is destroyed.</summary>
    private void Fly(RewardIcon icon)
    {
        // Coins are handled before any destination lookup, as they need no entry of their own in
        // the list. The icon is destroyed and the burst replaces it.
        if (icon.Reward is CoinsReward coins)
        {
            Destroy(icon.GameObject);
            _flown.Add(coins);
            RewardFlights.Fly(Runtime, coins);
            return;
        }
        // Destroying the icon also empties its place in the row, which HasFlyingRewards waits for.
        if (icon.Reward is not { } reward || DestinationOf(reward) is not { } destination)
        {
            Destroy(icon.GameObject);
            return;
        }
        // This reward is not added to the flown set, so ClearPending clears it once all flights
        // are over.
        var flight = icon.FlyTo(destination.Transform, static landed => Destroy(landed.GameObject));
        if (_animationCurve is not null)
            flight.MoveCurve = _animationCurve;
        if (_customRunTime > 0)
            flight.RunTime = _customRunTime;
    }

    /// <summary>
    /// The first entry in list order that matches the kind and whose destination still exists wins;
    /// null means there is none.
    /// </summary>
    private RectTransform? DestinationOf(Reward reward) =>
        _rewardFlyToInfos?.FirstOrDefault(info => info.RewardType == KindOf(reward) && info.Destination.IsAlive())?.Destination;

    /// <summary>
    /// Any reward other than coins counts as None, so an entry of type None serves all of them.
    /// </summary>
    private static EventRewardType KindOf(Reward reward) => reward switch
    {
        CoinsReward => EventRewardType.Coins,
        _ => EventRewardType.None,
    };

    /// <summary>
    /// Any child left in a row counts, and so do rewards the shared RewardUIManager reports as
    /// active.
    /// </summary>
    public virtual bool HasFlyingRewards() =>
        RewardRows.Any(row => row.Transform.ChildCount > 0) || RewardUIManager.Instance?.HasActiveRewards() == true;

    public virtual void OnDoneDestroyDialog()
    {
        ClearPending();
        // The callback is cleared before it is invoked, so entering the done state again cannot
        // report twice. It receives a copy of the rewards and runs before the dialog is destroyed.
        var done = _onDoneActionNew;
        _onDoneActionNew = null;
        done?.Invoke(NextRewardPresentationType, [.. _rewards], EventRewardDialogDoneStatus.NONE);
        DestroyDialog(true);
    }

    /// <summary>A wave of shimmers from the last icon towards the first, one icon a step.</summary>
    public void DiagonalRewardShimmer() => StartRoutine(DoDiagonalRewardShimmer());

    private IEnumerator DoDiagonalRewardShimmer()
    {
        foreach (var index in Common.EventRewardDialog.ShimmerOrder(_rewardIcons.Count, MaxIconsPerRow))
        {
            // A claim can destroy icons while the wave is still running, so each one is checked at
            // its turn.
            if (_rewardIcons[index].IsAlive())
                _rewardIcons[index].Shimmer();
            yield return new WaitForSeconds(RewardIconShimmerDelay);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_timeToAcceptRewards < 0)
            return;
        _timeRunning += Runtime.Time.DeltaTime;
        if (_timeRunning >= _timeToAcceptRewards)
            AcceptRewards();
    }

    /// <summary>The counters show every reward that did not fly; a flying one is cleared when it lands.</summary>
    private void ClearPending()
    {
        // With a coin reward that flew and one other reward, only the other is cleared here. If
        // nothing flew, the set is empty and all are cleared.
        foreach (var reward in _rewards.Where(r => !_flown.Contains(r)))
            CurrencyUITracker.Existing?.ClearPending(reward);
    }
}
