using System.Collections;
using Engine.Logging;

namespace Fashion;

/// <summary>The fashion manager's side of the download queue: requests, the blocking "is it local" checks and list trimming.</summary>
public sealed partial class FashionManager
{
    private FashionDownloader? _downloader;

    public FashionPieceIdentifierDictionary? ClothingCatalogue { get; private set; }

    /// <summary>True once the remote content catalogue and the clothing catalogue were loaded, or failed to load; that waits
    /// for the player's download consent.</summary>
    public bool RemoteCatalogueDone { get; private set; }

    public void RequestDressAssets(List<string> clothingAssets, DownloadProgressCallback? progress, DownloadCompleteCallback? completed, object? requester, bool keepAssetObject)
    {
        if (_downloader is null)
            completed?.Invoke([]);
        else
            _downloader.RequestDressAssets(clothingAssets, progress, completed, requester, keepAssetObject);
    }

    public void RequestIconAssets(List<string> iconAssets, DownloadProgressCallback? progress, DownloadCompleteCallback? completed, object? requester)
    {
        if (_downloader is null)
            completed?.Invoke([]);
        else
            _downloader.RequestIconPackAssets(iconAssets, progress, completed, requester);
    }

    public void UnrequestAssets(object requester) => _downloader?.UnrequestAssets(requester);

    public void UnregisterAssetRequester(object requester) => _downloader?.UnregisterAssetRequester(requester);

    /// <summary>The download queue; none until the manager started it.</summary>
    public FashionDownloader? Downloader => _downloader;

    /// <summary>Queues the items whose download failed again; without a downloader it completes at once.</summary>
    public void RetryFailedDownloads(DownloadCompleteCallback? completed, object? requester)
    {
        if (_downloader is null)
            completed?.Invoke([]);
        else
            _downloader.RetryFailedDownloads(completed, requester);
    }

    public DownloadSnapshotInformation? GetAssetDownloadSnapshot() => _downloader is null ? null : FashionDownloader.GetAssetDownloadSnapshot();

    /// <summary>True when the S, M and L views of the stem (a background's one view) all need no download.</summary>
    public bool DressAssetsExist(string clothingAsset) =>
        FashionAssetAddresses.ViewSuffixes(clothingAsset).All(suffix => GeneralAssetExits(FashionAssetAddresses.ItemAddress(clothingAsset, suffix)));

    public bool DressAssetsExist(List<string> clothingAssets) => clothingAssets.All(DressAssetsExist);

    public bool GeneralAssetExits(string assetId) => Assets.GetDownloadSize(assetId) < 1;

    /// <summary>Fills the trimmed list with the stems not yet all local, one stem per frame.</summary>
    public IEnumerator TrimDownloadedAssets(AssetTrimData? param)
    {
        if (param is null)
            yield break;
        param.TrimmedList = [];
        foreach (var stem in param.RawList)
        {
            if (!DressAssetsExist(stem))
                param.TrimmedList.Add(stem);
            yield return null;
        }
    }

    /// <summary>Before the player's download consent the manager serves the shipped content at once; the remote catalogues
    /// load once the consent is given.</summary>
    private void InitializeDownloader()
    {
        _downloaderInitialized = !DownloadConsent.Given(Runtime);
        _downloader = FashionDownloader.Initialize(Runtime, KeepTemplate, (success, text) =>
        {
            if (!success || string.IsNullOrEmpty(text))
                Log.Error("[FashionManager] The clothing catalogue text was not loaded");
            else
                ClothingCatalogue = new FashionPieceIdentifierDictionary(text);
            _downloaderInitialized = RemoteCatalogueDone = true;
        });
    }

    /// <summary>A downloaded view kept for the rest of the run, for a request that keeps its templates.</summary>
    private FashionItemTemplate? KeepTemplate(string address) => RequestAssetFromDatabaseSynchronously<FashionItemTemplate>(address).Result;
}
