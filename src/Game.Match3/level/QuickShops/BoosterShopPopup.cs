using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>The level-start dialog's quick shop of one boost, opened by choosing a boost the player has none of: a purchase
/// for coins adds the boosts and chooses that boost for the level. The level-start dialog steps aside while it shows.</summary>
public sealed class BoosterShopPopup : ItemShopPopup, IBoostQuickShop
{
    public const string ObjectName = "BoosterShopPopup";

    private BoostToggle? _boosterToggle;
    private CanvasGroup? _priorDialogCanvasGroup;

    public static BoosterShopPopup Create(Runtime runtime, IReadOnlyList<BoosterOrPowerupInfo> boosts)
    {
        var popup = Build<BoosterShopPopup>(runtime, ObjectName);
        popup.Init(boosts, null, null);
        return popup;
    }

    public void OpenDialog(int numKey, BoostToggle toggle, CanvasGroup? priorDialogCanvasGroup)
    {
        if (GetItemInfo(numKey) is not { } info)
        {
            Log.Warning($"[BoosterShopPopup] No boost {numKey} to sell");
            return;
        }
        _boosterToggle = toggle;
        _priorDialogCanvasGroup = priorDialogCanvasGroup;
        ShowPriorDialog(false);
        Fill(info);
        OpenDialog();
    }

    public override void CloseInternal()
    {
        ShowPriorDialog(true);
        _priorDialogCanvasGroup = null;
    }

    /// <summary>Paid first, then given; too few coins open the shop and change nothing.</summary>
    public override void OnPurchase()
    {
        if (ProgressionHandler.Existing is not { } progression || CurrItemInfo is not { } info || !IsReadyForInput)
            return;
        if (progression.GetNumCoins() < info.QuickBuyCost || !progression.SpendCoins(info.QuickBuyCost, "gameplay", "boosterShop", info.ItemID, 0, "", ""))
        {
            Log.Info($"[BoosterShopPopup] {info.QuickBuyCost} coins needed for {info.ItemID}; opening the shop");
            OpenCoinShop();
            return;
        }
        progression.UpdateBoost(info.NumKey, info.QuickBuyAmount, "boosterShop", "", "");
        MainMenuMetaController.Instance?.AddToCoinText(-info.QuickBuyCost, false);
        var toggle = _boosterToggle;
        HideDialog();
        toggle?.OnCompletePurchase();
        progression.SaveStatsToCloud().Forget("the boost purchase's save");
    }

    private void ShowPriorDialog(bool shown)
    {
        if (_priorDialogCanvasGroup is not { } group)
            return;
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }
}
