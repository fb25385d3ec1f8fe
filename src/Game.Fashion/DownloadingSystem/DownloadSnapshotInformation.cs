namespace Fashion;

/// <summary>A view of the download queue's state for screens.</summary>
public sealed class DownloadSnapshotInformation
{
    public string CurrentDownloadItem { get; set; } = string.Empty;
    public int TotalDownloadItems { get; set; }
    public int TotalCompletedItems { get; set; }
    public float CurrentDownloadProgress { get; set; } = 1f;
    public bool DownloadInProgress { get; set; }
}
