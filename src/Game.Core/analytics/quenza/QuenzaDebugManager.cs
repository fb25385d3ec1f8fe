/*
 * Forwards debug calls to the dispatcher that QuenzaHandler hands over at the end of its own
 * set-up. Awake registers the component as a runtime singleton and the handler finds it through
 * Instance, so it must be awake by then to receive the dispatcher. Until that hand-over the
 * forwarded calls do nothing, and those with a result return null.
 */
namespace Dravik.Quenza;

/// <summary>Gates the in-house client's debug operations. Unless the developer option enabled it before it woke, it removes
/// itself at once, so a player's game has none of them.</summary>
public class QuenzaDebugManager : Component
{
    public bool EnableDebugManager;
    public bool DisableAllEvents;

    private QuenzaDispatcher? _dispatcher;

    public static QuenzaDebugManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<QuenzaDebugManager>();

    public QuenzaDispatcher? Dispatcher => _dispatcher;

    public void Initialize(QuenzaDispatcher dispatcher) => _dispatcher = dispatcher;

    public string? DebugCacheProcess() => GatedDispatcher()?.DebugCacheProcess();

    public string? DebugSerializeProcessOnly() => GatedDispatcher()?.DebugSerializeProcessOnly();

    public void DebugClearPendingEvents() => GatedDispatcher()?.DebugClearPendingEvents();

    /// <summary>
    /// Passes true, where the handler's timed flush passes false.
    /// </summary>
    public void DebugSendPendingEvents() => GatedDispatcher()?.SendPendingEvents(true);

    public string? DebugPrintCacheFileContents() => GatedDispatcher()?.DebugPrintCacheFileContents();

    public void DebugChangeInterval(float value) => GatedDispatcher()?.DebugChangeInterval(value);

    public void ToggleDisableAllEvents(bool isOn)
    {
        if (EnableDebugManager)
            DisableAllEvents = isOn;
    }

    protected override void Awake()
    {
        if (!EnableDebugManager)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>
    /// Reads the flag on each call, so clearing it later cuts off the dispatcher again without
    /// destroying the component.
    /// </summary>
    private QuenzaDispatcher? GatedDispatcher() => EnableDebugManager ? _dispatcher : null;
}
