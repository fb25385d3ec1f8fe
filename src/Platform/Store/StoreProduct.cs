namespace Platform.Store;

/// <summary>A product the store sells: its id, the name and the price the confirm sheet shows.</summary>
public sealed record StoreProduct(string Id, string Title, string Price);
