using Engine.Logging;
using StatusCode = Common.CloudServiceHandler.StatusCode;

namespace Fashion;

/// <summary>The last creation page: a tap on it opens the game's name dialog with a proposed name; the dialog's own checks hold
/// a refused name there with its message. The screen succeeds once the game server has taken the name (or kept it to send
/// later while offline); a dialog left without a name brings the page back.</summary>
public sealed class AvatarEditSetNameScreen : Component
{
    public GameObject? TransitionScreen { get; set; }
    public Func<QVDChangeNameDialogController>? NameDialog { get; set; }
    public bool Success { get; private set; }

    public QVDChangeNameDialogController? OpenDialog { get; private set; }

    public void Init()
    {
        GameObject.SetActive(true);
        TransitionScreen?.SetActive(true);
        Success = false;
    }

    public void OnTransitionScreenClick()
    {
        if (Success || NameDialog?.Invoke() is not { } dialog)
            return;
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.confirmName, false);
        TransitionScreen?.SetActive(false);
        OpenDialog = dialog;
        dialog.OnHideDialog = OnDialogHidden;
        dialog.OnOpen(ChangeNameDialogContext.SET_NAME, _ => ChangeName(dialog), CloudServiceHandler.Existing?.GetDisplayNameForUI(), hideOnExit: false);
        dialog.DisableCloseButtons();
        dialog.Randomize();
    }

    private async Task<StatusCode> ChangeName(QVDChangeNameDialogController dialog)
    {
        if (CloudServiceHandler.Existing is not { } server)
        {
            Log.Warning("[AvatarCreation] There is no game server to take the name");
            return StatusCode.NONE;
        }
        var status = await server.ChangeUsername(null, dialog.TypedText);
        if (status is StatusCode.SUCCESS or StatusCode.OTHER)
            OnSuccess();
        return status;
    }

    private void OnSuccess()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.confirmName, true);
        Success = true;
    }

    private void OnDialogHidden()
    {
        if (Success)
            GameObject.SetActive(false);
        else
            TransitionScreen?.SetActive(true);
    }
}
