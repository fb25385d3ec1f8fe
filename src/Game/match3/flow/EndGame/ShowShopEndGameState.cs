using Common;
using Engine.Logging;

namespace Match3;

/// <summary>The shop opened from the continue or out-of-lives dialog; closing it returns to the dialog that opened it.</summary>
public class ShowShopEndGameState : EndGameState
{
    private ShopDialogController? _shop;
    private PromoShopDialogController? _promoShop;

    public TwinShopDialog? Shop => _shop as TwinShopDialog;
    public Func<Engine.Core.Runtime, PromoShopDialogController>? PromoShopPrefab { get; set; }
    public PromoShopDialogController? PromoShop => _promoShop.IsAlive() ? _promoShop : null;
    public EndGameState? PreviousState { get; set; }
    public int CurrentContinueCost { get; set; }
    public Action? AddMovesCallback { get; set; }

    public override void OnEnter() => OpenShop();

    public override void OnExit()
    {
        if (_shop.IsAlive())
            _shop.OnHideDialog = null;
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    /// <summary>Coins below the continue price: the promotion shop first, when there is one; otherwise the main shop.</summary>
    public void OpenShop()
    {
        if (PromoShopPrefab is not null && ProgressionHandler.Existing?.GetNumCoins() < CurrentContinueCost)
        {
            _promoShop = PromoShopPrefab(Runtime);
            _promoShop.OnCloseDialogCallback = OpenPreviousDialog;
            _promoShop.OpenMainShopCallback = OpenMainShop;
            _promoShop.OpenDialog();
            return;
        }
        OpenMainShop();
    }

    /// <summary>From the continue offer the shop also sells the extra-moves entry, whose purchase continues the level.</summary>
    public void OpenMainShop()
    {
        _shop = ShopDialogHolder.Instance?.GetShopDialog();
        if (_shop is null)
        {
            Log.Error("[EndGame] No shop dialog; back to the previous dialog");
            OpenPreviousDialog();
            return;
        }
        _shop.OnHideDialog = OpenPreviousDialog;
        var fromContinue = PreviousState is ShowContinueDialogEndGameState;
        _shop.TransitionInShop(showShopBackgroundOverlay: true, useMovesPanel: fromContinue, fromContinue ? AddMovesCallback : null);
    }

    public void OpenPreviousDialog()
    {
        switch (PreviousState)
        {
            case ShowContinueDialogEndGameState:
                GoTo<ShowContinueDialogEndGameState>();
                break;
            case ShowOutOfLivesDialogEndGameState:
                GoTo<ShowOutOfLivesDialogEndGameState>();
                break;
        }
    }

    public void DoFreeContinue()
    {
        if (Manager.GetComponentInChildren<ShowContinueDialogEndGameState>(includeInactive: true) is not { } state)
            return;
        state.RedeemFreeContinue = true;
        GoTo<ShowContinueDialogEndGameState>();
    }

    public void CloseShop()
    {
    }

    /// <summary>The manager goes away with its states: the shop leaves with them.</summary>
    protected override void OnDestroy()
    {
        if (_shop.IsAlive())
            _shop.DestroyDialog(false);
        if (PromoShop is { } promoShop)
            Destroy(promoShop.GameObject);
        base.OnDestroy();
    }
}
