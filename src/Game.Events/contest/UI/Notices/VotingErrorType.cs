namespace Events2;

/// <summary>The kinds of contest failure the error dialog tells the player about.</summary>
public enum VotingErrorType
{
    DEFAULT = 0,
    ERROR = 1,
    NO_CONNECTION = 2,
    FAIL_CLAIM = 3,
    FAIL_JOIN = 4,
    VOTING_CLOSED = 5,
}
