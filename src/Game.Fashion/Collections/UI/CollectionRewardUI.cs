using System.Globalization;
using Engine.UI;

namespace Collection;

/// <summary>The completion-reward strip of a collection with milestones: progress with the next milestone's reward, the claim
/// once the milestone is reached, or "claimed" after the last one. A tap on a chest reward lists its contents in a bubble.</summary>
public sealed class CollectionRewardUI : Component
{
    private Collection? _collection;
    private bool _isClaimable;
    private RewardIcon? _claimableRewardIcon;
    private RewardIcon? _inProgressRewardIcon;
    private (int Count, int Total) _shownProgress = (-1, -1);

    public GameObject? InProgressParent { get; set; }
    public GameObject? ClaimParent { get; set; }
    public GameObject? ClaimedParent { get; set; }
    public Image? ProgressBarFill { get; set; }
    public TextElement? ProgressLabel { get; set; }
    public RectTransform? InProgressRewardIconParent { get; set; }
    public RectTransform? ClaimableRewardIconParent { get; set; }
    public Button? ClaimButton { get; set; }
    public Button? ShowPopupButton { get; set; }
    public bool UseUpgradeCount { get; set; }
    public RewardsBubble? LowerRewardsBubble { get; set; }
    public bool HideReward { get; set; } = true;

    public Collection? Collection => _collection;

    protected override void Awake()
    {
        ClaimButton?.OnClick.AddListener(Claim);
        ShowPopupButton?.OnClick.AddListener(ShowPopup);
    }

    public void Initialize(Collection collection, bool isClaimable)
    {
        _collection = collection;
        _isClaimable = isClaimable;
        _shownProgress = (-1, -1);
        Refresh();
    }

    public bool ShouldShowLowerRewardsBubble() => true;

    /// <summary>The reward of the milestone to claim next; none once every milestone is claimed.</summary>
    public Reward? CurrentReward() => _collection?.GetConfig().GetCurrentMilestone()?.Reward;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_collection is null)
            return;
        if (!HideReward && _isClaimable && _collection.AreAllRewardsClaimed())
            ShowState(claimed: true);
        else if (!HideReward && _isClaimable && _collection.CanClaimRewards())
            ShowClaimable();
        else
            ShowProgress();
    }

    private void ShowProgress()
    {
        ShowState(progress: true);
        var (count, total) = UseUpgradeCount
            ? (_collection!.GetCurrentUpgradeCount(), _collection.GetTotalUpgradeCount())
            : (_collection!.CalculateCollectedCount(), _collection.GetTotalItemCount());
        if (_shownProgress != (count, total))
        {
            _shownProgress = (count, total);
            if (ProgressLabel is not null)
                ProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, total);
            if (ProgressBarFill is not null)
                ProgressBarFill.FillAmount = total <= 0 ? 0 : Math.Clamp((float)count / total, 0, 1);
        }
        if (!HideReward)
            _inProgressRewardIcon = IconOf(_inProgressRewardIcon, InProgressRewardIconParent);
    }

    private void ShowClaimable()
    {
        ShowState(claimable: true);
        _claimableRewardIcon = IconOf(_claimableRewardIcon, ClaimableRewardIconParent);
    }

    private void ShowState(bool progress = false, bool claimable = false, bool claimed = false)
    {
        ShowPopupButton?.GameObject.SetActive(!claimed);
        ClaimParent?.SetActive(claimable);
        ClaimedParent?.SetActive(claimed);
        InProgressParent?.SetActive(progress);
    }

    /// <summary>The current reward's icon under the parent, made again only when the milestone's reward changed.</summary>
    private RewardIcon? IconOf(RewardIcon? shown, RectTransform? parent)
    {
        var reward = CurrentReward();
        if (parent is null || (shown is not null && shown.IsAlive() && ReferenceEquals(shown.Reward, reward)))
            return shown;
        if (shown is not null && shown.IsAlive())
            Destroy(shown.GameObject);
        return reward is null ? null : RewardsManager.Instance?.CreateRewardIcon(reward, parent);
    }

    /// <summary>Grants the milestone's reward and shows it; nothing while the milestone is not reached.</summary>
    public void Claim()
    {
        if (_collection is null || !_collection.CanClaimRewards() || MilestoneClaim.Claim(_collection) is not { } reward)
            return;
        CollectionManager.Existing?.ShowRewardDialog(reward);
        Refresh();
    }

    /// <summary>A chest reward lists its contents in the lower bubble; other rewards show nothing.</summary>
    public void ShowPopup()
    {
        if (CurrentReward() is ChestReward chest && LowerRewardsBubble is not null && ShouldShowLowerRewardsBubble())
            LowerRewardsBubble.Show([.. chest.GetRewards()]);
    }
}
