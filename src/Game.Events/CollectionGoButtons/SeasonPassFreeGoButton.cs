namespace Events2;

/// <summary>Takes the player from a free season pass source to the season pass on the home page.</summary>
public sealed class SeasonPassFreeGoButton : SeasonPassGoButton
{
    public override string GetSourceType() => SeasonPassEvent.FreeCollectionSource;

    public override void GoToUI()
    {
        GoToPage(HomePage);
        SeasonPassViewManager.Instance?.ShowMainDialogImmediate();
    }
}
