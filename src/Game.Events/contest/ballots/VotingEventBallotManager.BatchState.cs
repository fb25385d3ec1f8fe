/*
 * Names a ballot batch's stages; DOES_NOT_EXIST is answered for contests without a manager.
 */
namespace Events2;

public partial class VotingEventBallotManager
{
    public enum BatchState
    {
        NONE = 0,
        FETCHING_BALLOTS = 1,
        PROCESSING_OUTFITS = 2,
        DOWNLOADING_ASSETS = 3,
        DONE = 4,
        DOES_NOT_EXIST = 5,
        ERROR = 6,
    }
}
