namespace Events2;

/// <summary>The names of the contest's remote calls on the game server.</summary>
public static class VotingRemoteCalls
{
    public const string GENERATE_BOT_CONTESTANTS_RPC = "GenerateBotContestants";
    public const string GET_THEME_RPC = "GetTournamentTheme";
    public const string CAST_VOTE_RPC = "CastVote";
    public const string GET_VOTING_BALLOT_RPC = "GetVotingBallot";
    public const string VIEW_BALLOT_RPC = "ViewBallot";
}
