namespace Platform.Store;

/// <summary>A product the store sells: its id, the localized title, price text and description the confirm sheet and shop show,
/// and the goods it pays out.</summary>
public sealed record StoreProduct(string Id, string Title, string Price, string Description = "", IReadOnlyList<StorePayout>? Payouts = null)
{
    public IReadOnlyList<StorePayout> PayoutList => Payouts ?? [];
}
