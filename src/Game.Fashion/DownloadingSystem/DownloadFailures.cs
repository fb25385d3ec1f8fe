namespace Fashion;

/// <summary>The items whose download failed and that no later download delivered: what a retry asks for again.</summary>
public sealed class DownloadFailures
{
    private readonly List<(string Item, DownloadRequest.eAssetType Type)> _items = [];

    /// <summary>Failures recorded since start, retried or not; a listener compares it with the count it has seen.</summary>
    public int TotalRecorded { get; private set; }

    public int Count => _items.Count;

    public IEnumerable<string> Items => _items.Select(i => i.Item);

    public void Record(string item, DownloadRequest.eAssetType type)
    {
        TotalRecorded++;
        if (!_items.Contains((item, type)))
            _items.Add((item, type));
    }

    public void Delivered(string item, DownloadRequest.eAssetType type) => _items.Remove((item, type));

    /// <summary>The failed items of one kind, in the order they failed; they are forgotten until they fail again.</summary>
    public List<string> Take(DownloadRequest.eAssetType type)
    {
        var taken = _items.Where(i => i.Type == type).Select(i => i.Item).ToList();
        _items.RemoveAll(i => i.Type == type);
        return taken;
    }
}
