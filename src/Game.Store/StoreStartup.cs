using Platform.Store;

namespace Common;

/// <summary>Creates the store stand-in with its confirm sheet, the game's catalogue and receipts in the data folder, the store
/// manager that grants the goods, the takers of event payouts and the season passes' shop cards (which the events fill), the
/// out-of-lives dialogs' offers, and the holder of the one shop dialog; the start-up module <see cref="InitializeStorePurchases"/> finishes what a stopped app left
/// unfinished.</summary>
public static class StoreStartup
{
    public static StorePurchases Install(Runtime runtime)
    {
        var sheet = StoreConfirmSheet.Create(runtime);
        var purchases = new StorePurchases(new LocalStore(runtime.DataFolder, sheet, () => runtime.Clock.UtcNow, StoreCatalogue.Products));
        runtime.Singletons.Register(purchases);
        runtime.Singletons.Register<IStore>(purchases.Store);
        runtime.Singletons.Register(sheet);
        runtime.Singletons.Register<ILivesDialogOffers>(new LivesDialogStoreOffers());
        runtime.Singletons.Register(new EventPayoutTakers());
        runtime.Singletons.Register(new PremiumPassShopCards());
        new GameObject(runtime, "IAPManager").AddComponent<QVDIAPManager>();
        ShopDialogHolder.Create(runtime, TwinShopDialog.Create);
        return purchases;
    }
}
