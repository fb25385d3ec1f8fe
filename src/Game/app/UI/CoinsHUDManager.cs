/*
 * Keeps one registered instance per runtime and pushes the stored coin balance into the listed
 * counters on request. Callers reach it through Instance and call UpdateCoinCount after the
 * balance has changed.
 */
using Common;
using Engine;

namespace Game.App;

/// <summary>Sets every coin counter of the scene to the stored balance at once, e.g. after the shop granted coins.</summary>
public sealed class CoinsHUDManager : Component
{
    public static CoinsHUDManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<CoinsHUDManager>();

    public List<CoinsHUDView>? CoinsHUDViews { get; set; }

    protected override void Awake()
    {
        // A living earlier instance wins and the newcomer destroys its own object; one already
        // destroyed but still registered is replaced.
        if (Instance is { } existing && !ReferenceEquals(existing, this) && existing.IsAlive())
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate also gets here and must not unregister the instance that stayed.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
    }

    public void UpdateCoinCount()
    {
        if (CoinsHUDViews is null)
            return;
        // Without a progression store the counters show 0.
        var coins = ProgressionHandler.Existing?.GetNumCoins() ?? 0;
        foreach (var view in CoinsHUDViews)
            view.SetCoinsText(coins, false);
    }
}
