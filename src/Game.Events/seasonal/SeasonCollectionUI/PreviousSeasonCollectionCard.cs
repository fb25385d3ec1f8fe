namespace Events2;

/// <summary>An earlier season's card: it opens that season's collection in the previous-season dialog.</summary>
public sealed class PreviousSeasonCollectionCard : SeasonCollectionCard
{
    public override bool IsCurrentSeason => false;

    protected override void OpenSeason(SeasonCollection2EventViewManager views)
    {
        if (Season is not null)
            views.ShowPreviousSeasonDialog(Season);
    }
}
