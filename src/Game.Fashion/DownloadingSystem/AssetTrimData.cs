namespace Fashion;

/// <summary>A list of piece stems and, once trimmed, the stems among them that still need a download.</summary>
public sealed class AssetTrimData(List<string> rawList)
{
    public List<string> RawList { get; } = rawList;
    public List<string> TrimmedList { get; set; } = [];
}
