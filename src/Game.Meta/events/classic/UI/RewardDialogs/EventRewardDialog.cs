using Engine;
using Engine.UI;

namespace Common;

/// <summary>The plain event reward dialog: the granted rewards laid out in rows, shown one by one, claimed with one tap and
/// flown to their places on the main-menu screen; it reports to its done callback and removes itself once all have left.</summary>
public class EventRewardDialog : RewardRowsDialog<EventRewardParameter, BaseEventRewardIcon>
{
    public RectTransform? FlyingLayer { get; set; }
    public Button? ClaimButton { get; set; }
    public string DialogShowSfx { get; set; } = "";

    protected override bool MayClaim => CanClaim;

    protected override void Awake()
    {
        base.Awake();
        ClaimButton?.OnClick.AddListener(AcceptRewards);
    }

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string? titleText,
        List<EventRewardTypeFlyToInfo>? rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _onDoneAction = onDoneAction;
        SetUpRows(rewardsToGive.Select(r => r.Clone()), titleText, rewardFlyToInfos, animateMenuBar);
    }

    protected override void AddHiddenIcon(EventRewardParameter reward, HorizontalLayoutGroup row) => MakeHiddenIcon(reward, row.Transform);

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

    protected override string? ChooseShowSound() => DialogShowSfx;

    protected override void ShowIcon(BaseEventRewardIcon icon) => icon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.GLOW);

    protected override void OnClaim()
    {
        if (!string.IsNullOrEmpty(AcceptRewardSfx))
            SoundManager.SoundManager.TryPlay(AcceptRewardSfx);
        if (ClaimButton is not null)
            ClaimButton.Interactable = false;
    }

    protected override void LeaveInPlace(BaseEventRewardIcon icon) => icon.HideAndDestroy();

    protected override void SendHome(BaseEventRewardIcon icon, IReadOnlyList<EventRewardTypeFlyToInfo> targets) =>
        FlyRewardHome(icon, targets, FlyingLayer, MainMenuRewards.Key);

    protected override bool IsFlyingElsewhere() => IsAnythingFlying(FlyingLayer);

    public override void OnDoneDestroyDialog()
    {
        var done = _onDoneAction;
        _onDoneAction = null;
        done?.Invoke(NextRewardPresentationType, [.. _rewards], EventRewardDialogDoneStatus.NONE);
        DestroyDialog(false);
    }

    protected override void Shimmer(BaseEventRewardIcon icon) => icon.Shimmer();
}
