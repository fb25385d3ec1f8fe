using Common;
using Engine.Logging;
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Core.Support;
using Game.Tests.Match3;
using Platform.RemoteConfig;
using Platform.Store;

namespace Game.Tests.Store.Promos;

/// <summary>A runtime with a built-in promo library (and any other asset files) in its content folder, remote configuration with the
/// given keys, the progression store, the store stand-in (approving unless told otherwise) with the store manager, a recording
/// analytics provider, the fashion promotions' type tags as the composition registers them, and the promo manager loaded from all
/// of it.</summary>
public sealed class PromoFixture : IDisposable
{
    private readonly FakeRemoteConfigService _service = new();
    private readonly ConfigHost _config;

    public PromoFixture(string? builtInLibrary, string remoteJson = "{}", IReadOnlyDictionary<string, string>? assets = null, string? dataFolder = null,
        Action<PromoFixture>? beforeManager = null)
    {
        global::Fashion.FashionPromoTypes.Register();
        _config = new ConfigHost("KEY,TYPE,,VALUE\n", _service, dataFolder: dataFolder);
        Host.Runtime.MakeCurrent();
        if (builtInLibrary is not null)
            WriteAsset(PromoManager.BUILTIN_LIBRARY, builtInLibrary);
        foreach (var (address, text) in assets ?? new Dictionary<string, string>())
            WriteAsset(address, text);
        _config.Handler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        _service.Answer(ConfigOrigin.Remote, remoteJson);
        Progression = new GameObject(Host.Runtime, "Progression").AddComponent<CountingProgression>();
        Store = new LocalStore(Host.DataFolder, new Refusing(), () => Host.Clock.UtcNow, StoreCatalogue.Products.Concat(TestProducts)) { ForcedOutcome = PurchaseOutcome.Approved };
        Host.Runtime.Singletons.Register<IStore>(Store);
        Host.Runtime.Singletons.Register(new StorePurchases(Store));
        StoreManager = new GameObject(Host.Runtime, "IAPManager").AddComponent<QVDIAPManager>();
        var hub = new GameObject(Host.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        Analytics = hub.GameObject.AddComponent<RecordingPlatform>();
        hub.RegisterPlatform(Analytics);
        beforeManager?.Invoke(this);
        Manager = new GameObject(Host.Runtime, "PromoManager").AddComponent<PromoManager>();
        Host.RunUntil(() => Manager.Initialized || Host.LogSink.Entries.Any(static e => e.Message.Contains("could not be loaded")), 600, "the promo library loads");
        Host.Step(2);
    }

    /// <summary>A product for tests that pays nothing of its own.</summary>
    public static readonly StoreProduct[] TestProducts = [new("test_promo_product", "Test bundle", "$1.99")];

    public Engine.Hosting.HeadlessHost Host => _config.Host;
    public CountingProgression Progression { get; }
    public LocalStore Store { get; }
    public QVDIAPManager StoreManager { get; }
    public RecordingPlatform Analytics { get; }
    public PromoManager Manager { get; }

    public IEnumerable<string> Errors => Host.LogSink.Entries.Where(static e => e.Level == LogLevel.Error).Select(static e => e.Message);

    public IReadOnlyList<string> Ids => [.. Manager.Promos.Select(static p => p.PromoID)];

    public void WriteAsset(string address, string text)
    {
        var path = Path.Combine(Host.Runtime.ContentRoot, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => _config.Dispose();

    private sealed class Refusing : IPurchaseConfirmer
    {
        public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => Task.FromResult(false);
    }
}
