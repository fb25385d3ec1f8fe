using Engine;
using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>Creates the store stand-in with its confirm sheet and receipts in the data folder, and, once the progression
/// store has loaded, delivers the purchases a stopped app left unfinished.</summary>
public sealed class StoreStartup : Component
{
    public static StorePurchases Install(Runtime runtime)
    {
        var sheet = StoreConfirmSheet.Create(runtime);
        var purchases = new StorePurchases(new LocalStore(runtime.DataFolder, sheet, () => runtime.Clock.UtcNow));
        runtime.Singletons.Register(purchases);
        runtime.Singletons.Register<IStore>(purchases.Store);
        runtime.Singletons.Register(sheet);
        sheet.GameObject.AddComponent<StoreStartup>();
        return purchases;
    }

    protected override void Start()
    {
        if (StorePurchases.Instance is not { } purchases)
            return;
        var finished = purchases.FinishUnfinished();
        if (finished > 0)
            Log.Info($"[Store] Finished {finished} purchase(s) left over from the last run");
    }
}
