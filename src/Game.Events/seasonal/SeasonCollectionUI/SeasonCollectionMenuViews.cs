namespace Events2;

/// <summary>Adds the season collection's view manager to the main menu's seasonal views.</summary>
public static class SeasonCollectionMenuViews
{
    public static SeasonCollection2EventViewManager Add(GameObject seasonalViews) =>
        new GameObject(seasonalViews.Runtime, "SeasonCollection", seasonalViews.Transform).AddComponent<SeasonCollection2EventViewManager>();
}
