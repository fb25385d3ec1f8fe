using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A flying boost or powerup: its picture is the one of the kind number it is started with.</summary>
public sealed class KindRewardItemUI : RewardItemUI
{
    public Image? Picture { get; set; }
    public Dictionary<int, Sprite?> Pictures { get; } = [];

    public int Kind { get; private set; }

    public override void Init(RectTransform destination, int amount, int numKey)
    {
        Kind = numKey;
        if (Picture is not null && Pictures.TryGetValue(numKey, out var sprite) && sprite is not null)
            Picture.Sprite = sprite;
        base.Init(destination, amount, numKey);
    }
}
