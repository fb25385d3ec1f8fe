/*
 * Every frame, once an event is assigned and event start-up has finished, works out whether the
 * button is wanted and passes that to the slot. The builder given to the slot creates the button
 * through CtaPrefab, sets its scale to one and runs its Init.
 */
namespace Events2.PopupCollectionEvent;

/// <summary>Keeps one pop-up collection's button in the left-hand column while its event is active and its collection unlocked.</summary>
public sealed class SinglePopupEventViewManager : Component
{
    private readonly EventCTASlot<PopupCollectionCTA> _cta = new();

    public PopupCollectionEvent? Event { get; set; }
    public Func<AllMainMenuCTAs, PopupCollectionEvent, PopupCollectionCTA> CtaPrefab { get; set; } = PopupCollectionTemplates.CreateButton;

    public PopupCollectionCTA? Cta => _cta.Button;

    protected override void Update()
    {
        if (Event is not { } e || EventInitialization.Instance is not { IsInitialized: true })
            return;
        // A missing collection compares as null == true, which is false, so no button is wanted.
        var wanted = e.IsActive() && e.GetCollection()?.IsUnlocked() == true;
        _cta.Follow(wanted, AllMainMenuCTAs.CTALocation.LEFT, this, static (columns, views) =>
        {
            var button = views.CtaPrefab(columns, views.Event!);
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            button.Init();
            return button;
        });
    }
}
