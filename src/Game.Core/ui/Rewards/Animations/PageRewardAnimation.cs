namespace Common;

/// <summary>Carries one collected reward from its icon on a main-menu page to the counter it lands on. Made per run from a
/// template; while it runs the reward is pending, so counters leave it out until it lands.</summary>
public abstract class PageRewardAnimation : Component
{
    public Transform? Parent { get; set; }
    public Action<Reward>? OnAnimationStart { get; set; }
    public Action<Reward>? OnAnimationComplete { get; set; }
    public RewardIcon? Icon { get; private set; }
    public Reward? Reward { get; private set; }

    public void Run(RewardIcon icon, string key, Transform? parent)
    {
        Icon = icon;
        Reward = icon.Reward;
        if (Reward is not null)
            OnAnimationStart?.Invoke(Reward);
        CurrencyUITracker.Existing?.AddToPending(Reward);
        RunInternal(icon, key, parent);
    }

    protected abstract void RunInternal(RewardIcon icon, string key, Transform? parent);

    public virtual void OnComplete()
    {
        CurrencyUITracker.Existing?.ClearPending(Reward);
        if (Reward is not null)
            OnAnimationComplete?.Invoke(Reward);
    }
}
