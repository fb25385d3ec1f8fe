/*
 * Pairs a prize with its received count, which GachaSaveData raises in place.
 */
namespace Gacha;

public sealed class GachaItemCount
{
    public Reward? Reward;
    public int Count;
}
