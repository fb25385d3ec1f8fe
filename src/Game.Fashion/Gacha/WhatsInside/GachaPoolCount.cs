namespace Gacha;

/// <summary>One row of a box's contents: a kind of prize, its weight within a slot and its chance.</summary>
public abstract class GachaPoolCount(GachaPrizePool pool, double weight)
{
    public GachaPrizePool Pool { get; } = pool;
    public double Weight { get; set; } = weight;
    public double Odds { get; set; }

    public abstract bool ShouldCombine(GachaPrizePool other);

    public abstract void Combine(GachaPoolWeight other);

    public abstract string GetDisplayName();
}
