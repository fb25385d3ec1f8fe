/*
 * Kinds of challenge step; each concrete step class returns one as its Type.
 */
namespace Fashion;

public enum FashionChallengeStepType
{
    GetZazoReady = 0,
    ChoosePiece = 1,
    UpgradePiece = 2,
    UpgradeAny = 3,
    EndOfChallenges = 4,
    DebugReset = 5,
}
