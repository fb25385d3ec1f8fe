using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The account deletion: the delete button works only once "DELETE" is typed; the progress ("AccountDeletionStatus":
/// none, in progress, done) survives restarts; leaving the success page wipes the local data and starts again as a fresh install.
/// A deletion that failed, or was cut off by a restart, shows the failed page, which tries again or keeps the account.</summary>
public class AccountDeletionDialogController : BasePopupDialogController
{
    public const string DELETE_KEY = "DELETE";

    private Color _startButtonTextColor;
    private Color _uninteractableButtonTextColor;
    private Action? _onDeleteAction;
    private bool _isSetup;

    public GameObject? AccountDeletionPage { get; set; }
    public Button? DeleteAccountButton { get; set; }
    public TextElement? DeleteAccountButtonText { get; set; }
    public InputField? InputField { get; set; }
    public Image? InputFieldIcon { get; set; }
    public Sprite? CanDeleteSprite { get; set; }
    public Sprite? CannotDeleteSprite { get; set; }
    public GameObject? DeletionInProgressPage { get; set; }
    public GameObject? DeletionSuccessPage { get; set; }

    /// <summary>Shown when the server could not delete the account; its buttons try again or give up.</summary>
    public GameObject? DeletionFailedPage { get; set; }

    /// <summary>The scene the game starts again from after a deletion.</summary>
    public string SceneToLaunch { get; set; } = "TitleScene";

    public bool IsDeletionPageShown => AccountDeletionPage is { ActiveSelf: true };
    public bool IsInProgressPageShown => DeletionInProgressPage is { ActiveSelf: true };
    public bool IsSuccessPageShown => DeletionSuccessPage is { ActiveSelf: true };
    public bool IsFailedPageShown => DeletionFailedPage is { ActiveSelf: true };

    public void OnOpen(Action onDeleteAction)
    {
        _onDeleteAction = onDeleteAction;
        InputField?.SetTextWithoutNotify("");
        OpenDialog();
    }

    protected override void Start()
    {
        if (ProgressionHandler.Existing is not { } store)
            return;
        switch (AccountDeletionProgress.Read(store))
        {
            case AccountDeletionProgress.DONE:
                ShowPage(DeletionSuccessPage);
                break;
            case AccountDeletionProgress.IN_PROGRESS:
                ShowPage(DeletionFailedPage ?? DeletionInProgressPage);
                break;
            default:
                ShowPage(AccountDeletionPage);
                _startButtonTextColor = DeleteAccountButtonText?.Color ?? Color.White;
                _uninteractableButtonTextColor = _startButtonTextColor.WithAlpha(128);
                break;
        }
        _isSetup = true;
    }

    protected override void Update()
    {
        if (!_isSetup)
            return;
        if (IsDeletionPageShown)
        {
            var canDelete = InputField?.Text == DELETE_KEY;
            if (DeleteAccountButton is not null)
                DeleteAccountButton.Interactable = canDelete;
            if (DeleteAccountButtonText is not null)
                DeleteAccountButtonText.Color = canDelete ? _startButtonTextColor : _uninteractableButtonTextColor;
            if (InputFieldIcon is not null)
                InputFieldIcon.Sprite = canDelete ? CanDeleteSprite : CannotDeleteSprite;
        }
        else if (IsInProgressPageShown && ProgressionHandler.Existing is { } store && AccountDeletionProgress.Read(store) == AccountDeletionProgress.DONE)
        {
            ShowPage(DeletionSuccessPage);
        }
        else if (IsInProgressPageShown && CloudServiceHandler.Existing?.AuthenticationService is { DeletionFailed: true })
        {
            ShowPage(DeletionFailedPage);
        }
    }

    public void OnDeleteAccountClick()
    {
        if (InputField?.Text != DELETE_KEY)
            return;
        ShowPage(DeletionInProgressPage);
        if (ProgressionHandler.Existing is { } store)
            AccountDeletionProgress.Started(store);
        if (CloudServiceHandler.Existing is { } server)
        {
            if (server.AuthenticationService is { } auth)
                auth.AuthStatus = AuthStatus.DELETING;
            server.CloudIOService?.CancelSaveTasks();
        }
        _onDeleteAction?.Invoke();
    }

    /// <summary>The failed page's retry: the deletion runs again.</summary>
    public void OnRetryDeletion()
    {
        ShowPage(DeletionInProgressPage);
        _onDeleteAction?.Invoke();
    }

    /// <summary>The failed page's give-up: nothing was deleted, the player keeps playing on the account.</summary>
    public void OnGiveUpDeletion()
    {
        if (ProgressionHandler.Existing is { } store)
            AccountDeletionProgress.Cleared(store);
        if (CloudServiceHandler.Existing?.AuthenticationService is { AuthStatus: AuthStatus.DELETING } auth)
            auth.AuthStatus = AuthStatus.NONE;
        ShowPage(AccountDeletionPage);
        CloseDialog();
    }

    public void OnExitSuccessPage()
    {
        if (ProgressionHandler.Existing is { } store)
            AccountDeletionProgress.Cleared(store);
        Log.Warning("[AccountDeletionDialogController] Reloading game as if it was a fresh install");
        ResetPlayerPrefs(false);
        CloudServiceHandler.Existing?.Reset();
        LoadingManager.Instance?.LoadScene(SceneToLaunch, LoadSceneMode.Single, SceneToLaunch, true);
        InitializationSequencer.Instance?.ReInitializeAll();
    }

    /// <summary>Wipes the player's data; the game's dialog keeps a few device-level values.</summary>
    public virtual void ResetPlayerPrefs(bool isQuittingApp) => ProgressionHandler.Existing?.DeleteAllData();

    protected override void OnApplicationQuit()
    {
        if (IsSuccessPageShown && ProgressionHandler.Existing is { } store && AccountDeletionProgress.Read(store) == AccountDeletionProgress.DONE)
            ResetPlayerPrefs(true);
    }

    private void ShowPage(GameObject? page)
    {
        AccountDeletionPage?.SetActive(page == AccountDeletionPage);
        DeletionInProgressPage?.SetActive(page == DeletionInProgressPage);
        DeletionSuccessPage?.SetActive(page == DeletionSuccessPage);
        DeletionFailedPage?.SetActive(page == DeletionFailedPage);
        SetCloseButtonsInteractable(page == AccountDeletionPage);
    }
}
