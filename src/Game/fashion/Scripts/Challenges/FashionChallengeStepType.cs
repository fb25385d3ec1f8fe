/*
 * Names the kinds of challenge step; EndOfChallenges in first place marks a closing challenge.
 */
namespace Fashion;

public enum FashionChallengeStepType
{
    Piece = 0,
    Narrative = 1,
    BonusLevel = 2,
    Reset = 3,
    EndOfChallenges = 4,
}
