using Engine.UI;

namespace Events2;

/// <summary>The list of seasons: the running season's card at its place, then one card per earlier season from the latest
/// back to the first. The earlier seasons are read in a reversed copy, so the registry's own order is left as it is.</summary>
public sealed class AllSeasonCollectionCards : Component
{
    private readonly List<SeasonCollectionCard> _cards = [];

    public Func<RectTransform, CurrentSeasonCollectionCard>? CurrentSeasonCollectionPrefab { get; set; }
    public Func<RectTransform, PreviousSeasonCollectionCard>? SeasonCollectionPrefab { get; set; }
    public RectTransform? SectionsParent { get; set; }
    public int CurrentSeasonSiblingIndex { get; set; } = 1;
    public TextElement? EmptyText { get; set; }

    /// <summary>The cards in list order.</summary>
    public IReadOnlyList<SeasonCollectionCard> Cards => _cards;

    protected override void Start()
    {
        if (SectionsParent is null)
            return;
        if (CurrentSeasonCollectionPrefab is not null && EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is { SeasonCollection: { } running } e && e.IsActive())
        {
            var card = CurrentSeasonCollectionPrefab(SectionsParent);
            card.Populate(running);
            card.Transform.SiblingIndex = CurrentSeasonSiblingIndex;
            _cards.Add(card);
        }
        if (SeasonCollectionPrefab is not null && PreviousSeasonCollectionsManager.Instance is { } registry)
        {
            registry.Init(true);
            var earlier = registry.GetPreviousSeasons().ToList();
            earlier.Reverse();
            foreach (var season in earlier)
            {
                var card = SeasonCollectionPrefab(SectionsParent);
                card.Populate(season);
                _cards.Add(card);
            }
        }
        EmptyText?.GameObject.SetActive(_cards.Count == 0);
    }
}
