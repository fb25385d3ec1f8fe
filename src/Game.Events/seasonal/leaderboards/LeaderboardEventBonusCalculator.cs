namespace Events2;

/// <summary>A game's score bonuses on leaderboard entries; the meaning of the two integer keys is the subclass's.</summary>
public abstract class LeaderboardEventBonusCalculator : Component
{
    /// <summary>Called at every seasonal start-up run.</summary>
    public abstract void Initialize();

    /// <summary>The board's entries with the bonuses applied, as the event should rank them.</summary>
    public abstract List<LeaderboardInfo> ApplyBonusesLocal(Event e, List<LeaderboardInfo> entries, string userId);

    public abstract void ApplyBonusRemote(Event e, int scoreTypeKey, int bonusTypeKey, int amount);

    public abstract int GetBonusValue(Event e, LeaderboardInfo userResults, int scoreTypeKey, int bonusTypeKey);
}
