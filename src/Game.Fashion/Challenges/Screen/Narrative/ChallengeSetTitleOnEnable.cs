namespace Fashion;

/// <summary>The active challenge's name, alone or in place of the placeholder.</summary>
public sealed class ChallengeSetTitleOnEnable : ReplacingTextOnEnable
{
    protected override string? GetValue() => FashionManager.Instance?.GetActiveChallenge() is { } challenge && !challenge.IsEndOfChallenges() ? challenge.Name : null;
}
