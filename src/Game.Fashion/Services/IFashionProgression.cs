namespace Fashion.Services;

/// <summary>What the fashion code needs of the game's progression store beyond the framework's <see cref="Common.ProgressionHandler"/>.</summary>
public interface IFashionProgression
{
    void AddProfileStatValue(ProfileStatType statType, int amount);
}
