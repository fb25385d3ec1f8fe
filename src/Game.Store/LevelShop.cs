namespace Common;

/// <summary>The shop dialogs as the end of a level opens them: the one main shop of the holder, and a promotion shop made for
/// each visit.</summary>
public sealed class LevelShop : ILevelShop
{
    public BasePopupDialogController? OpenMainShop(Action onClosed, Action? addMoves)
    {
        if (ShopDialogHolder.Instance?.GetShopDialog() is not { } shop)
            return null;
        shop.OnHideDialog = onClosed;
        shop.TransitionInShop(showShopBackgroundOverlay: true, useMovesPanel: addMoves is not null, addMoves);
        return shop;
    }

    public BasePopupDialogController OpenPromoShop(Runtime runtime, Action onClosed, Action openMainShop)
    {
        var shop = PromoShopDialogController.Create(runtime);
        shop.OnCloseDialogCallback = onClosed;
        shop.OpenMainShopCallback = openMainShop;
        shop.OpenDialog();
        return shop;
    }
}
