/*
 * Names the three outcomes a contest vote can have.
 */
namespace GameServer.Contests;

public enum VoteResult
{
    Counted,
    NotOnBallot,
    AlreadyVoted,
}
