namespace Events2;

/// <summary>Progress that refers to a server leaderboard by its identifier.</summary>
public class LeaderboardEventData : EventData
{
    public string ID = "";
}
