namespace Events2;

/// <summary>Prepares the pictures of a queued ballot's contestants (the contest's view manager); registered as a runtime singleton.</summary>
public interface IVotingBallotDisplay
{
    Task CreateBallotDisplay(VotingEvent e, BallotData ballot);
}
