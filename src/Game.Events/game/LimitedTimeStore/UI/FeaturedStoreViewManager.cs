/*
 * Looks up the featured store's event in Start, then on each Update, once events are initialized,
 * tells the button slot whether the featured collection is active. The slot also gets a factory
 * that builds the button through MainMenuButtonPrefab. A store with no featured collection counts
 * as inactive.
 */
namespace Events2.LimitedTimeStore;

/// <summary>The featured store on the main menu: its button in the left-hand column while the store features its collection.</summary>
public sealed class FeaturedStoreViewManager : EventViewManager
{
    private readonly EventCTASlot<FeaturedStoreCTA> _mainMenuButton = new();
    private FeaturedStoreEvent2? _event;

    public Func<AllMainMenuCTAs, FeaturedStoreEvent2, FeaturedStoreCTA> MainMenuButtonPrefab { get; set; } = FeaturedStoreTemplates.CreateButton;

    public FeaturedStoreCTA? MainMenuButton => _mainMenuButton.Button;

    protected override void Start() => _event = EventsManager.Instance?.GetEvent<FeaturedStoreEvent2>();

    protected override void Update()
    {
        if (_event is null || EventInitialization.Instance is not { IsInitialized: true })
            return;
        var featured = _event.FeaturedCollection is { } collection && _event.IsCollectionActive(collection);
        _mainMenuButton.Follow(featured, AllMainMenuCTAs.CTALocation.LEFT, this, static (columns, views) =>
        {
            var button = views.MainMenuButtonPrefab(columns, views._event!);
            // Init needs the Event set by the prefab; with a null one it returns before hooking
            // the tap.
            button.Init();
            return button;
        });
    }
}
