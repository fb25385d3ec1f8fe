using Common.Skinning;

namespace Events2;

/// <summary>Styles a gacha box as the season pass's box.</summary>
public sealed class SeasonBoxSkinningSource : SkinningSource
{
    public override SkinningConfig? GetSkinningConfig() => SeasonPassBoxSkinning.Skin("sp_box_icon", "sp_box_icon_small", "sp_box_closed");

    public override string GetSkinnedName(string fallbackName) => SeasonPassBoxSkinning.Name(fallbackName, "BOX");
}
