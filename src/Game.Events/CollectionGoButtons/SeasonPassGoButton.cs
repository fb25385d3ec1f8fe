using Collection;

namespace Events2;

/// <summary>Takes the player from a premium season pass source to the season pass on the home page, with the premium unlock
/// on top while the paid track is locked.</summary>
public class SeasonPassGoButton : WhereToFindGoButton
{
    public const int HomePage = 2;

    public override string GetSourceType() => SeasonPassEvent.PaidCollectionSource;

    public override bool ShouldUndo(NavigationNode node) => true;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) =>
        SeasonPassEvent.Current is { } pass && pass.IsActive() && item.Reward is { } reward && pass.HasReward(reward);

    public override void GoToUI()
    {
        GoToPage(HomePage);
        SeasonPassViewManager.Instance?.ShowMainDialogImmediate();
        if (SeasonPassEvent.Current is { } pass && !pass.IsPaidTrackUnlocked())
            SeasonPassViewManager.Instance?.ShowPremiumPassUnlockDialog(true, "seasonCollection");
    }
}
