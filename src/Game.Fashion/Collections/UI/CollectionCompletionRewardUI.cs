using Engine.UI;

namespace Collection;

/// <summary>The completion panel of a collection section: the reward of the collection's next milestone, with a Claim button once
/// the collection reaches the milestone's goal, and "Reward claimed" after the last one. A milestone without a reward shows nothing.</summary>
public sealed class CollectionCompletionRewardUI : Component
{
    public const string ClaimedText = "Reward claimed";
    private const float IconSize = 70;

    private SingleCollection? _collection;
    private RectTransform? _iconSlot;
    private Reward? _shownReward;
    private int _shownClaims = -1;

    public Button? ClaimButton { get; private set; }

    /// <summary>A milestone with a reward is still to be claimed.</summary>
    public bool IsRewardPending => _shownReward is not null;
    public TextElement? StatusText { get; private set; }

    public static CollectionCompletionRewardUI Create(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("CompletionReward", parent, x, y, 260, 90);
        var panel = rect.GameObject.AddComponent<CollectionCompletionRewardUI>();
        panel._iconSlot = UiParts.Rect("RewardIcon", rect, -90, 0, IconSize, IconSize);
        panel.ClaimButton = UiParts.Button(rect, "Claim", "Claim", 45, 0, 170);
        panel.ClaimButton.OnClick.AddListener(() => panel.Claim());
        panel.StatusText = UiParts.Label(UiParts.Rect("Status", rect, 45, 0, 170, 60), "", 26, bold: false);
        return panel;
    }

    public void Show(SingleCollection collection)
    {
        _collection = collection;
        _shownClaims = -1;
        Refresh();
    }

    /// <summary>Grants the milestone's reward, records the claim and shows the reward; false when nothing can be claimed.</summary>
    public bool Claim()
    {
        if (_collection is null || MilestoneClaim.Claim(_collection) is not { } reward)
            return false;
        CollectionManager.Existing?.ShowRewardDialog(reward);
        Refresh();
        return true;
    }

    protected override void Update()
    {
        if (_collection is not null && CollectionManager.Existing?.GetRewardsCollected(_collection.GetCollectionID()) != _shownClaims)
            Refresh();
        if (_collection is not null && ClaimButton is not null && _shownReward is not null)
            ClaimButton.Interactable = _collection.CanClaimRewards();
    }

    private void Refresh()
    {
        if (_collection is null || ClaimButton is null || StatusText is null)
            return;
        _shownClaims = CollectionManager.Existing?.GetRewardsCollected(_collection.GetCollectionID()) ?? 0;
        var reward = _collection.GetConfig().GetCurrentMilestone()?.Reward;
        var everyClaimDone = _shownClaims > 0 && _collection.AreAllRewardsClaimed();
        ShowIcon(reward);
        ClaimButton.GameObject.SetActive(reward is not null);
        StatusText.GameObject.SetActive(everyClaimDone);
        StatusText.Text = everyClaimDone ? ClaimedText : "";
    }

    private void ShowIcon(Reward? reward)
    {
        if (ReferenceEquals(reward, _shownReward) || _iconSlot is null)
            return;
        foreach (var child in _iconSlot.Transform.Children.ToList())
            Destroy(child.GameObject);
        _shownReward = reward;
        _iconSlot.GameObject.SetActive(reward is not null);
        if (reward is not null)
            RewardsManager.Instance?.CreateRewardIcon(reward, _iconSlot);
    }
}
