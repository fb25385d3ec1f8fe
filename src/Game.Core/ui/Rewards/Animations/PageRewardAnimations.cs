namespace Common;

/// <summary>A set of page animations: the first that serves the icon's reward, else the set's default.</summary>
public sealed class PageRewardAnimations
{
    public PageRewardAnimationTemplate? DefaultAnimation { get; set; }
    public List<PageRewardAnimationTemplate> Animations { get; } = [];

    public PageRewardAnimationTemplate? GetAnimation(RewardIcon icon) => Animations.FirstOrDefault(a => a.IsFor(icon)) ?? DefaultAnimation;
}
