namespace Collection;

/// <summary>Takes the player from a challenge source to the home page's level start: levels win the stars that buy challenge pieces.</summary>
public sealed class ChallengeGoButton : WhereToFindGoButton
{
    public override string GetSourceType() => ChallengeRewardSource.SOURCE_TYPE;

    public override void GoToUI()
    {
        GoToPage(MainMenuBottomBar.HomePage);
        Runtime.Singletons.Get<ILevelStartOpener>()?.OpenLevelStart();
    }

    public override bool ShouldUndo(NavigationNode node) => node is DialogNavigationNode;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) => true;
}
