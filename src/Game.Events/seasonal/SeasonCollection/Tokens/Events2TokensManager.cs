namespace Events2;

/// <summary>The front through which the game earns, spends and counts season tokens: every call goes to the events manager's
/// season collection event (active or not); without one, counts are 0 and grants and spends do nothing. An empty source reaches
/// the event as "mainGame". Note the order: subsource before source.</summary>
public sealed class Events2TokensManager : Component
{
    public const string DefaultSource = "mainGame";

    public static Events2TokensManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<Events2TokensManager>();

    /// <summary>Set after every successful grant; not saved.</summary>
    public bool GainedTokens { get; private set; }

    protected override void Awake()
    {
        if (Instance is null)
            Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    public static SeasonCollection2Event? GetRunningEvent() => SeasonCollection2Event.Current;

    public static int GetTokenCount() => GetRunningEvent()?.GetTokenCount() ?? 0;

    public static bool AddTokens(int count, string subsource, string source, string itemName, int itemCount, string details, string transactionId)
    {
        if (GetRunningEvent()?.AddTokens(count, SourceOrDefault(source), subsource, itemName, itemCount, details, transactionId) != true)
            return false;
        if (Instance is { } front)
            front.GainedTokens = true;
        return true;
    }

    /// <summary>Spends tokens the balance covers; false, with nothing taken, when it does not or there is no season.</summary>
    public static bool SpendTokens(int count, string subsource, string source, string itemName, int itemCount, string details, string transactionId) =>
        GetRunningEvent()?.RemoveTokens(count, SourceOrDefault(source), subsource, itemName, itemCount, details, transactionId) == true;

    public static void ClearTokens(string subsource, string source) => GetRunningEvent()?.ClearTokens(SourceOrDefault(source), subsource);

    public static string? GetRemoteSaveKey() => GetRunningEvent()?.EventType;

    private static string SourceOrDefault(string source) => string.IsNullOrEmpty(source) ? DefaultSource : source;
}
