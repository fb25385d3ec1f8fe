namespace Collection;

/// <summary>Shows while the running season pass's premium track is still locked and holds a piece of the look.</summary>
public sealed class SeasonPassCarouselSourceDisplay : CarouselSourceDisplay
{
    public override bool ShouldShow(Collection collection) =>
        Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() && !pass.IsPaidTrackUnlocked()
        && collection.GetItems().Any(i => i.Reward is { } reward && i.GetRewardSource<Events2.SeasonPassRewardSource>() is not null && pass.HasReward(reward));
}
