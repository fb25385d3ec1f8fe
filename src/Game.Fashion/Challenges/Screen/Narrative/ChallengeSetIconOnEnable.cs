namespace Fashion;

/// <summary>Shows the active challenge's medallion whenever it becomes active; a challenge without one leaves the image as it is.</summary>
public sealed class ChallengeSetIconOnEnable : ChallengeSpriteOnEnable
{
    protected override string? GetSprite() => FashionManager.Instance?.GetActiveChallenge()?.Icon;
}
