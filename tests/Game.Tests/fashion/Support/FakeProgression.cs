/*
 * Stands in for the progression store with plain lists, so a test can read back each grant,
 * statistic and report in call order. Nothing is saved, and the crown total is worked out from the
 * experience grants.
 */
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

/// <summary>Records what the fashion code asks of the progression store.</summary>
public sealed class FakeProgression : IFashionProgression
{
    public List<int> ExperienceGrants { get; } = [];
    public List<(ProfileStatType Stat, int Amount)> ProfileStats { get; } = [];
    public List<(string Name, string Message)> Bugs { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, object> Metadata)> Breadcrumbs { get; } = [];
    public List<string> Warnings { get; } = [];
    /// <summary>
    /// Set by the test itself; no grant changes it.
    /// </summary>
    public int Stars { get; set; }

    public int Crowns => ExperienceGrants.Sum();

    /// <summary>
    /// Only FashionCrowns has a value behind it: after grants of 5 and 10 it reads 15, while
    /// another key returns the caller's default.
    /// </summary>
    public int GetInt(string key, int defaultValue) => key == "FashionCrowns" ? Crowns : defaultValue;

    public int GetNumStars() => Stars;

    public void AddExperience(int amount) => ExperienceGrants.Add(amount);

    public void AddProfileStatValue(ProfileStatType statType, int amount) => ProfileStats.Add((statType, amount));

    public void NotifyBug(string name, string message) => Bugs.Add((name, message));

    public void BreadcrumbBug(string name, IReadOnlyDictionary<string, object> metadata) => Breadcrumbs.Add((name, metadata));

    public void ReportWarning(string message) => Warnings.Add(message);
}
