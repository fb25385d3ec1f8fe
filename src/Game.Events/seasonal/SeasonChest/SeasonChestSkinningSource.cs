using Common.Skinning;

namespace Events2;

/// <summary>Styles a gacha box as the season pass's chest.</summary>
public sealed class SeasonChestSkinningSource : SkinningSource
{
    public override SkinningConfig? GetSkinningConfig() => SeasonPassBoxSkinning.Skin("sp_chest_icon", "sp_chest_icon_small", "sp_chest_closed");

    public override string GetSkinnedName(string fallbackName) => SeasonPassBoxSkinning.Name(fallbackName, "CHEST");
}
