using Newtonsoft.Json;

namespace Collection;

/// <summary>The game's extension of a look collection: the complete outfit that belongs to it.</summary>
public sealed class QVDCollectionGameSpecificConfig : CollectionGameSpecificConfig
{
    [JsonProperty("outfitData")]
    public Fashion.FashionOutfitData? OutfitData { get; private set; }
}
