using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The plain event reward dialog: the granted rewards laid out in rows, shown one by one, claimed with one tap and
/// flown to their places on the main-menu screen; it reports to its done callback and removes itself once all have left.</summary>
public class EventRewardDialog : IEventRewardDialog
{
    public const int PopulateStateIndex = 2;
    public const int DoneStateIndex = 6;
    private const float IconShowInterval = 0.1f;

    protected readonly List<BaseEventRewardIcon> _rewardIcons = [];
    protected readonly List<EventRewardParameter> _rewards = [];
    private List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;
    private bool _claimed;

    public Animator? EventRewardDialogAnimator { get; set; }
    public AnimatorStateHandler? EventRewardDialogAnimatorStateHandler { get; set; }
    public string ShowRewardDialogTrigger { get; set; } = "ShowRewardDialog";
    public string AllowRewardClaimTrigger { get; set; } = "AllowRewardClaim";
    public string ExitRewardDialogTrigger { get; set; } = "ExitRewardDialog";
    public string WaitForFlyingRewardsTrigger { get; set; } = "WaitForFlyingRewards";
    public float RewardIconShimmerDelay { get; set; } = 0.33f;
    public TextElement? EventTitleText { get; set; }
    public TextElement? RewardText { get; set; }
    public string RewardString { get; set; } = "{0}";
    public int MaxIconsPerRow { get; set; } = 3;
    public List<HorizontalLayoutGroup> RewardRows { get; set; } = [];
    public RectTransform? FlyingLayer { get; set; }
    public Button? ClaimButton { get; set; }
    public EventRewardPresentationType NextRewardPresentationType { get; set; } = EventRewardPresentationType.DIALOG_AUTO;
    public string DialogShowSfx { get; set; } = "";
    public string AcceptRewardSfx { get; set; } = "";

    public IReadOnlyList<BaseEventRewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<EventRewardParameter> Rewards => _rewards;
    public bool AnimateMenuBar { get; private set; }
    public bool CanClaim { get; private set; }

    protected override void Awake()
    {
        foreach (var row in RewardRows)
            row.GameObject.SetActive(false);
        base.Awake();
        ClaimButton?.OnClick.AddListener(AcceptRewards);
    }

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _onDoneAction = onDoneAction;
        _rewards.Clear();
        _rewards.AddRange(rewardsToGive.Select(r => r.Clone()));
        _rewardFlyToInfos = rewardFlyToInfos;
        if (EventTitleText is not null && !string.IsNullOrEmpty(titleText))
            EventTitleText.Text = titleText;
        if (RewardText is not null)
            RewardText.Text = string.Format(CultureInfo.CurrentCulture, RewardString, rewardsToGive.Count);
        AnimateMenuBar = animateMenuBar;
        SetUpRewards();
        EventRewardDialogAnimatorStateHandler?.AddListener(PopulateStateIndex, OnPopulateAnimateInRewards);
        EventRewardDialogAnimatorStateHandler?.AddListener(DoneStateIndex, OnDoneDestroyDialog);
    }

    /// <summary>One icon per reward while the rows have room, each hidden until the dialog animates it in.</summary>
    public virtual void SetUpRewards()
    {
        _rewardIcons.Clear();
        for (var i = 0; i < MaxIconsPerRow * RewardRows.Count && i < _rewards.Count; i++)
        {
            var row = RewardRows[i / MaxIconsPerRow];
            row.GameObject.SetActive(true);
            MakeHiddenIcon(_rewards[i], row.Transform);
        }
    }

    /// <summary>The reward's icon, listed and hidden, under <paramref name="parent"/>; none (logged) when the dictionary has no icon for it.</summary>
    protected BaseEventRewardIcon? MakeHiddenIcon(EventRewardParameter reward, Transform parent)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
        {
            Engine.Logging.Log.Warning("[" + GetType().Name + "] No icon for the reward " + reward.EventReward + "; it is granted but not shown");
            return null;
        }
        var icon = template.Make(parent);
        _rewardIcons.Add(icon);
        icon.SetIcon(reward, true);
        icon.ImmediatelyHideIcon();
        return icon;
    }

    public override void OpenDialog()
    {
        EventRewardDialogAnimator?.SetTrigger(ShowRewardDialogTrigger);
        if (!string.IsNullOrEmpty(DialogShowSfx))
            SoundManager.SoundManager.TryPlaySingle(DialogShowSfx);
        base.OpenDialog();
    }

    public virtual void OnPopulateAnimateInRewards() => StartRoutine(AnimateInRewardsCoroutine());

    public virtual IEnumerator AnimateInRewardsCoroutine()
    {
        foreach (var icon in _rewardIcons)
        {
            icon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.GLOW);
            yield return new WaitForSeconds(IconShowInterval);
        }
        CanClaim = true;
        EventRewardDialogAnimator?.SetTrigger(AllowRewardClaimTrigger);
        DiagonalRewardShimmer();
    }

    /// <summary>Claims once the icons are in: each flies to the destination of its kind and the dialog exits when all have left.</summary>
    public virtual void AcceptRewards()
    {
        if (!CanClaim || _claimed)
            return;
        _claimed = true;
        EventRewardDialogAnimator?.SetTrigger(WaitForFlyingRewardsTrigger);
        if (!string.IsNullOrEmpty(AcceptRewardSfx))
            SoundManager.SoundManager.TryPlay(AcceptRewardSfx);
        if (ClaimButton is not null)
            ClaimButton.Interactable = false;
        foreach (var row in RewardRows)
            row.Enabled = false;
        StartRoutine(ClaimRoutine());
    }

    private IEnumerator ClaimRoutine()
    {
        if (_rewardFlyToInfos is not { Count: > 0 })
        {
            foreach (var icon in _rewardIcons)
                icon.HideAndDestroy();
            yield return new WaitForSeconds(0.1f);
            EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
            yield break;
        }
        foreach (var icon in _rewardIcons)
            FlyRewardHome(icon, _rewardFlyToInfos, FlyingLayer, MainMenuRewards.Key);
        while (HasFlyingRewards())
            yield return null;
        EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
    }

    public virtual bool HasFlyingRewards() =>
        RewardRows.Any(row => row.Transform.ChildCount > 0)
        || IsAnythingFlying(FlyingLayer);

    public virtual void OnDoneDestroyDialog()
    {
        var done = _onDoneAction;
        _onDoneAction = null;
        done?.Invoke(NextRewardPresentationType, [.. _rewards], EventRewardDialogDoneStatus.NONE);
        DestroyDialog(false);
    }

    /// <summary>A wave of shimmers from the bottom-right icon towards the top left, one icon per delay.</summary>
    public void DiagonalRewardShimmer() => StartRoutine(DoDiagonalRewardShimmer());

    private IEnumerator DoDiagonalRewardShimmer()
    {
        foreach (var icon in ShimmerOrder(_rewardIcons.Count, MaxIconsPerRow).Select(i => _rewardIcons[i]))
        {
            if (icon.IsAlive())
                icon.Shimmer();
            yield return new WaitForSeconds(RewardIconShimmerDelay);
        }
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
