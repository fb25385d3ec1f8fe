namespace Gacha;

/// <summary>A prize pool of a slot and its share of the slot's draw.</summary>
public sealed class GachaPoolWeight
{
    public int Weight = 100;
    public GachaPrizePool? PrizePool;
}
