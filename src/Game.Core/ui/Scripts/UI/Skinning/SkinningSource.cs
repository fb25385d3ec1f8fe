namespace Common.Skinning;

/// <summary>Where a themed object (a gacha box) takes its skin and its display name from.</summary>
public abstract class SkinningSource
{
    public abstract SkinningConfig? GetSkinningConfig();

    public virtual string GetSkinnedName(string fallbackName) => fallbackName;
}
