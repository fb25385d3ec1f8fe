namespace Collection;

/// <summary>Shows, each frame, the first state view of its list that applies to the cell's item and hides the others; a tap on
/// the cell goes to the state shown.</summary>
public sealed class CollectionItemStateViewController : Component
{
    private CollectionItem? _item;
    private string _analyticsDetails = "";

    public List<CollectionItemStateView> StateViews { get; } = [];

    public CollectionItemStateView? Current { get; private set; }

    public void Show(CollectionItem item, string analyticsDetails)
    {
        _item = item;
        _analyticsDetails = analyticsDetails;
        Refresh();
    }

    public void OnClicked() => Current?.OnClicked();

    public void HideBottomButton() => Current?.HideBottomButton();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_item is null)
            return;
        var chosen = StateViews.FirstOrDefault(view => view.ShouldShow(_item));
        foreach (var view in StateViews.Where(view => view != chosen))
            view.Hide();
        chosen?.Show(_item, _analyticsDetails);
        Current = chosen;
    }
}
