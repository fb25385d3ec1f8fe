/*
 * Carries the board, the ballot sizes and the view limits; untouched, it asks for five ballots of
 * two contestants each.
 */
namespace Events2;

/// <summary>Request of "GenerateBotContestants" and "GetVotingBallot".</summary>
public sealed class BallotRequestInfo
{
    public string LeaderboardId = "";
    public int NumBallots = 5;
    public int NumContestantsPerBallot = 2;
    public int MinViews;
    public int MaxViews;
}
