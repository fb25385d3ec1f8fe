using Engine.Logging;
using Engine.Threading;

namespace Fashion;

/// <summary>The dressing room shown as a dialog over the main menu; closing waits until the room has put the saved look back.</summary>
public sealed class DressUpDialogController : BasePopupDialogController
{
    private bool _closing;

    public static DressUpDialogController? Instance => Runtime.CurrentOrNull?.Singletons.Get<DressUpDialogController>();

    public DressUpUIController? UIController { get; set; }

    /// <summary>Opens the room on a tab, for a contest or (none) for the profile look; nothing while it is already open.</summary>
    public static void Open(IDressUpContest? votingEvent, DressUpType startTabType)
    {
        if (Instance is not { IsDialogShowing: false } dialog)
            return;
        dialog.Init(votingEvent, startTabType);
        dialog.OpenDialog();
    }

    public void Init(IDressUpContest? votingEvent, DressUpType startTabType)
    {
        UIController?.Init(votingEvent, true, startTabType);
        if (votingEvent is null)
            return;
        if (ProgressionHandler.Existing?.IsFirstZelpOrZado() == true)
            Runtime.Singletons.Get<IDressUpContests>()?.ContestEntry(votingEvent);
        ProgressionHandler.Existing?.SetFirstZelpOrZado(true);
    }

    public override void OpenDialog()
    {
        Log.Info("[DressUp] Opening Dialog");
        base.OpenDialog();
    }

    public override void CloseDialog() => CloseAsync().Forget("[DressUp] closing");

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        base.OnDestroy();
    }

    private async Task CloseAsync()
    {
        if (!IsDialogShowing || _closing)
            return;
        _closing = true;
        if (UIController is { } room)
            await room.Hide();
        base.CloseDialog();
        _closing = false;
    }
}
