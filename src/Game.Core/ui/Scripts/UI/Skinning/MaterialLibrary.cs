using Engine.Logging;

namespace Common.Skinning;

/// <summary>Materials by key, with child libraries searched after the own list, in order and depth first.</summary>
public sealed class MaterialLibrary
{
    public const string AssetName = "MaterialLibrary";

    public List<MaterialInfo> Materials = [];
    public List<MaterialLibrary> ChildLibraries = [];

    public SkinMaterial? GetMaterial(string key)
    {
        if (Find(key, []) is { } material)
            return material;
        Log.Error("Cannot find material for: " + key);
        return null;
    }

    /// <summary>A library met twice along one search (a child listed under itself) is not searched again.</summary>
    private SkinMaterial? Find(string key, HashSet<MaterialLibrary> searched)
    {
        if (!searched.Add(this))
            return null;
        if (Materials.FirstOrDefault(m => m?.Key == key)?.Mat is { } own)
            return own;
        foreach (var child in ChildLibraries)
        {
            if (child?.Find(key, searched) is { } found)
                return found;
        }
        return null;
    }
}
