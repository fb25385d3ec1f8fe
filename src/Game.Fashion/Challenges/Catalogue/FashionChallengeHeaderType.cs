namespace Fashion;

/// <summary>What the header of a step's panel shows.</summary>
public enum FashionChallengeHeaderType
{
    StarCount = 0,
    UpgradeText = 1,
}
