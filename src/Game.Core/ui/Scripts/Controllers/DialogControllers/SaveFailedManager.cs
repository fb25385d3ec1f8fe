namespace Common;

/// <summary>Opens the one save-failed dialog when a save or load of the stores fails, and shows the messages about the saves;
/// survives scene changes.</summary>
public class SaveFailedManager : Component, ISaveFailedDialog
{
    private SaveFailedDialogController? _dialogInstance;

    public static SaveFailedManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<SaveFailedManager>();

    public SaveFailedDialogController? Dialog => _dialogInstance.Nullable();

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<ISaveFailedDialog>(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<ISaveFailedDialog>(this);
    }

    public void Open(string? reason) => OpenSaveFailedDialog(reason);

    /// <summary>Shows the waiting messages about the saves one at a time, whenever no dialog is open.</summary>
    protected override void Update()
    {
        if (Dialog is not null || Runtime.Singletons.Get<SaveNotices>() is not { } notices || !notices.TryTake(out var notice))
            return;
        _dialogInstance = SaveFailedDialogController.Create(Runtime, Transform);
        _dialogInstance.SetUpMessage(notice.Title, notice.Text);
        Engine.Logging.Log.Info($"[SaveFailed] Told the player: {notice.Title}");
    }

    public void OpenSaveFailedDialog(string? context = null)
    {
        if (Dialog is not null)
            return;
        _dialogInstance = SaveFailedDialogController.Create(Runtime, Transform);
        _dialogInstance.SetUpDialog();
    }
}
