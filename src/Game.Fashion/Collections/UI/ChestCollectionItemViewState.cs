namespace Collection;

/// <summary>The item can be won in a chest now: the state shows its go button, bound to the item and the chest source.</summary>
public sealed class ChestCollectionItemViewState : CollectionItemStateView
{
    public WhereToFindGoButton? GoButton { get; set; }

    /// <summary>The first enabled gacha source that still gives the item.</summary>
    public static GachaRewardSource? ChestSourceOf(CollectionItem item) => item.GetSources<GachaRewardSource>().FirstOrDefault(s => s.IsAvailable(item));

    public override bool ShouldShow(CollectionItem item) => ChestSourceOf(item)?.ShouldShowGoButton(item) == true;

    public override void OnClicked()
    {
    }

    protected override void ShowInternal(string analyticsDetails)
    {
        base.ShowInternal(analyticsDetails);
        if (_item is not null && GoButton is not null && ChestSourceOf(_item) is { } source)
        {
            if (GoButton.ShouldShow(_item, source))
                GoButton.Show(_item, source);
            else
                GoButton.Hide();
        }
    }
}
