namespace Gacha.Makeup;

/// <summary>One pool of the box's first slot: the completion bonus of its first piece and the pool's weight in the draw.</summary>
public sealed class RarityOdds : RarityInfo
{
    public int Weight { get; init; }
}
