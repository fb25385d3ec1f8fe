namespace Common;

/// <summary>Carries one collected reward from its icon on a main-menu page to the counter it lands on. Made per run from a
/// template; while it runs the reward is pending, so counters leave it out until it lands or the run is taken away.</summary>
public abstract class PageRewardAnimation : Component
{
    private bool _completed;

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
        if (_completed)
            return;
        _completed = true;
        CurrencyUITracker.Existing?.ClearPending(Reward);
        if (Reward is not null)
            OnAnimationComplete?.Invoke(Reward);
    }

    /// <summary>A run taken away before it landed (its scene unloading) completes once, so counters stop leaving its reward out.</summary>
    protected override void OnDestroy() => OnComplete();
}
