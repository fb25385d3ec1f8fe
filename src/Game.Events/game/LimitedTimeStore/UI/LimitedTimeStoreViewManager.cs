/*
 * Finds the limited-time store's event in Start and, on each Update after events are initialized,
 * tells the button slot whether the store is active. The factory handed to the slot builds the
 * button and wires its tap to ShowDialog, which creates a new dialog on each call and opens it.
 */
namespace Events2.LimitedTimeStore;

/// <summary>The limited-time store on the main menu: its button in the left-hand column while the store is open, opening its dialog.</summary>
public sealed class LimitedTimeStoreViewManager : EventViewManager
{
    private readonly EventCTASlot<LimitedTimeStoreCTA> _mainMenuButton = new();
    private LimitedTimeStoreEvent2? _event;

    public Func<AllMainMenuCTAs, LimitedTimeStoreCTA> MainMenuButtonPrefab { get; set; } = LimitedTimeStoreTemplates.CreateButton;
    public Func<Runtime, LimitedTimeStore2UI> DialogPrefab { get; set; } = LimitedTimeStoreTemplates.CreateDialog;

    public LimitedTimeStoreCTA? MainMenuButton => _mainMenuButton.Button;

    protected override void Start() => _event = EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>();

    protected override void Update()
    {
        if (_event is null || EventInitialization.Instance is not { IsInitialized: true })
            return;
        _mainMenuButton.Follow(_event.IsActive(), AllMainMenuCTAs.CTALocation.LEFT, this, static (columns, views) =>
        {
            var button = views.MainMenuButtonPrefab(columns);
            // The template leaves Event unset, and without it the button's timer and mark are not
            // updated.
            button.Event = views._event;
            button.AddOnClickListener(() => views.ShowDialog());
            return button;
        });
    }

    public LimitedTimeStore2UI ShowDialog()
    {
        var dialog = DialogPrefab(Runtime);
        // Open looks up the event itself and adds the rows before showing the dialog.
        dialog.Open();
        return dialog;
    }
}
