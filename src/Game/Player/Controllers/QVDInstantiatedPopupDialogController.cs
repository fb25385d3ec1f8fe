using Engine.Logging;

namespace Game.App;

/// <summary>The game's popup factory of the main menu: the framework's dialogs and another player's view-only profile, each made
/// here on first use; the fashion dialogs open through <see cref="Fashion.FashionDialogs"/> beside it.</summary>
public sealed partial class QVDInstantiatedPopupDialogController : BaseInstantiatedPopupDialogController
{
    public static new QVDInstantiatedPopupDialogController? Instance => Existing as QVDInstantiatedPopupDialogController;

    protected override void Start() => PopupManager.Instance?.DoneAddingEventPopups();

    /// <summary>Shows nothing: the callers' offline path ends in this error line.</summary>
    public void InstantiateInternetConnectionLostDialog(object source) =>
        Log.Error("[QVDInstantiatedPopupDialogController] InstantiateInternetConnectionLostDialog called");
}
