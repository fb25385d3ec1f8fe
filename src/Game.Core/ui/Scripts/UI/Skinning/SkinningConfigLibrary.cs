namespace Common.Skinning;

/// <summary>The record a remote library string holds: its configurations by key.</summary>
public sealed class SkinningConfigLibrary
{
    public List<SkinningConfigEntry> SkinningConfigs = [];
}
