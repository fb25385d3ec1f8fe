using Engine.Animation;
using Engine.Logging;
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>Presents an already granted chest: the box drops in, opens on a tap, shows each reward with a custom view one at
/// a time and the others together, then ends with a summary or flies the icons to their counters. Its states are child
/// components run by its state machine; subclasses of the states replace them. Whatever way it ends (its last step, the back
/// key pressed through its steps, its scene unloading), the completion runs once and the rewards' pending marks on the HUD are cleared.</summary>
public class ChestRewardDialog : RewardDialog
{
    public enum AnimationState
    {
        None = 0,
        ShowChest = 1,
        ClosedIdleChest = 2,
        OpenChest = 3,
        OpenChestIdle = 4,
        HideChest = 5,
        GiveReward = 6,
        RewardDone = 7,
    }

    private Action? _onComplete;
    private Action? _onRewardsShown;
    private bool _finished;

    public StateMachine? StateMachine { get; set; }
    public bool ShowSummary { get; set; }
    public bool ShowLookComplete { get; set; }

    /// <summary>The chest visual's animator, set when the box is shown.</summary>
    public Animator? ChestAnimator { get; set; }
    public Animator? RewardsAnimator { get; set; }
    public AnimatorStateHandler? RewardsAnimatorStateHandler { get; set; }
    public bool ShowTitle { get; set; } = true;
    public int CountToShow { get; set; } = -1;
    public ChestAnimation? ActiveVisuals { get; set; }
    public string? SkinningConfig { get; set; }
    public List<Reward> Rewards { get; set; } = [];
    public List<RewardIcon> Icons { get; } = [];
    public int CurrentCustomRewardIndex { get; set; }
    public string? BoxDisplayKey { get; set; }

    public Action? OnRewardsShownCallback
    {
        get => _onRewardsShown;
        set => _onRewardsShown = value;
    }

    public bool IsFinished => _finished;

    public override bool IsForReward(Reward reward) => reward is ChestReward;

    public override void Initialize(Reward reward, Action? onComplete)
    {
        _onComplete = onComplete;
        if (reward is not ChestReward chest)
        {
            Log.Error("ChestRewardDialog cannot show a " + reward.GetRewardType());
            return;
        }
        Rewards = [.. chest.GetRewards()];
        BoxDisplayKey = chest.GetDisplayKey();
        if (TitleText is not null)
            TitleText.Text = Title(chest.ChestType);
        foreach (var inner in Rewards)
            CurrencyUITracker.Instance?.AddToPending(inner);
    }

    private static string Title(ChestType type) => type switch
    {
        ChestType.TIER_1 => "Bronze Chest",
        ChestType.TIER_2 => "Silver Chest",
        ChestType.TIER_3 => "Gold Chest",
        _ => "Chest",
    };

    /// <summary>Keeps the completion; subclasses that fill <see cref="Rewards"/> themselves call this from their Initialize.</summary>
    protected void SetOnComplete(Action? onComplete) => _onComplete = onComplete;

    public override void OpenDialog()
    {
        base.OpenDialog();
        StateMachine?.SetState<ShowBoxState>();
    }

    /// <summary>Views this dialog alone shows for reward kinds, tried before the chest settings' views.</summary>
    public List<ChestCustomRewardViewData> OwnCustomRewardViews { get; } = [];

    public Func<RectTransform, ChestCustomRewardView>? GetCustomRewardView(Reward reward) =>
        OwnCustomRewardViews.FirstOrDefault(v => v.RewardType.GetRewardType() == reward.GetRewardType())?.View
        ?? ChestGameSettings.Instance?.GetCustomRewardView(reward);

    public List<Reward> GetCustomRewards() => [.. Rewards.Where(r => GetCustomRewardView(r) is not null)];

    public List<Reward> GetNonCustomRewards() => [.. Rewards.Where(r => GetCustomRewardView(r) is null)];

    public void OnComplete()
    {
        if (_finished)
            return;
        _finished = true;
        foreach (var reward in Rewards)
            CurrencyUITracker.Existing?.ClearPending(reward);
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }

    public void OnRewardsShown() => _onRewardsShown?.Invoke();

    /// <summary>Ends the presentation: the completion (once), then the dialog goes away with the menu's input back.</summary>
    public void Finish()
    {
        OnComplete();
        if (!IsDestroyed)
            DestroyDialog(enableMainMenuInput: true);
    }

    /// <summary>The back key does what the current step's own button does: the closed box opens, the rewards move on to the
    /// summary, the summary ends the dialog; between steps the key waits.</summary>
    public override void Dismiss()
    {
        if (StateMachine?.CurrentState is ChestRewardDialogState step)
            step.OnBackKey();
    }

    /// <summary>A dialog taken away from outside (its scene unloading) still completes once.</summary>
    protected override void OnDestroy()
    {
        OnComplete();
        base.OnDestroy();
    }
}
