using System.Collections;
using Engine.Assets;
using Engine.Logging;

namespace Fashion;

/// <summary>
/// Registers the remote content catalogue, reads the clothing catalogue, and runs the download queue: one request at a
/// time in queueing order, one item at a time within it (the S view of a piece, a background's only view), reporting progress and completion. Items that fail to download
/// count as done, so a failure never stalls the queue. Its routines run on the worker object "FashionDownloadWorker".
/// </summary>
public sealed class FashionDownloader
{
    public const string LIVE_TAG = "v2_1_r";
    public const string DEVICE_ADHOC_TAG = "latest";
    public const string INTERNAL_TEST_TAG = "TestData";
    public const string CATALOG_FILE = "catalog_0.1.json";
    public const string WORKER_OBJECT_NAME = "FashionDownloadWorker";

    /// <summary>The content endpoints: release folders of the content host, by badge.</summary>
    public const string DATA_BUCKET_PRODUCTION = LIVE_TAG + "/";
    public const string DATA_BUCKET_STAGING = DEVICE_ADHOC_TAG + "/";
    public const string DATA_BUCKET_ADHOC = DEVICE_ADHOC_TAG + "/";
    public const string DATA_BUCKET_INTERNAL_TEST = INTERNAL_TEST_TAG + "/";

    private readonly Runtime _runtime;
    private readonly Func<string, FashionItemTemplate?> _keepTemplate;

    public delegate void InitializationCompleteFunc(bool success, string catalogText);

    private FashionDownloader(Runtime runtime, Func<string, FashionItemTemplate?> keepTemplate)
    {
        this._runtime = runtime;
        this._keepTemplate = keepTemplate;
        CurrentWorkerObj = new GameObject(runtime, WORKER_OBJECT_NAME).AddComponent<FashionWorker>();
        runtime.DontDestroyOnLoad(CurrentWorkerObj.GameObject);
        CurrentWorkerObj.StartRoutine(DownloaderProcess());
    }

    public Queue<DownloadRequest> ListOfDownloads { get; private set; } = new();
    public FashionWorker CurrentWorkerObj { get; }
    public DownloadFailures Failures { get; } = new();

    /// <summary>The request whose item is downloading now, or none while nothing is being fetched.</summary>
    public DownloadRequest? Downloading { get; private set; }

    /// <summary>How far the item that is downloading now has come, from 0 to 1.</summary>
    public float DownloadingProgress { get; private set; }

    /// <summary>Queues the failed items again, clothing and icons apart, for the given requester.</summary>
    public void RetryFailedDownloads(DownloadCompleteCallback? completed, object? requester)
    {
        var clothing = Failures.Take(DownloadRequest.eAssetType.CLOTHING);
        var icons = Failures.Take(DownloadRequest.eAssetType.ICON);
        if (clothing.Count > 0)
            RequestDressAssets(clothing, null, icons.Count > 0 ? null : completed, requester, keepAssetObject: false);
        if (icons.Count > 0)
            RequestIconPackAssets(icons, null, completed, requester);
        if (clothing.Count == 0 && icons.Count == 0)
            completed?.Invoke([]);
    }

    private AssetSystem Assets => GameAssets.For(_runtime);

    /// <summary>Creates the downloader with its worker and queue, then loads the catalogues from the production endpoint once the
    /// player has consented to downloads.</summary>
    public static FashionDownloader Initialize(Runtime runtime, Func<string, FashionItemTemplate?> keepTemplate, InitializationCompleteFunc completeCallback)
    {
        var downloader = new FashionDownloader(runtime, keepTemplate);
        downloader.CurrentWorkerObj.StartRoutine(downloader.LoadExternalCatalog(DATA_BUCKET_PRODUCTION, completeCallback));
        return downloader;
    }

    public void RequestDressAssets(List<string> clothingAssets, DownloadProgressCallback? progress, DownloadCompleteCallback? completed, object? requester, bool keepAssetObject) =>
        ListOfDownloads.Enqueue(new DownloadRequest(clothingAssets, progress, completed, requester, DownloadRequest.eAssetType.CLOTHING, keepAssetObject));

    public void RequestIconPackAssets(List<string> iconAssets, DownloadProgressCallback? progress, DownloadCompleteCallback? completed, object? requester) =>
        ListOfDownloads.Enqueue(new DownloadRequest(iconAssets, progress, completed, requester, DownloadRequest.eAssetType.ICON, keepAssetObject: false));

    /// <summary>Drops the requester's queued requests; they never report again.</summary>
    public void UnrequestAssets(object requester) =>
        ListOfDownloads = new Queue<DownloadRequest>(ListOfDownloads.Where(r => !ReferenceEquals(r.Requester, requester)));

    /// <summary>Detaches the requester from its requests, which go on silently.</summary>
    public void UnregisterAssetRequester(object requester)
    {
        foreach (var request in ListOfDownloads.Where(r => ReferenceEquals(r.Requester, requester)))
            (request.Requester, request.CompletedCallback, request.ProgressCallback) = (null, null, null);
    }

