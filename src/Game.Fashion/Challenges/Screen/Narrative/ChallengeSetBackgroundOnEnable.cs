namespace Fashion;

/// <summary>Shows the active challenge's backdrop in its image whenever it becomes active, and when the challenge changes.</summary>
public sealed class ChallengeSetBackgroundOnEnable : ChallengeSpriteOnEnable
{
    protected override string? GetSprite() => FashionManager.Instance?.GetChallengeBackground();
}
