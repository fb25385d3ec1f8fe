using Engine.Logging;
using Fashion;

namespace Gacha;

/// <summary>Rolls the slot again over every piece in the box and gives that piece's duplicate crowns instead of the piece.</summary>
public sealed class RerollFashionGachaEndOfContent : GachaEndOfContentBehavior
{
    public const int FallbackCrowns = 1;

    public override Reward? GetReward(GachaBox box, GachaSlot slot)
    {
        if (slot.ChoosePool(box, includeAllOptions: true)?.ChooseReward(box, includeAllOptions: true) is FashionPieceReward piece)
            return new FashionCrownReward { Quantity = piece.GetPostMaxDuplicateCrownRewardAmount() };
        Log.Warning($"[Gacha] {box.GetName()}: a slot out of content found no piece to reroll; it gives {FallbackCrowns} crown");
        return new FashionCrownReward { Quantity = FallbackCrowns };
    }
}
