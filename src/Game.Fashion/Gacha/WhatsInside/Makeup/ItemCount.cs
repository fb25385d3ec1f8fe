namespace Gacha.Makeup;

/// <summary>How many pieces of one completion bonus the box holds.</summary>
public sealed class ItemCount : RarityInfo
{
    public int Count { get; set; }
}
