using Engine;
using Fashion;

namespace Common;

/// <summary>
/// Shows the download flow's small dialogs on the main menu: the progress card while an item a screen asked for is
/// downloading (the first-run predownload has its own panel), and the failure dialog with its retry once the queue is idle
/// after downloads failed. Each batch of failures opens the dialog once.
/// </summary>
public sealed class FashionDownloadDialogs : Component
{
    private int _failuresSeen;

    public DownloadAssetsDialogController? Progress { get; private set; }
    public NeedToDownloadMainMenuDialogController? Failure { get; private set; }

    protected override void Awake()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        Progress = DownloadAssetsDialogController.Create(Runtime);
        Failure = NeedToDownloadMainMenuDialogController.Create(Runtime);
    }

    protected override void Update()
    {
        var onMenu = LoadingManager.Instance is null or { IsMainMenuSceneActive: true, IsLoading: false };
        if (FashionManager.Instance?.Downloader is not { } downloader || !onMenu)
        {
            Progress?.CloseDialog();
            return;
        }
        ShowProgress(downloader);
        if (downloader.Failures.TotalRecorded == _failuresSeen || downloader.ListOfDownloads.Count > 0 || PopupManager.Instance is { IsPopupOpen: true })
            return;
        _failuresSeen = downloader.Failures.TotalRecorded;
        if (downloader.Failures.Count > 0)
            Failure?.Open(downloader.Failures.Count);
    }

    private void ShowProgress(FashionDownloader downloader)
    {
        if (downloader.Downloading is not { } request || request.Requester is InitializePredownloadProgress || Failure is { IsDialogShowing: true })
        {
            Progress?.CloseDialog();
            return;
        }
        Progress?.OpenDialog();
        Progress?.Show(request.ListOfItems.Count - request.RemainingItems.Count, request.ListOfItems.Count, downloader.DownloadingProgress);
    }
}
