namespace Events2;

/// <summary>What a vote on the shown ballot did: whether the server counted it, the ballot's winner with the vote, the votes cast on
/// the ballot and whether the vote completed the popular-vote reward.</summary>
public sealed record BallotVoteOutcome(bool Counted, ContestantData? Winner, int TotalVotes, bool GrantedPopularVoteReward);
