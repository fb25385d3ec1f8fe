using Engine.Logging;

namespace Common;

/// <summary>Picks and runs the animation that carries a collected reward to its counter on the main menu: the top override set
/// that dialogs pushed answers first, then the page's own set.</summary>
public sealed class PageRewardAnimationsManager : Component
{
    private readonly Stack<PageRewardAnimations> _animationOverrides = new();

    public static PageRewardAnimationsManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<PageRewardAnimationsManager>();

    public PageRewardAnimations DefaultAnimations { get; set; } = new();
    public Transform? RewardsCanvas { get; set; }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void PushOverride(PageRewardAnimations animations) => _animationOverrides.Push(animations);

    public void PopOverride() => _animationOverrides.TryPop(out _);

    public PageRewardAnimationTemplate? GetRewardAnimation(RewardIcon icon) =>
        (_animationOverrides.TryPeek(out var top) ? top.GetAnimation(icon) : null) ?? DefaultAnimations.GetAnimation(icon);

    public bool HasRewardAnimation(RewardIcon icon) => GetRewardAnimation(icon) is not null;

    public PageRewardAnimation? Run(RewardIcon icon, string key)
    {
        if (GetRewardAnimation(icon) is not { } template)
        {
            Log.Error("Can't find reward animation for: " + icon.Reward?.GetRewardType());
            return null;
        }
        var animation = template.Create(new GameObject(Runtime, "PageRewardAnimation", RewardsCanvas ?? Transform));
        animation.Run(icon, key, null);
        return animation;
    }
}
