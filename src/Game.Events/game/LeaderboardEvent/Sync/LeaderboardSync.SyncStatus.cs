/*
 * Gives the progress of the latest request; Request sets it, and Reset returns it to NONE.
 */
namespace Events2.LeaderboardEvent;

public sealed partial class LeaderboardSync
{
    public enum SyncStatus
    {
        NONE = 0,
        SYNCED = 1,
        NOT_SYNCED = 2,
        SYNCING = 3,
    }
}
