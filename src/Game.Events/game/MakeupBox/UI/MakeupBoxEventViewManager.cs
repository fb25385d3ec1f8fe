namespace Events2.MakeupBox;

/// <summary>The makeup box events on the main menu: one button in the left-hand column per active event, in the events
/// manager's order, taken away once its event is no longer active.</summary>
public sealed class MakeupBoxEventViewManager : EventViewManager
{
    private readonly Dictionary<MakeupBoxEvent, EventCTASlot<MakeupBoxCTAButton>> _ctas = [];
    private List<MakeupBoxEvent> _events = [];

    public Func<AllMainMenuCTAs, MakeupBoxEvent, MakeupBoxCTAButton> CtaButtonPrefab { get; set; } = MakeupBoxTemplates.CreateButton;

    public MakeupBoxCTAButton? ButtonOf(MakeupBoxEvent e) => _ctas.GetValueOrDefault(e)?.Button;

    protected override void Start() => _events = EventsManager.Instance?.GetEvents<MakeupBoxEvent>() ?? [];

    protected override void Update()
    {
        if (EventInitialization.Instance is not { IsInitialized: true })
            return;
        foreach (var e in _events)
        {
            if (!_ctas.TryGetValue(e, out var slot))
                _ctas[e] = slot = new EventCTASlot<MakeupBoxCTAButton>();
            slot.Follow(e.IsActive(), AllMainMenuCTAs.CTALocation.LEFT, (this, e), static (columns, state) =>
            {
                var button = state.Item1.CtaButtonPrefab(columns, state.e);
                button.Transform.LocalScale = System.Numerics.Vector3.One;
                button.Initialize(state.e);
                return button;
            });
        }
    }
}
