namespace Events2;

/// <summary>The main menu's registry of seasonal view managers: those on its object and below, active ones, in hierarchy order.</summary>
public sealed class AllEventViewManagers : Component
{
    private List<EventViewManager> _allViewManagers = [];

    public static AllEventViewManagers? Instance => Runtime.CurrentOrNull?.Singletons.Get<AllEventViewManagers>();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        _allViewManagers = GameObject.GetComponentsInChildren<EventViewManager>();
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public IReadOnlyList<EventViewManager> GetViewManagers() => _allViewManagers;
}
