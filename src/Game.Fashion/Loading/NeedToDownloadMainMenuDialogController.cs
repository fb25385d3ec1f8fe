using Engine.UI;
using Fashion;

namespace Common;

/// <summary>Opened on the main menu when clothing or icon downloads failed: says how many styles are missing and offers a
/// retry, which can be pressed only while there is a connection and queues exactly the failed items again.</summary>
public sealed class NeedToDownloadMainMenuDialogController : BasePopupDialogController, IWaitsForDownload
{
    public Button? DownloadButton { get; private set; }
    public TextElement? MessageText { get; private set; }

    /// <summary>The player pressed Retry: the retried items are what they wait for.</summary>
    public bool PlayerIsWaiting => true;

    public static NeedToDownloadMainMenuDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<NeedToDownloadMainMenuDialogController>(runtime, "NeedToDownloadDialog", "Download failed", 440, 380,
            OutOfLivesDialogController.MainMenuSortingOrder);
        runtime.DontDestroyOnLoad(dialog.GameObject);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/download_cloud", 0, 62, 100);
        UiParts.Icon(frame, "art/icons/download_error", 0, 62, 100);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -30, 380, 80), "", 24, bold: false);
        dialog.DownloadButton = UiParts.Button(frame, "DownloadButton", "Retry", 0, -128, 220, "art/ui/button_pink");
        dialog.DownloadButton.OnClick.AddListener(dialog.DownloadButtonClick);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

    public void Open(int missing)
    {
        if (MessageText is not null)
            MessageText.Text = (missing == 1 ? "1 style" : missing + " styles") + " could not be downloaded.\nCheck your connection and try again.";
        OpenDialog();
    }

    public void DownloadButtonClick()
    {
        FashionManager.Instance?.RetryFailedDownloads(null, this);
        CloseDialog();
    }

    protected override void Update()
    {
        if (DownloadButton is not null)
            DownloadButton.Interactable = InitializePredownloadProgress.HasConnection();
    }
}
