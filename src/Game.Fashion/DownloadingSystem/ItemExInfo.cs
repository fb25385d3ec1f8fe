namespace Fashion;

/// <summary>One worn view of the clothing catalogue: its size, piece name, level count and slot.</summary>
public sealed class ItemExInfo
{
    public string Size { get; set; } = string.Empty;
    public string ItemName { get; set; } = string.Empty;
    public int TotalLevels { get; set; }
    public string ObjType { get; set; } = string.Empty;

    public string GetAddress() => ObjType + "_" + ItemName + "_" + Size;
}
