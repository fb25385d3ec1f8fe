using Engine.UI;
using Fashion;

namespace Gacha;

/// <summary>A summary that shows the box of a makeup slot: the lipstick box for lips, the eyeshadow box for any other slot.</summary>
public abstract class SlotBoxGachaRewardSummaryUI : GachaRewardSummaryUI
{
    public Image? ChestImage { get; set; }
    public string EyesBoxSprite { get; set; } = "";
    public string LipsBoxSprite { get; set; } = "";

    protected void ShowSlotBox(FashionPieceSlot slot)
    {
        if (ChestImage is not null)
            ChestImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(slot == FashionPieceSlot.Lips ? LipsBoxSprite : EyesBoxSprite, out _);
    }
}
