namespace ArtGen.Atlas;

/// <summary>How one folder's sprites are packed: the sheets written in the folder and where each packed sprite (by name) sits.</summary>
public sealed record FolderPack(string Folder, IReadOnlyList<AtlasSheet> Sheets, IReadOnlyDictionary<string, AtlasPlacement> Placements)
{
    public static FolderPack Unpacked(string folder) => new(folder, [], new Dictionary<string, AtlasPlacement>());
}
