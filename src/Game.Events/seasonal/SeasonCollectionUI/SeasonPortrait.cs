using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The season's portrait: the full picture when the skin has one, otherwise the small icon.</summary>
public sealed class SeasonPortrait : Component
{
    public const string KEY = "sp_vuzev_full";

    public Image? FullImage { get; set; }
    public Image? SmallIcon { get; set; }

    public void Initialize(SkinningConfig? skinningConfig)
    {
        var full = skinningConfig?.GetConfig<IconSlotConfig>(KEY) is not null;
        FullImage?.GameObject.SetActive(full);
        SmallIcon?.GameObject.SetActive(!full);
    }
}
