namespace Common.Skinning;

/// <summary>Where a themed object (a gacha box) takes its skin and its display name from.</summary>
public abstract class SkinningSource
{
    public abstract SkinningConfig? GetSkinningConfig();

    public abstract string GetSkinnedName(string fallbackName);
}
