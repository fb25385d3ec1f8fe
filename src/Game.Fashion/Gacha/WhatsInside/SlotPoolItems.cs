/*
 * Holds one slot's rows and the total weight their odds divide by.
 */
namespace Gacha;

public sealed class SlotPoolItems
{
    public List<GachaPoolCount> Pools { get; } = [];
    public double TotalWeight { get; set; }
}
