namespace Common.Skinning;

/// <summary>One configuration of a remote library under its key.</summary>
public sealed class SkinningConfigEntry
{
    public string Key = "";
    public SkinningConfig? SkinningConfig;
}
