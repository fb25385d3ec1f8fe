using Common;
using Engine.Logging;

namespace Match3;

/// <summary>The shop opened from the continue or out-of-lives dialog; closing it returns to the dialog that opened it.</summary>
public class ShowShopEndGameState : EndGameState
{
    private TwinShopDialog? _shop;

    public Func<Engine.Core.Runtime, TwinShopDialog>? ShopPrefab { get; set; }
    public TwinShopDialog? Shop => _shop;
    public EndGameState? PreviousState { get; set; }
    public int CurrentContinueCost { get; set; }
    public Action? AddMovesCallback { get; set; }

    public override void OnEnter() => OpenShop();

    public override void OnExit()
    {
        if (_shop is not null)
            _shop.OnHideDialog = null;
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OpenShop()
    {
        _shop ??= ShopPrefab?.Invoke(Runtime);
        if (_shop is null)
        {
            Log.Error("[EndGame] No shop template; back to the previous dialog");
            OpenPreviousDialog();
            return;
        }
        _shop.OnHideDialog = OpenPreviousDialog;
        _shop.OpenDialog();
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
        _shop?.DestroyDialog(false);
        base.OnDestroy();
    }
}
