using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Lays the plain rewards out in the placement for their number and opens the chest and the rewards panel; the panel's
/// open idle moves on to <see cref="RewardsShowingState"/>.</summary>
public class ShowRewardsState : ChestRewardDialogState
{
    private const string RewardVisualParent = "RewardVisualParent";
    private const int OpenIdleIndex = (int)ChestRewardDialog.AnimationState.OpenChestIdle;

    protected List<RewardPlacement> _rewardPlacements = [];

    public IReadOnlyList<RewardPlacement> RewardPlacements => _rewardPlacements;

    public override void Configure(ChestDialogParts parts) => _rewardPlacements = parts.Placements;

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        SetupRewardVisuals(_dialog.GetNonCustomRewards());
        var open = nameof(ChestRewardDialog.AnimationState.OpenChest);
        ChestAnimator?.SetTrigger(open);
        _dialog.RewardsAnimator?.SetTrigger(open);
        _dialog.RewardsAnimatorStateHandler?.AddListener(OpenIdleIndex, OnRewardsOpen);
    }

    public override void OnExit() => _dialog?.RewardsAnimatorStateHandler?.RemoveListener(OpenIdleIndex, OnRewardsOpen);

    /// <summary>A panel that reached its open idle without the listener hearing it (the step entered as the panel got there) still moves on.</summary>
    public override void OnStateUpdate()
    {
        if (_dialog?.RewardsAnimatorStateHandler is { LastEnteredState: OpenIdleIndex })
            OnRewardsOpen();
    }

    /// <summary>Placement min(k, last) for k rewards; each enabled slot up to k gets the icon of its reward, the placement's other slots hide.</summary>
    public void SetupRewardVisuals(IReadOnlyList<Reward> rewards)
    {
        if (_rewardPlacements.Count == 0 || _dialog is null)
            return;
        HideAllRewards();
        var placement = _rewardPlacements[Math.Min(rewards.Count, _rewardPlacements.Count - 1)];
        for (var i = 0; i < placement.EnabledSlots.Count && i < rewards.Count; i++)
        {
            var slot = placement.EnabledSlots[i];
            slot.GameObject.SetActive(true);
            var parent = slot.Transform.Children.FirstOrDefault(static c => c.GameObject.Name == RewardVisualParent)?.GameObject.GetComponent<RectTransform>() ?? slot;
            foreach (var old in parent.Transform.Children.ToList())
                Destroy(old.GameObject);
            if (RewardsManager.Instance?.CreateRewardIcon(rewards[i], parent) is not { } icon)
                continue;
            icon.SetParent(parent);
            _dialog.Icons.Add(icon);
        }
        foreach (var slot in placement.DisabledSlots)
            slot.GameObject.SetActive(false);
    }

    public void HideAllRewards()
    {
        foreach (var slot in _rewardPlacements.SelectMany(static p => p.EnabledSlots))
            slot.GameObject.SetActive(false);
    }

    private void OnRewardsOpen() => SetState<RewardsShowingState>();
}
