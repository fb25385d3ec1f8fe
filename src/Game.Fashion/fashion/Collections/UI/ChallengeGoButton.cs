using Common;

namespace Collection;

/// <summary>Takes the player from a challenge source to the looks page, where the fashion challenges are dressed.</summary>
public sealed class ChallengeGoButton : WhereToFindGoButton
{
    public const int LooksPage = 1;

    public override string GetSourceType() => ChallengeRewardSource.SOURCE_TYPE;

    public override void GoToUI() => GoToPage(LooksPage);

    public override bool ShouldUndo(NavigationNode node) => node is DialogNavigationNode;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) => true;
}
