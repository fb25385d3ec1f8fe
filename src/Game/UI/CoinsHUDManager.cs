namespace Game.App;

/// <summary>Sets every coin counter of the scene to the stored balance at once, e.g. after the shop granted coins.</summary>
public sealed class CoinsHUDManager : MonoBehaviourSingleton<CoinsHUDManager>
{
    public override bool SettingDontDestroyOnLoad => false;

    public List<CoinsHUDView>? CoinsHUDViews { get; set; }


    public void UpdateCoinCount()
    {
        if (CoinsHUDViews is null)
            return;
        var coins = ProgressionHandler.Existing?.GetNumCoins() ?? 0;
        foreach (var view in CoinsHUDViews)
            view.SetCoinsText(coins, false);
    }
}
