namespace Common;

/// <summary>The title scene: shows the loading canvas, holds the first-run consent popups and runs the start-up modules, the last of which opens the main menu.
/// The sequencer outlives the scene; a later visit (a reload) reuses it.</summary>
public class TitleSceneController : Component
{
    public const string ErrorHeader = "Something went wrong";
    public const string RetryLabel = "Retry";

    public static GameObject Build(Runtime runtime, IReadOnlyList<InitializationModule> modules)
    {
        var root = new GameObject(runtime, "TitleScene");
        root.AddComponent<TitleSceneController>();
        Game.App.PrivacyPolicyPopupHandler.Create(runtime);
        Game.App.DownloadAgreementPopup.Create(runtime);
        if (InitializationSequencer.Instance is null)
            new GameObject(runtime, "InitializationSequencer").AddComponent<QVDInitializationSequencer>(sequencer =>
            {
                sequencer.ModuleList = [.. modules];
                sequencer.SendLoadingAmounts = true;
                sequencer.LoadErrorDialogTemplate = new MessageDialogTemplate(runtime, ErrorHeader, RetryLabel);
            });
        return root;
    }

    protected override void Start()
    {
        LoadingManager.Instance?.ShowLoadingCanvas();
        LoadingScreenUI.Instance?.StartLoadingStep(0, false);
    }
}
