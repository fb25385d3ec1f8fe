namespace Gacha.Makeup;

/// <summary>A kind of makeup prize: the crowns one more copy of a maxed piece gives.</summary>
public class RarityInfo
{
    public int CompletionBonus { get; init; }
}
