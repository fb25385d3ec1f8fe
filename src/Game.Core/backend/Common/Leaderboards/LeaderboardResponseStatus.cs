/*
 * Tells how an event-board call ended, from success through refusals to no connection.
 */
namespace Common;

public enum LeaderboardResponseStatus
{
    NONE = 0,
    SUCCESS = 1,
    INCOMPLETE_SET_UP = 2,
    UNKNOWN_FAIL = 3,
    DID_NOT_JOIN = 4,
    NOT_ACTIVE = 5,
    BOARD_NOT_FOUND = 6,
    CANNOT_CLAIM = 7,
    NO_CONNECTION = 8,
    ALREADY_CLAIMED = 9,
}
