/*
 * Pairs a reward with its purchase count; lookups skip a null Reward.
 */
namespace Events2;

public sealed class ItemPurchasedCount2
{
    public Common.Reward? Reward;
    public int Count;
}
