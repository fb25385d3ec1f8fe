using Engine.UI;

namespace Collection;

/// <summary>The blocks that the game's features add to every collection card, in the order a card makes them; the composition
/// fills it. Without it a card has none.</summary>
public sealed class CollectionCardExtensions
{
    public List<Func<RectTransform, CollectionCard, SingleCollection, CollectionSectionExtension>> Prefabs { get; } = [];
}
