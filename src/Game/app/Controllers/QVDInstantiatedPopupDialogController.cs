using Common;
using Engine.Logging;

namespace Game.App;

/// <summary>The game's popup factory of the main menu; every game dialog that other screens open is made here on first use.</summary>
public sealed partial class QVDInstantiatedPopupDialogController : BaseInstantiatedPopupDialogController
{
    public static new QVDInstantiatedPopupDialogController? Instance => Existing as QVDInstantiatedPopupDialogController;

    protected override void Start() => PopupManager.Instance?.DoneAddingEventPopups();

    /// <summary>Shows nothing: the callers' offline path ends in this error line.</summary>
    public void InstantiateInternetConnectionLostDialog(object source) =>
        Log.Error("[QVDInstantiatedPopupDialogController] InstantiateInternetConnectionLostDialog called");
}
