namespace Fashion;

/// <summary>The clothing catalogue text: slot names to piece names, and per worn view its details.</summary>
public sealed class FashionData
{
    public int Version { get; set; }
    public Dictionary<string, List<string>>? availableItems { get; set; }
    public Dictionary<string, ItemExInfo>? availableItemsEX { get; set; }
}
