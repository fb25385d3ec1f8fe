/*
 * Keeps one out-of-lives dialog for as long as the state lives: the first entry builds it and
 * wires its callbacks, later entries only reopen it. Those callbacks lead to the try-again state
 * or, through GoToShop, to the shop state, which finds its way back here by the PreviousState it
 * was given.
 */
namespace Match3;

/// <summary>The out-of-lives dialog over a lost level: refilling or dismissing it returns to the try-again dialog; its
/// shop button opens the shop.</summary>
public class ShowOutOfLivesDialogEndGameState : EndGameState
{
    private InGameOutOfLivesDialogController? _dialog;

    public Func<Engine.Core.Runtime, InGameOutOfLivesDialogController>? OutOfLivesDialogPrefab { get; set; }
    public InGameOutOfLivesDialogController? Dialog => _dialog;

    public override void OnEnter()
    {
        if (_dialog is null)
        {
            _dialog = OutOfLivesDialogPrefab?.Invoke(Runtime);
            if (_dialog is null)
            {
                OpenTryAgainDialog();
                return;
            }
            _dialog.OnOpenCallback = OpenTryAgainDialog;
            _dialog.OnShop += GoToShop;
        }
        _dialog.OpenDialog();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OpenTryAgainDialog() => GoTo<ShowTryAgainDialogEndGameState>();

    public void GoToShop()
    {
        if (Manager.GetComponentInChildren<ShowShopEndGameState>(includeInactive: true) is not { } shop)
            return;
        // Hidden only once a shop state is found; without one the dialog stays open.
        _dialog?.HideDialog();
        // Must precede the transition: the shop reads it when opening and again to choose where
        // closing leads.
        shop.PreviousState = this;
        GoTo<ShowShopEndGameState>();
    }

    protected override void OnDestroy()
    {
        _dialog?.DestroyDialog(false);
        base.OnDestroy();
    }
}
