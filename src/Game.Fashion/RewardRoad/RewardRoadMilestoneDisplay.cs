using Engine.UI;

namespace Common;

/// <summary>The card of one main milestone on the reward road: claimed, ready to claim, in progress or not reached, chosen
/// afresh from the crown score and the stored claims. A tap on a ready card claims it; a tap on any other card shows its
/// clothing piece, when it has one, in the piece info dialog.</summary>
public class RewardRoadMilestoneDisplay : Component
{
    protected RewardRoadManager? _rrManager;
    protected RewardRoadMilestone? _milestone;
    protected QVDProfileRewardRoadDisplayController? _rewardRoadDisplayController;
    protected int _currentCrownScore;
    protected int _milestoneIndex;
    protected bool _claimable;

    public Button? ClaimButton { get; set; }
    public RewardRoadMilestoneDisplayOption? ClaimedView { get; set; }
    public RewardRoadMilestoneDisplayOption? ReadyToClaimView { get; set; }
    public RewardRoadMilestoneDisplayOption? InProgressView { get; set; }
    public RewardRoadMilestoneDisplayOption? NotReachedView { get; set; }

    public int MilestoneIndex => _milestoneIndex;
    public bool Claimable => _claimable;

    /// <summary>The view showing now, for tests and tours.</summary>
    public RewardRoadMilestoneDisplayOption? ShownView =>
        new[] { ClaimedView, ReadyToClaimView, InProgressView, NotReachedView }.FirstOrDefault(static v => v is { GameObject.ActiveSelf: true });

    public virtual void Init(QVDProfileRewardRoadDisplayController controller, int index, float width)
    {
        Attach(controller, index);
        if (GetComponent<RectTransform>() is { } rect && GetComponent<AspectRatioFitter>() is { AspectRatio: > 0 } fitter)
            rect.SizeDelta = new System.Numerics.Vector2(width, width / fitter.AspectRatio);
        _milestone = _rrManager?.GetMilestone(index);
        ToggleAllViews(false);
        ToggleViewMode();
    }

    /// <summary>Takes the card's road, controller, index and the controller's crown score.</summary>
    protected void Attach(QVDProfileRewardRoadDisplayController controller, int index)
    {
        _rrManager = RewardRoadManager.Instance;
        _rewardRoadDisplayController = controller;
        _milestoneIndex = index;
        _currentCrownScore = controller.CrownScore;
    }

    public virtual void ReculalateDisplay(RewardRoadMilestone milestone)
    {
        _milestone = milestone;
        _currentCrownScore = _rewardRoadDisplayController?.CrownScore ?? 0;
        ToggleAllViews(false);
        ToggleViewMode();
    }

    public virtual void SetOnClick(int index)
    {
        ClaimButton?.OnClick.RemoveAllListeners();
        ClaimButton?.OnClick.AddListener(() =>
        {
            if (_claimable)
                _rewardRoadDisplayController?.ClaimMilestone(index);
            else
                ShowPieceInfo();
        });
    }

    /// <summary>The first clothing piece of the milestone that a collection holds, in its info dialog; other rewards show nothing.</summary>
    private void ShowPieceInfo()
    {
        if (_milestone is null || Collection.AllCollectionsManager.Existing is not { } collections)
            return;
        var item = _milestone.Rewards.OfType<Fashion.FashionPieceReward>().Select(collections.GetCollectionItem).FirstOrDefault(static i => i is not null);
        if (item is not null)
            Runtime.Singletons.Get<Fashion.FashionDialogs>()?.InstantiateFashionPieceInfoDialog(item, item.Collection.GetPurchaseCurrencies(), null, null, null);
    }

    public virtual void ToggleViewMode()
    {
        _claimable = false;
        if (_rrManager is null || _milestone is null)
            return;
        if (_rrManager.IsMilestoneClaimed(_milestoneIndex))
        {
            ClaimedView?.GameObject.SetActive(true);
            ReadyToClaimView?.GameObject.SetActive(false);
            ClaimedView?.SpawnRewards(_milestone.Rewards, iconsTappable: true);
        }
        else if (_currentCrownScore < _rrManager.TotalCrownsRequiredForMilestone(_milestoneIndex))
        {
            if (_rrManager.CurrentInProgressMilestoneIndex(_currentCrownScore) == _milestoneIndex)
                ToggleInProgressView();
            else
                ToggleNotReachedView();
        }
        else
        {
            _claimable = true;
            ToggleReadyToClaimView();
        }
    }

    public virtual void ToggleReadyToClaimView() => Show(ReadyToClaimView);

    public virtual void ToggleInProgressView() => Show(InProgressView);

    public virtual void ToggleNotReachedView() => Show(NotReachedView);

    protected void ToggleAllViews(bool on)
    {
        foreach (var view in new[] { ClaimedView, ReadyToClaimView, InProgressView, NotReachedView })
            view?.GameObject.SetActive(on);
    }

    private void Show(RewardRoadMilestoneDisplayOption? view)
    {
        if (view is null || _milestone is null || _rrManager is null)
            return;
        view.GameObject.SetActive(true);
        view.SpawnRewards(_milestone.Rewards, iconsTappable: !_claimable);
        view.SetCrownsRequiredText(_rrManager.TotalCrownsRequiredForMilestone(_milestoneIndex));
    }
}
