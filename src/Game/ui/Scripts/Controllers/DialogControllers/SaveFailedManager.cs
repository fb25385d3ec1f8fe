/*
 * Keeps a single registered manager that other code can reach by its class or through
 * ISaveFailedDialog. Awake claims both registrations, OnDestroy gives them up, and Open creates
 * the dialog on demand unless one is already there.
 */
using Common;
using Engine;

namespace Common;

/// <summary>Opens the one save-failed dialog when a save or load of the stores fails; survives scene changes.</summary>
public class SaveFailedManager : Component, ISaveFailedDialog
{
    private SaveFailedDialogController? _dialogInstance;

    public static SaveFailedManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<SaveFailedManager>();

    public SaveFailedDialogController? Dialog => _dialogInstance.Nullable();

    protected override void Awake()
    {
        // A second manager destroys its own object and leaves before registering, so the first one
        // stays in place.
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

    public void OpenSaveFailedDialog(string? context = null)
    {
        // Several failures in a row lead to one dialog, not a stack of them.
        if (Dialog is not null)
            return;
        // Parented to this manager, whose object is kept across scene loads, so the dialog goes
        // with it.
        _dialogInstance = SaveFailedDialogController.Create(Runtime, Transform);
        _dialogInstance.SetUpDialog();
    }
}
