using Fashion;

namespace Common;

/// <summary>
/// Shows the download flow's small dialogs on the main menu: the progress card while the queue works on a request the
/// player waits for (a retry, a screen that cannot show its looks yet; the first-run predownload has its own panel), and
/// the failure dialog with its retry once the queue is idle after downloads failed. Each batch of failures opens it once.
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

    /// <summary>While the request at the head of the queue is one the player waits for, shows which of its items is on its way.</summary>
    private void ShowProgress(FashionDownloader downloader)
    {
        if (!downloader.ListOfDownloads.TryPeek(out var request) || request.Requester is not IWaitsForDownload { PlayerIsWaiting: true }
            || Failure is { IsDialogShowing: true })
        {
            Progress?.CloseDialog();
            return;
        }
        Progress?.OpenDialog();
        var current = Math.Max(1, request.ListOfItems.Count - request.RemainingItems.Count);
        Progress?.Show(current, request.ListOfItems.Count, ReferenceEquals(downloader.Downloading, request) ? downloader.DownloadingProgress : 0);
    }
}
