using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>What the plain reward dialogs share: granted rewards laid out in rows, animated in one after another, claimed once,
/// each icon sent on its way, and the exit once all have left. The kind of reward and of icon is the subclass's.</summary>
public abstract class RewardRowsDialog<TReward, TIcon> : IEventRewardDialog where TIcon : Component
{
    public const int PopulateStateIndex = 2;
    public const int DoneStateIndex = 6;
    protected const float IconShowInterval = 0.1f;

    protected readonly List<TIcon> _rewardIcons = [];
    protected readonly List<TReward> _rewards = [];
    private List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;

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
    public EventRewardPresentationType NextRewardPresentationType { get; set; } = EventRewardPresentationType.DIALOG_AUTO;
    public string AcceptRewardSfx { get; set; } = "";

    public IReadOnlyList<TIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<TReward> Rewards => _rewards;
    public bool AnimateMenuBar { get; private set; }

    /// <summary>Set once every icon has come in.</summary>
    public bool CanClaim { get; private set; }

    /// <summary>Set by the first claim; later claims do nothing.</summary>
    public bool AcceptedRewards { get; private set; }

    /// <summary>The sound of the dialog coming in, chosen as it opens; none plays nothing.</summary>
    protected abstract string? ChooseShowSound();

    /// <summary>Whether a claim is taken now; a claim refused here may come again.</summary>
    protected virtual bool MayClaim => true;

    protected override void Awake()
    {
        foreach (var row in RewardRows)
            row.GameObject.SetActive(false);
        base.Awake();
    }

    /// <summary>Keeps the rewards and where they fly, sets the title (when one is given) and the reward count, lays the icons out
    /// and listens for the animator's populate and done states.</summary>
    protected void SetUpRows(IEnumerable<TReward> rewards, string? titleText, List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar)
    {
        _rewards.Clear();
        _rewards.AddRange(rewards);
        _rewardFlyToInfos = rewardFlyToInfos;
        if (EventTitleText is not null && !string.IsNullOrEmpty(titleText))
            EventTitleText.Text = titleText;
        if (RewardText is not null)
            RewardText.Text = string.Format(CultureInfo.CurrentCulture, RewardString, _rewards.Count);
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
            AddHiddenIcon(_rewards[i], row);
        }
    }

    /// <summary>Adds the reward's icon under <paramref name="row"/> to the icons, hidden.</summary>
    protected abstract void AddHiddenIcon(TReward reward, HorizontalLayoutGroup row);

    public override void OpenDialog()
    {
        EventRewardDialogAnimator?.SetTrigger(ShowRewardDialogTrigger);
        if (ChooseShowSound() is { Length: > 0 } sound)
            SoundManager.SoundManager.TryPlaySingle(sound);
        base.OpenDialog();
    }

    public virtual void OnPopulateAnimateInRewards() => StartRoutine(AnimateInRewardsCoroutine());

    public virtual IEnumerator AnimateInRewardsCoroutine()
    {
        foreach (var icon in _rewardIcons)
        {
            ShowIcon(icon);
            yield return new WaitForSeconds(IconShowInterval);
        }
        CanClaim = true;
        EventRewardDialogAnimator?.SetTrigger(AllowRewardClaimTrigger);
        DiagonalRewardShimmer();
    }

    protected abstract void ShowIcon(TIcon icon);

    /// <summary>Claims once: each icon flies to the destination of its kind, or leaves where it is when the dialog was given
    /// nowhere to fly; the dialog exits when all have left.</summary>
    public virtual void AcceptRewards()
    {
        if (!MayClaim || AcceptedRewards)
            return;
        AcceptedRewards = true;
        EventRewardDialogAnimator?.SetTrigger(WaitForFlyingRewardsTrigger);
        OnClaim();
        foreach (var row in RewardRows)
            row.Enabled = false;
        StartRoutine(ClaimRoutine());
    }

    /// <summary>The claim's own sound and controls, as it starts.</summary>
    protected abstract void OnClaim();

    private IEnumerator ClaimRoutine()
    {
        if (_rewardFlyToInfos is not { Count: > 0 } targets)
        {
            foreach (var icon in _rewardIcons)
                LeaveInPlace(icon);
            yield return new WaitForSeconds(IconShowInterval);
        }
        else
        {
            foreach (var icon in _rewardIcons)
                SendHome(icon, targets);
            while (HasFlyingRewards())
                yield return null;
        }
        OnRewardsLeft();
        EventRewardDialogAnimator?.SetTrigger(ExitRewardDialogTrigger);
    }

    protected abstract void LeaveInPlace(TIcon icon);

    protected abstract void SendHome(TIcon icon, IReadOnlyList<EventRewardTypeFlyToInfo> targets);

    /// <summary>Every icon has left, just before the dialog exits.</summary>
    protected virtual void OnRewardsLeft()
    {
    }

    public virtual bool HasFlyingRewards() => RewardRows.Any(row => row.Transform.ChildCount > 0) || IsFlyingElsewhere();

    /// <summary>Whether rewards sent home are still on their way outside the rows.</summary>
    protected abstract bool IsFlyingElsewhere();

    public abstract void OnDoneDestroyDialog();

    /// <summary>A wave of shimmers from the last icon towards the first, one icon per delay.</summary>
    public void DiagonalRewardShimmer() => StartRoutine(DoDiagonalRewardShimmer());

    private IEnumerator DoDiagonalRewardShimmer()
    {
        foreach (var icon in ShimmerOrder(_rewardIcons.Count, MaxIconsPerRow).Select(i => _rewardIcons[i]))
        {
            if (icon.IsAlive())
                Shimmer(icon);
            yield return new WaitForSeconds(RewardIconShimmerDelay);
        }
    }

    protected abstract void Shimmer(TIcon icon);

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
