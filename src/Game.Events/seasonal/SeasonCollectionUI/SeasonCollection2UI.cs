using Collection;
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>Lays out a season's collections as cards, each open in place with its grid, in a scrolled list; every card takes
/// the season's skin.</summary>
public sealed class SeasonCollection2UI : Component
{
    private readonly List<CollectionCard> _cards = [];

    public RectTransform? CardsParent { get; set; }
    public TextElement? EmptyText { get; set; }

    public IReadOnlyList<CollectionCard> Cards => _cards;

    public void Initialize(SeasonCollection2 seasonCollection)
    {
        foreach (var card in _cards)
            Destroy(card.GameObject);
        _cards.Clear();
        if (CardsParent is null)
            return;
        var skin = seasonCollection.GetSkinningConfig();
        foreach (var collection in seasonCollection.GetCollections())
        {
            var card = CollectionCard.Create(CardsParent, collection);
            card.SetExpanded(true);
            card.GameObject.AddComponent<SkinningUI>().Run(skin);
            _cards.Add(card);
        }
        EmptyText?.GameObject.SetActive(_cards.Count == 0);
    }
}
