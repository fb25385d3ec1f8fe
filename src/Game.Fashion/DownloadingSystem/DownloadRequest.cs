namespace Fashion;

/// <summary>One queued download: its items (all, and those not yet started), what it keeps, who asked and who listens.</summary>
public sealed class DownloadRequest(List<string> items, DownloadProgressCallback? progress, DownloadCompleteCallback? completed, object? requester,
    DownloadRequest.eAssetType assetType, bool keepAssetObject)
{
    public enum eAssetType
    {
        CLOTHING = 0,
        ICON = 1,
    }

    public List<string> ListOfItems { get; } = [.. items];
    public List<string> RemainingItems { get; } = [.. items];
    public List<FashionItemTemplate> RequestedItems { get; } = [];
    public DownloadProgressCallback? ProgressCallback { get; set; } = progress;
    public DownloadCompleteCallback? CompletedCallback { get; set; } = completed;
    public object? Requester { get; set; } = requester;
    public eAssetType AssetType { get; } = assetType;
    public bool KeepAssetObject { get; } = keepAssetObject;
}
