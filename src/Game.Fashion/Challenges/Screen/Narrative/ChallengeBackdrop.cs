namespace Fashion;

/// <summary>The shape of the challenge backdrops (drawn 540 by 960) and where they hold their stage.</summary>
public static class ChallengeBackdrop
{
    public const float Height = 960f;
    public const float Aspect = Height / 540f;

    /// <summary>The stage's middle, below the backdrop's centre, as a share of its height.</summary>
    public const float StageBelowCentre = 70f / Height;
}
