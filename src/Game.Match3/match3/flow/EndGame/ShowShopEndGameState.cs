using Engine.Logging;

namespace Match3;

/// <summary>The shop opened from the continue or out-of-lives dialog; closing it returns to the dialog that opened it.</summary>
public class ShowShopEndGameState : EndGameState
{
    private BasePopupDialogController? _shop;
    private BasePopupDialogController? _promoShop;

    public BasePopupDialogController? Shop => _shop;
    public BasePopupDialogController? PromoShop => _promoShop.IsAlive() ? _promoShop : null;
    public EndGameState? PreviousState { get; set; }
    public int CurrentContinueCost { get; set; }
    public Action? AddMovesCallback { get; set; }

    private ILevelShop LevelShop => Runtime.Singletons.Require<ILevelShop>();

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

    /// <summary>Coins below the continue price: the promotion shop first; otherwise the main shop.</summary>
    public void OpenShop()
    {
        if (ProgressionHandler.Existing?.GetNumCoins() < CurrentContinueCost)
        {
            _promoShop = LevelShop.OpenPromoShop(Runtime, OpenPreviousDialog, OpenMainShop);
            return;
        }
        OpenMainShop();
    }

    /// <summary>From the continue offer the shop also sells the extra-moves entry, whose purchase continues the level.</summary>
    public void OpenMainShop()
    {
        var fromContinue = PreviousState is ShowContinueDialogEndGameState;
        _shop = LevelShop.OpenMainShop(OpenPreviousDialog, fromContinue ? AddMovesCallback : null);
        if (_shop is null)
        {
            Log.Error("[EndGame] No shop dialog; back to the previous dialog");
            OpenPreviousDialog();
        }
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
