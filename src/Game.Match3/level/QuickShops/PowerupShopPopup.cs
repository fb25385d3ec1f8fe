using Engine.Logging;
using Engine.Threading;

namespace Common;

/// <summary>The level's quick shop of one powerup, opened by the buy button of a powerup the player has none of: a purchase for
/// coins adds the powerups and the button uses one at once. The board is paused while it shows.</summary>
public sealed class PowerupShopPopup : ItemShopPopup
{
    public const string ObjectName = "PowerupShopPopup";

    private Action? _onPurchaseEvent;

    public static PowerupShopPopup Create(Runtime runtime) => Build<PowerupShopPopup>(runtime, ObjectName);

    public void OpenDialog(int numKey, Action onPurchaseEvent)
    {
        if (GetItemInfo(numKey) is not { } info)
        {
            Log.Warning($"[PowerupShopPopup] No powerup {numKey} to sell");
            return;
        }
        OnOpenDialog?.Invoke();
        _onPurchaseEvent = onPurchaseEvent;
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        Fill(info);
        OpenDialog();
    }

    public override void CloseInternal() => _onPurchaseEvent = null;

    /// <summary>Paid first, then given; too few coins open the shop and change nothing.</summary>
    public override void OnPurchase()
    {
        if (ProgressionHandler.Existing is not { } progression || CurrItemInfo is not { } info || !IsReadyForInput)
            return;
        if (progression.GetNumCoins() < info.QuickBuyCost || !progression.SpendCoins(info.QuickBuyCost, "gameplay", "powerupShop", info.ItemID, 0, "", ""))
        {
            Log.Info($"[PowerupShopPopup] {info.QuickBuyCost} coins needed for {info.ItemID}; opening the shop");
            OpenCoinShop();
            return;
        }
        progression.UpdatePowerup(info.NumKey, info.QuickBuyAmount, "powerupShop", "", "");
        var purchased = _onPurchaseEvent;
        HideDialog();
        purchased?.Invoke();
        progression.SaveStatsToCloud().Forget("the powerup purchase's save");
    }
}
