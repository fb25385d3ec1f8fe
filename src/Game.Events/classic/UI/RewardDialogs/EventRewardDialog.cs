using System.Collections;
using Engine.Animation;
using Engine.Logging;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The plain reward dialog: rewards already granted, laid out in rows, animated in one after another, claimed once (with a
/// tap, or by itself after a set time) and each icon sent on its way; once all have left it reports to its done callback and
/// removes itself. The back key and its scene unloading end it too, reporting once. It never grants anything. Set up with an event's reward records it shows the events' icons and flies them
/// to their places on the main-menu screen; set up with granted rewards it shows the rewards' own icons and flies them to their
/// counters on the current screen.</summary>
public partial class EventRewardDialog : IEventRewardDialog, IPlainRewardDialog
{
    public const int PopulateStateIndex = 2;
    public const int DoneStateIndex = 6;
    public const float DefaultIconSize = 256;
    private const float IconShowInterval = 0.1f;

    private RewardsShown? _shown;
    private List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;
    private float _timeToAcceptRewards = -1;
    private float _timeRunning;
    private AnimationCurve? _animationCurve;
    private float _customRunTime = -1;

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
    public string RewardString { get; set; } = "{0}";
    public int MaxIconsPerRow { get; set; } = 3;
    public List<HorizontalLayoutGroup> RewardRows { get; set; } = [];
    public EventRewardPresentationType NextRewardPresentationType { get; set; } = EventRewardPresentationType.DIALOG_AUTO;

    /// <summary>The claim button: its tap claims.</summary>
    public Button? ClaimButton { get; set; }

    /// <summary>The layer over the dialog that event icons fly across.</summary>
    public RectTransform? FlyingLayer { get; set; }

    /// <summary>The size of the icons of granted rewards.</summary>
    public float IconSize { get; set; } = DefaultIconSize;

    /// <summary>The sound of the dialog coming in; with options, one of them chosen at random instead.</summary>
    public string DialogShowSfx { get; set; } = "";
    public List<string> DialogShowSfxOptions { get; set; } = [];
    public string AcceptRewardSfx { get; set; } = "";

    /// <summary>Every icon made for the rewards, in reward order.</summary>
    public IReadOnlyList<Component> RewardIcons => _shown?.Icons ?? [];

    /// <summary>The granted rewards of a set-up with rewards; none otherwise.</summary>
    public IReadOnlyList<Reward> Rewards => _shown is GrantedRewardsShown granted ? granted.Rewards : [];

    /// <summary>Copies of the reward records of an event's set-up; none otherwise.</summary>
    public IReadOnlyList<EventRewardParameter> EventRewards => _shown is EventRewardsShown events ? events.Rewards : [];

    /// <summary>Whether the dialog was set up with an event's reward records.</summary>
    public bool ShowsEventRewards => _shown is EventRewardsShown;

    public bool AnimateMenuBar { get; private set; }

    /// <summary>Set once every icon has come in.</summary>
    public bool CanClaim { get; private set; }

    /// <summary>Set by the first claim; later claims do nothing.</summary>
    public bool AcceptedRewards { get; private set; }

    protected override void Awake()
    {
        foreach (var row in RewardRows)
            row.GameObject.SetActive(false);
        base.Awake();
        ClaimButton?.OnClick.AddListener(AcceptRewards);
    }

    /// <summary>The event framework's form: shows copies of the records with the events' icons.</summary>
    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        if (RefusesOtherKind<EventRewardsShown>())
            return;
        SetUpRows(new EventRewardsShown(this, [.. rewardsToGive.Select(static r => r.Clone())], onDoneAction), titleText, rewardFlyToInfos, animateMenuBar);
    }

    /// <summary>The granted rewards' form; the title is passed on only when the dialog has a title line and one is given.</summary>
    public void SetUpDialog(Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? onDoneAction, List<Reward> rewardsToGive,
        string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey) =>
        SetUpDialog_ExternalLoc(onDoneAction, rewardsToGive, EventTitleText is not null && !string.IsNullOrEmpty(titleText) ? titleText : null,
            rewardFlyToInfos, animateMenuBar, sourceKey);

    /// <summary>The granted rewards' form with a title already in the player's language; the currency counters hold the
    /// rewards back until they have flown or the dialog has gone.</summary>
    public void SetUpDialog_ExternalLoc(Action<EventRewardPresentationType, List<Reward>, EventRewardDialogDoneStatus>? onDoneAction, List<Reward> rewardsToGive,
        string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        if (RefusesOtherKind<GrantedRewardsShown>())
            return;
        foreach (var reward in rewardsToGive)
            CurrencyUITracker.Instance?.AddToPending(reward);
        SetUpRows(new GrantedRewardsShown(this, [.. rewardsToGive], onDoneAction), titleText, rewardFlyToInfos, animateMenuBar);
    }

    /// <summary>A dialog shows one kind of reward: a set-up of the other kind is refused, logged.</summary>
    private bool RefusesOtherKind<TShown>() where TShown : RewardsShown
    {
        if (_shown is null or TShown)
            return false;
        Log.Warning("[" + GetType().Name + "] Already set up with " + _shown.Kind + "; the new set-up is not shown");
        return true;
    }

    /// <summary>Keeps the rewards and where they fly, sets the title (when one is given) and the reward count, lays the icons out
    /// and listens for the animator's populate and done states.</summary>
    private void SetUpRows(RewardsShown shown, string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar)
    {
        _shown = shown;
        _rewardFlyToInfos = rewardFlyToInfos;
        if (EventTitleText is not null && !string.IsNullOrEmpty(titleText))
            EventTitleText.Text = titleText;
        if (RewardText is not null)
            RewardText.Text = RewardCountText(RewardString, shown.Count);
        AnimateMenuBar = animateMenuBar;
        SetUpRewards();
        EventRewardDialogAnimatorStateHandler?.AddListener(PopulateStateIndex, OnPopulateAnimateInRewards);
        EventRewardDialogAnimatorStateHandler?.AddListener(DoneStateIndex, OnDoneDestroyDialog);
    }

    /// <summary>One icon per reward while the rows have room, each hidden until the dialog animates it in.</summary>
    public virtual void SetUpRewards()
    {
        if (_shown is not { } shown)
            return;
        shown.ClearIcons();
        for (var i = 0; i < MaxIconsPerRow * RewardRows.Count && i < shown.Count; i++)
        {
            var row = RewardRows[i / MaxIconsPerRow];
            row.GameObject.SetActive(true);
            shown.AddHiddenIcon(i, row);
        }
    }

    /// <summary>Forgets the icons made so far, for a layout of its own.</summary>
    protected void ClearRewardIcons() => _shown?.ClearIcons();

    /// <summary>The hidden icon of the event's reward at <paramref name="index"/> under <paramref name="parent"/>, for a layout of its
    /// own; none (logged) when the events have no icon for it, or the dialog shows no event rewards.</summary>
    protected BaseEventRewardIcon? AddHiddenEventIcon(int index, Transform parent) => (_shown as EventRewardsShown)?.AddHiddenIcon(index, parent);

    public override void OpenDialog()
    {
        EventRewardDialogAnimator?.SetTrigger(ShowRewardDialogTrigger);
        if (ChooseShowSound() is { Length: > 0 } sound)
            SoundManager.SoundManager.TryPlaySingle(sound);
        base.OpenDialog();
    }

    private string ChooseShowSound() =>
        DialogShowSfxOptions.Count > 0 ? DialogShowSfxOptions[Runtime.Random.Range(0, DialogShowSfxOptions.Count)] : DialogShowSfx;

    public virtual void OnPopulateAnimateInRewards() => StartRoutine(AnimateInRewardsCoroutine());

    public virtual IEnumerator AnimateInRewardsCoroutine()
    {
        for (var i = 0; _shown is { } shown && i < shown.Icons.Count; i++)
        {
            shown.ShowIcon(i);
            yield return new WaitForSeconds(IconShowInterval);
        }
        CanClaim = true;
        EventRewardDialogAnimator?.SetTrigger(AllowRewardClaimTrigger);
        DiagonalRewardShimmer();
    }

    /// <summary>Claims once: each icon flies to the destination of its kind, or leaves where it is when the dialog was given
    /// nowhere to fly; the dialog exits when all have left. An event's rewards are claimed only once all have come in.</summary>
    public virtual void AcceptRewards()
    {
        if (!(CanClaim || _shown is { ClaimsWhileComingIn: true }) || AcceptedRewards)
            return;
        AcceptedRewards = true;
        EventRewardDialogAnimator?.SetTrigger(WaitForFlyingRewardsTrigger);
        _shown?.OnClaim();
        foreach (var row in RewardRows)
            row.Enabled = false;
        StartRoutine(ClaimRoutine());
    }

    private IEnumerator ClaimRoutine()
    {
        var count = _shown?.Icons.Count ?? 0;
        if (_rewardFlyToInfos is not { Count: > 0 } targets)
        {
            for (var i = 0; i < count; i++)
                _shown!.LeaveInPlace(i);
            yield return new WaitForSeconds(IconShowInterval);
        }
        else
        {
            for (var i = 0; i < count; i++)
                _shown!.SendHome(i, targets);
            while (HasFlyingRewards())
                yield return null;
        }
        _shown?.OnRewardsLeft();
        EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
    }

    public virtual bool HasFlyingRewards() => RewardRows.Any(row => row.Transform.ChildCount > 0) || _shown?.IsFlyingElsewhere() == true;

    /// <summary>Reports to the done callback (once) with the dialog's copies of the rewards, then removes the dialog.</summary>
    public virtual void OnDoneDestroyDialog()
    {
        _shown?.ReportDone();
        DestroyDialog(_shown?.EnablesMenuInputWhenDone == true);
    }

    /// <summary>The back key ends the dialog at once, with its rewards counted on the menu, unless they are already on their way
    /// home, which ends it by itself.</summary>
    public override void Dismiss()
    {
        if (AcceptedRewards)
            return;
        ShowBalancesOnMenu();
        OnDoneDestroyDialog();
    }

    /// <summary>A dialog taken away from outside (its scene unloading) still reports once.</summary>
    protected override void OnDestroy()
    {
        _shown?.ReportDone();
        base.OnDestroy();
    }

    /// <summary>A wave of shimmers from the last icon towards the first, one icon per delay.</summary>
    public void DiagonalRewardShimmer() => StartRoutine(DoDiagonalRewardShimmer());

    private IEnumerator DoDiagonalRewardShimmer()
    {
        if (_shown is not { } shown)
            yield break;
        foreach (var index in ShimmerOrder(shown.Icons.Count, MaxIconsPerRow))
        {
            if (shown.Icons[index].IsAlive())
                shown.Shimmer(index);
            yield return new WaitForSeconds(RewardIconShimmerDelay);
        }
    }

    /// <summary>Claims by itself <paramref name="time"/> seconds from now; the claim button can be switched off meanwhile.</summary>
    public void AutoContinue(float time, bool disableClaimButton)
    {
        _timeToAcceptRewards = time;
        _timeRunning = 0;
        if (disableClaimButton && ClaimButton is not null)
            ClaimButton.Interactable = false;
    }

    public void HideTitle() => EventTitleText?.GameObject.SetActive(false);

    public void HideRewardText() => RewardText?.GameObject.SetActive(false);

    public void HideClickToOpenText() => ClickToOpenText?.GameObject.SetActive(false);

    /// <summary>The curve of the granted rewards' flights.</summary>
    public void SetAnimationCurve(AnimationCurve animationCurve) => _animationCurve = animationCurve;

    /// <summary>The run time of the granted rewards' flights, when positive.</summary>
    public void SetCustomRewardRunTime(float time) => _customRunTime = time;

    public void PlaySFXAnimationEvent(string sfxName)
    {
        if (!string.IsNullOrEmpty(sfxName))
            SoundManager.SoundManager.TryPlayRestart(sfxName);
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

    /// <summary>The icons' indices in shimmer order: breadth first from the last icon, up a row then left a column, the first
    /// step up from the last row's start jumping to the last column of the row above.</summary>
    public static List<int> ShimmerOrder(int icons, int perRow)
    {
        var order = new List<int>();
        if (icons == 0 || perRow <= 0)
            return order;
        var rowsUsed = icons / perRow + (icons % perRow > 0 ? 1 : 0);
        int? Cell(int row, int col) => row < 0 || col < 0 || col >= perRow || row * perRow + col >= icons ? null : row * perRow + col;
        var start = icons - 1;
        var startCol = start % perRow;
        var now = new Queue<(int Row, int Col)>();
        var later = new Queue<(int Row, int Col)>();
        var visited = new HashSet<int> { start };
        now.Enqueue((start / perRow, startCol));
        while (now.Count > 0)
        {
            var (row, col) = now.Dequeue();
            order.Add(Cell(row, col)!.Value);
            (int Row, int Col)[] neighbours = [(row - 1, col), (row, col - 1)];
            if (startCol <= perRow && rowsUsed >= 2)
            {
                neighbours[0] = (row - 1, perRow - 1);
                startCol = 9999;
            }
            foreach (var (r, c) in neighbours)
                if (Cell(r, c) is { } index && visited.Add(index))
                    later.Enqueue((r, c));
            if (now.Count == 0)
                (now, later) = (later, now);
        }
        return order;
    }
}
