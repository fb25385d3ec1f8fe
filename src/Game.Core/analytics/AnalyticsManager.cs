/*
 * Holds the analytics providers and the one route by which events reach them. Awake claims the
 * singleton and publishes the hub under four interfaces, so callers can depend on just the group
 * of events they need; OnDestroy withdraws them again. Providers add themselves through
 * RegisterPlatform, and an event sent earlier is not replayed to them. FanOut then calls them one
 * after another on the caller's thread, so a slow provider holds up the caller.
 */
using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>The analytics hub: providers in registration order, the scene's name resolver, and the fan-out every send goes through.</summary>
public partial class AnalyticsManager : MonoBehaviourSingleton<AnalyticsManager>, ILevelAnalytics, IMenuAnalytics, IAbTestAnalytics, ICurrencyAnalytics
{
    public const string IAP_STORE_VISITED_KEY = "IAP_STORE_VISITED";

    private readonly List<AnalyticsPlatform> _platforms = [];

    public AnalyticsContextResolverBase? _contextResolver;

    public AnalyticsContextResolverBase? ContextResolver => _contextResolver;

    public IReadOnlyList<AnalyticsPlatform> Platforms => _platforms;

    /// <summary>
    /// Does not look for duplicates: a provider added twice would get each event twice.
    /// AnalyticsPlatform.Start checks Platforms before calling.
    /// </summary>
    public void RegisterPlatform(AnalyticsPlatform platform)
    {
        Log.Debug("Registering analytics platform: " + platform.GameObject.Name);
        _platforms.Add(platform);
    }

    public string GetAnalyticSceneName() => _contextResolver?.GetSceneAnalyticName() ?? "";

    /// <summary>
    /// Falls back to the type text itself without a resolver, whereas the scene name above falls
    /// back to an empty text.
    /// </summary>
    public string GetAnalyticNameFromType(string type) => _contextResolver?.GetAnalyticNameFromType(type) ?? type;

    /// <summary>
    /// Unpacks the event into the long overload, so it reaches the same provider operation as a
    /// direct call and not the payload one.
    /// </summary>
    public void SendEarnVirtualCurrency(VirtualCurrencyEvent e) =>
        SendEarnVirtualCurrency(e.CurrencyName, e.Source, e.Subsource, e.Amount, e.Balance, e.ItemType, e.ItemSubtype, e.ItemName, e.ItemCount, e.Details, e.TransactionId);

    public void SendSpendVirtualCurrency(VirtualCurrencyEvent e) =>
        SendSpendVirtualCurrency(e.CurrencyName, e.Source, e.Subsource, e.Amount, e.Balance, e.ItemType, e.ItemSubtype, e.ItemName, e.ItemCount, e.Details, e.TransactionId);

    protected override void Awake()
    {
        // When the singleton is not claimed, the four interfaces must not be registered for this
        // object.
        if (!SetInstance())
            return;
        Runtime.Singletons.Register<ILevelAnalytics>(this);
        Runtime.Singletons.Register<IMenuAnalytics>(this);
        Runtime.Singletons.Register<IAbTestAnalytics>(this);
        Runtime.Singletons.Register<ICurrencyAnalytics>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister<ILevelAnalytics>(this);
        Runtime.Singletons.Unregister<IMenuAnalytics>(this);
        Runtime.Singletons.Unregister<IAbTestAnalytics>(this);
        Runtime.Singletons.Unregister<ICurrencyAnalytics>(this);
        base.OnDestroy();
    }

    /// <summary>Writes the line (none when null) and calls every provider; answers whether every provider took the event.</summary>
    private bool FanOut(string? line, Action<AnalyticsPlatform> send)
    {
        if (line is not null)
            Log.Debug(line);
        var allTook = true;
        // Loops over a copy, so a provider registered during a send does not break the loop; it
        // gets its first event with the next send.
        foreach (var platform in _platforms.ToArray())
        {
            try
            {
                send(platform);
            }
            catch (Exception exception)
            {
                allTook = false;
                Log.Error($"[AnalyticsManager] provider {platform.GetType().Name} failed on '{line ?? "an event"}': {exception.Message}");
            }
        }
        // True when no provider threw, which includes an empty list.
        return allTook;
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, including the
    /// minus sign.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Tier(bool isPremium) => isPremium ? "premium" : "free";
}
