namespace Common.Skinning;

/// <summary>A skin written out in the record that carries it.</summary>
public sealed class DirectSkinningSource : SkinningSource
{
    public SkinningConfig? SkinningConfig;

    public override SkinningConfig? GetSkinningConfig() => SkinningConfig;
}
