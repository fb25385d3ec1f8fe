namespace Common.Skinning;

/// <summary>No skin: the object keeps its default look and name.</summary>
public sealed class NoSkinningSource : SkinningSource
{
    public override SkinningConfig? GetSkinningConfig() => null;
}
