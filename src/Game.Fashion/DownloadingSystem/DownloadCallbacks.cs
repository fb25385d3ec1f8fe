namespace Fashion;

/// <summary>Progress of a download request: the current item, item counts, the item's fraction and the request's fraction.</summary>
public delegate void DownloadProgressCallback(string currentItem, int totalItems, int remainingItems, float currentItemProgress, float totalProgress);

/// <summary>A download request finished; the templates it kept for the caller (empty unless asked to keep them).</summary>
public delegate void DownloadCompleteCallback(List<FashionItemTemplate> requestedItems);
