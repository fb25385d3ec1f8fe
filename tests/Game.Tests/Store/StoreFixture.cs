/*
 * Builds a headless game with everything a store test needs, in dependency order: runtime and
 * progression, then the store and its purchases, then the manager, ads and ad breaks that work
 * with them. Services are shared through Runtime.Singletons, so each is registered before the
 * components that come after it are created. Tests either buy through Store or call Grant, which
 * skips the store and hands a purchase straight to the manager.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Match3;
using Platform.Ads;
using Platform.Store;

namespace Game.Tests.Store;

/// <summary>A progression store in the test's data folder with the store stand-in (approving every purchase), the store manager,
/// the events' takers of event payouts, the reward fly-in, the ad network stand-in and the ad-break handler.</summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture(params StoreProduct[] extraProducts)
    {
        Host = new HeadlessHost(7, startUtc: new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc));
        Host.Runtime.MakeCurrent();
        Progression = new GameObject(Runtime, "Progression").AddComponent<CountingProgression>();
        // "test_product" is added to the catalogue because Grant names it as its product. Approval
        // comes from ForcedOutcome, since the confirmer passed in would answer false; a test can
        // set another outcome to play a refusal.
        Store = new LocalStore(Host.DataFolder, new Refusing(), () => Host.Clock.UtcNow, StoreCatalogue.Products.Append(new StoreProduct("test_product", "Test product", "$0.99")).Concat(extraProducts)) { ForcedOutcome = PurchaseOutcome.Approved };
        Runtime.Singletons.Register<IStore>(Store);
        Purchases = new StorePurchases(Store);
        Runtime.Singletons.Register(Purchases);
        // PayoutTakers already exists here because property initialisers run before the
        // constructor body.
        EventStoreOffers.AddPayoutTakers(PayoutTakers);
        Runtime.Singletons.Register(PayoutTakers);
        Manager = new GameObject(Runtime, "IAPManager").AddComponent<QVDIAPManager>();
        var menu = UiParts.Canvas(Runtime, "Menu", 0);
        FlyIn = IAPPurchaseRewardAnimationManager.Build(menu, static _ => null);
        Ads = AdsStartup.Install(Runtime);
        // AdsStartup.Install must come first: it leaves the IAdNetwork that is looked up here, and
        // the cast gives tests the local type.
        Network = (LocalAdNetwork)Runtime.Singletons.Get<IAdNetwork>()!;
        MonetisationConfigs.Install(Runtime);
        Breaks = QVDAdbreakHandler.Create(Runtime);
        // One frame lets the new components start before a test uses them.
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public CountingProgression Progression { get; }
    public LocalStore Store { get; }
    public StorePurchases Purchases { get; }
    public EventPayoutTakers PayoutTakers { get; } = new();
    public QVDIAPManager Manager { get; }
    public IAPPurchaseRewardAnimationManager FlyIn { get; }
    public GameAdsHandler Ads { get; }
    public LocalAdNetwork Network { get; }
    public QVDAdbreakHandler Breaks { get; }

    /// <summary>Grants a purchase of the given payouts as the product "test_product".</summary>
    public IAPPurchase Grant(params StorePayout[] payouts)
    {
        // A fresh receipt id for each call keeps repeated grants from looking like the same
        // purchase.
        var purchase = new IAPPurchase { ProductID = "test_product", ReceiptID = Guid.NewGuid().ToString("N"), Payouts = [.. payouts.Select(static p => new IAPPurchasePayout { Payout = p })] };
        Assert.True(Manager.ProcessPayouts(purchase));
        return purchase;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Answers false, so a purchase reaching the confirmer is declined instead of waiting for a
    /// player.
    /// </summary>
    private sealed class Refusing : IPurchaseConfirmer
    {
        public Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation) => Task.FromResult(false);
    }
}
