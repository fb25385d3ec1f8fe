namespace Events2;

/// <summary>Request of "CastVote": the board and the contestant voted for.</summary>
public sealed class VoteData
{
    public string LeaderboardId = "";
    public ContestantData? SelectedContestant;
    public int MinViews;
    public int MaxViews;
}
