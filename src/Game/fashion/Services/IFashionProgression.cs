namespace Fashion.Services;

/// <summary>What the fashion code uses of the game's progression store.</summary>
public interface IFashionProgression
{
    int GetInt(string key, int defaultValue);

    int GetNumStars();

    /// <summary>Adds crowns to "FashionCrowns", with the leaderboard, reward road and analytics that follow a grant.</summary>
    void AddExperience(int amount);

    void AddProfileStatValue(ProfileStatType statType, int amount);

    /// <summary>Logs the bug and reports it to the crash reporter.</summary>
    void NotifyBug(string name, string message);

    void BreadcrumbBug(string name, IReadOnlyDictionary<string, object> metadata);

    /// <summary>Reports a warning to the crash reporter.</summary>
    void ReportWarning(string message);
}
