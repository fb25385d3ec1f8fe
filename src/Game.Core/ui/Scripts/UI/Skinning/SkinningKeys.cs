namespace Common.Skinning;

/// <summary>Base configurations by library and key, searched last and from the last one back.</summary>
public sealed class SkinningKeys : List<SkinningKey>
{
    public SkinningKeys()
    {
    }

    public SkinningKeys(IEnumerable<SkinningKey> keys)
        : base(keys)
    {
    }

    /// <summary>A new, otherwise empty configuration whose base keys are this list itself.</summary>
    public SkinningConfig GetSkinningConfig() => new() { BaseSkinningConfigs = this };
}
