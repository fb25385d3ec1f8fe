namespace Fashion;

/// <summary>The game actions the challenge screen reports to a running tutorial.</summary>
public enum TutorialFashionActionKeys
{
    ChallengeChoosePiece = 7010,
    ChallengeUIClosed = 7020,
    ChallengeNewChallenge = 7030,
    ChallengeEnterBonusLevel = 7040,
}