    public static DownloadSnapshotInformation GetAssetDownloadSnapshot() => new();

    private IEnumerator LoadExternalCatalog(string catalogPath, InitializationCompleteFunc completeCallback)
    {
        if (!DownloadConsent.Given(_runtime))
        {
            Log.Info("[Fashion] The clothing catalogue waits for the player's download consent");
            while (!DownloadConsent.Given(_runtime))
                yield return null;
        }
        var catalogue = Assets.LoadRemoteCatalogueAsync(catalogPath + CATALOG_FILE);
        while (!catalogue.IsDone)
            yield return null;
        if (catalogue.Status != AssetStatus.Succeeded)
        {
            Log.Error("[Fashion] FAILURE Loading external catalog!");
            completeCallback(false, string.Empty);
            yield break;
        }
        var text = Assets.LoadAsync<string>(FashionAssetAddresses.CLOTHING_CATALOG_ADDRESS);
        while (!text.IsDone)
            yield return null;
        completeCallback(true, text.Result ?? string.Empty);
        text.Release();
    }

    private IEnumerator DownloaderProcess()
    {
        while (true)
        {
            if (ListOfDownloads.Count == 0)
            {
                yield return null;
                continue;
            }
            var request = ListOfDownloads.Peek();
            yield return request.AssetType == DownloadRequest.eAssetType.ICON ? DownloadIconAssetsProcess(request) : DownloadDressAssetsProcess(request);
        }
    }

    private IEnumerator DownloadDressAssetsProcess(DownloadRequest request)
    {
        while (request.RemainingItems.Count > 0)
        {
            var item = request.RemainingItems[0];
            request.RemainingItems.RemoveAt(0);
            var active = FashionAssetAddresses.ITEMS_FOLDER + item;
            var view = active + FashionAssetAddresses.ViewSuffixes(item)[0];
            if (!FashionAssetAddresses.IsAddressableStem(item) || Assets.GetDownloadSize(view) < 1)
            {
                SendProgressCallback(active, 1f, request);
                continue;
            }
            var load = Assets.DownloadAsync(view);
            yield return Fetch(load, active, request);
            Outcome(load, item, request);
            if (load.Status == AssetStatus.Succeeded && request.KeepAssetObject && _keepTemplate(view) is { } template)
                request.RequestedItems.Add(template);
            SendProgressCallback(active, 1f, request);
        }
        Complete(request, request.RequestedItems);
    }

    private IEnumerator DownloadIconAssetsProcess(DownloadRequest request)
    {
        while (request.RemainingItems.Count > 0)
        {
            var active = request.RemainingItems[0];
            request.RemainingItems.RemoveAt(0);
            if (Assets.GetDownloadSize(active) < 1)
            {
                SendProgressCallback(active, 1f, request);
                continue;
            }
            var load = Assets.DownloadAsync(active);
            yield return Fetch(load, active, request);
            Outcome(load, active, request);
            SendProgressCallback(active, 1f, request);
        }
        Complete(request, []);
    }

    private IEnumerator Fetch(AssetHandle<string> load, string active, DownloadRequest request)
    {
        Downloading = request;
        while (!load.IsDone)
        {
            DownloadingProgress = load.PercentComplete;
            SendProgressCallback(active, load.PercentComplete, request);
            yield return null;
        }
        (Downloading, DownloadingProgress) = (null, 0);
    }

    /// <summary>A failed item (the asset system logged why) counts as done for its request and is kept for a retry; a
    /// delivered one is no longer failed.</summary>
    private void Outcome(AssetHandle<string> load, string item, DownloadRequest request)
    {
        if (load.Status == AssetStatus.Succeeded)
            Failures.Delivered(item, request.AssetType);
        else
            Failures.Record(item, request.AssetType);
    }

    /// <summary>Takes the request off the queue and calls its completion; a failing callback is logged and the queue goes on.</summary>
    private void Complete(DownloadRequest request, List<FashionItemTemplate> items)
    {
        if (ListOfDownloads.Count == 0 || !ReferenceEquals(ListOfDownloads.Peek(), request))
            return;
        ListOfDownloads.Dequeue();
        try
        {
            request.CompletedCallback?.Invoke(items);
        }
        catch (Exception exception)
        {
            Log.Error($"[Fashion] A download completion callback failed: {exception.Message}");
        }
    }

    /// <summary>Reports to the request's listener while the request is still queued (a dropped one stays silent).</summary>
    private void SendProgressCallback(string active, float elementPercent, DownloadRequest request)
    {
        if (!ListOfDownloads.Contains(request))
            return;
        var total = request.ListOfItems.Count;
        var remaining = request.RemainingItems.Count;
        request.ProgressCallback?.Invoke(active, total, remaining, elementPercent, total == 0 ? 1f : (total - remaining) / (float)total);
    }
}
