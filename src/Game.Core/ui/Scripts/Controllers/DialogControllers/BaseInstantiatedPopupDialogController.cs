namespace Common;

/// <summary>The main menu's popup factory: each dialog is made from its template on first use (or again after it destroyed
/// itself), kept, and opened through one operation. Here: the out-of-lives, the end-of-content and the unloadable-level dialogs.</summary>
public class BaseInstantiatedPopupDialogController : MonoBehaviourSingleton<BaseInstantiatedPopupDialogController>
{
    public const string EndOfContentMessage = "You have played every level there is.\nMore levels are coming soon!";
    public const string LevelUnavailableMessage = "This level could not be loaded.\nYour lives and streak are kept; please try again later.";

    private InGameOutOfLivesDialogController? _outOfLivesDialog;
    private MessageDialogController? _endOfContentDialog;
    private MessageDialogController? _levelUnavailableDialog;

    public Func<Runtime, InGameOutOfLivesDialogController>? OutOfLivesDialogTemplate { get; set; } = static runtime => OutOfLivesDialogController.Create(runtime, null);
    public Func<Runtime, MessageDialogController>? EndOfContentDialogTemplate { get; set; } =
        static runtime => MessageDialogController.Create(runtime, "EndOfContentDialog");
    public Func<Runtime, MessageDialogController>? LevelUnavailableDialogTemplate { get; set; } =
        static runtime => MessageDialogController.Create(runtime, "LevelUnavailableDialog");

    /// <summary>Where the out-of-lives dialog's shop button leads.</summary>
    public Action? OpenShop { get; set; }

    public InGameOutOfLivesDialogController? OutOfLivesDialog => _outOfLivesDialog.IsAlive() ? _outOfLivesDialog : null;
    public MessageDialogController? EndOfContentDialog => _endOfContentDialog.IsAlive() ? _endOfContentDialog : null;
    public MessageDialogController? LevelUnavailableDialog => _levelUnavailableDialog.IsAlive() ? _levelUnavailableDialog : null;

    public override bool SettingDontDestroyOnLoad => false;

    /// <summary>Made from its template on first use, or again when the kept one was destroyed.</summary>
    protected T CreatedOnFirstUse<T>(ref T? live, Func<Runtime, T> template) where T : BasePopupDialogController
    {
        if (!live.IsAlive())
            live = template(Runtime);
        return live;
    }

    /// <summary>Takes a dialog made elsewhere (the HUD's) as the out-of-lives dialog, so that the menu has one; the hide action runs
    /// after any the dialog already had.</summary>
    public void UseOutOfLivesDialog(InGameOutOfLivesDialogController dialog, Action? hideDialogCallback)
    {
        if (_outOfLivesDialog == dialog)
            return;
        _outOfLivesDialog = dialog;
        dialog.OnHideDialog += hideDialogCallback;
    }

    /// <summary>Opens the out-of-lives dialog; the hide action given when it is first made stays for its life.</summary>
    public void InstantiateOutOfLivesDialog(Action? hideDialogCallback)
    {
        if (OutOfLivesDialogTemplate is null)
            return;
        var first = !_outOfLivesDialog.IsAlive();
        var dialog = CreatedOnFirstUse(ref _outOfLivesDialog, OutOfLivesDialogTemplate);
        if (first)
        {
            dialog.OnHideDialog = hideDialogCallback;
            dialog.OnShop += () =>
            {
                dialog.HideDialog();
                OpenShop?.Invoke();
            };
        }
        SnapToHiddenPose(dialog);
        dialog.OpenDialog();
    }

    /// <summary>A dialog hidden without its closing animation still stands in its shown pose; it pops in again only from the hidden one.</summary>
    private static void SnapToHiddenPose(BasePopupDialogController dialog)
    {
        if (!dialog.IsDialogShowing && dialog.Animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).IsName(DialogAnimations.ShownState))
            animator.Play(DialogAnimations.HiddenState);
    }

    public void InstantiateEndOfContentDialog() => OpenMessage(ref _endOfContentDialog, EndOfContentDialogTemplate, EndOfContentMessage, "More levels soon");

    /// <summary>Tells the player that the next level's file could not be loaded, so nothing was spent on it.</summary>
    public void InstantiateLevelUnavailableDialog() => OpenMessage(ref _levelUnavailableDialog, LevelUnavailableDialogTemplate, LevelUnavailableMessage, "Level unavailable");

    private void OpenMessage(ref MessageDialogController? live, Func<Runtime, MessageDialogController>? template, string message, string title)
    {
        if (template is null)
            return;
        var dialog = CreatedOnFirstUse(ref live, template);
        dialog.Initialize(message, title, "OK", null, null);
        dialog.Open();
    }
}
