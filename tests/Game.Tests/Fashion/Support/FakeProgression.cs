using Common;
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

/// <summary>A progression handler in the stored preferences that records what the fashion code asks of it; crowns are kept
/// under "FashionCrowns" as the game's handler keeps them.</summary>
public sealed class FakeProgression : ProgressionHandler, IFashionProgression
{
    /// <summary>
    /// Keeps each grant separately, while Crowns holds only their sum.
    /// </summary>
    public List<int> ExperienceGrants { get; } = [];
    public List<(ProfileStatType Stat, int Amount)> ProfileStats { get; } = [];
    public List<(string Name, string Message)> Bugs { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, object>? Metadata)> Breadcrumbs { get; } = [];
    public int Stars
    {
        // Reads through the base handler but writes the stat directly, so a test can set any star
        // count without playing levels.
        get => GetNumStars();
        set => SetInt(StatDescriptions.NUM_STARS, value);
    }

    private const string CrownsKey = "FashionCrowns";

    public int Crowns => GetInt(CrownsKey, 0);

    /// <summary>
    /// Adds to the stored total: grants of 5 and then 3 leave the list at 5, 3 and Crowns at 8.
    /// Nothing is clamped, so a negative amount lowers the total.
    /// </summary>
    public override void AddExperience(int amount)
    {
        ExperienceGrants.Add(amount);
        SetInt(CrownsKey, Crowns + amount);
    }

    public override void AddProfileStatValue(ProfileStatType statType, int amount) => ProfileStats.Add((statType, amount));

    public override void NotifyBug(string name, string message) => Bugs.Add((name, message));

    /// <summary>
    /// Keeps the caller's dictionary itself and not a copy, so later changes to it would show here.
    /// </summary>
    public override void BreadcrumbBug(string name, IReadOnlyDictionary<string, object>? metadata) => Breadcrumbs.Add((name, metadata));

    public override bool WasGameWon() => false;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => false;
}
