using Engine.Assets;

namespace Fashion;

/// <summary>The backdrop of the challenge screen: the active challenge's theme art when it exists, else the default.</summary>
public sealed partial class FashionManager
{
    public const string ChallengeBackgroundCategory = "Challenge";
    public const string ChallengeBackgroundFolder = "art/challenge_backgrounds/";
    public const string DefaultChallengeBackground = "art/backgrounds/menu_background";

    /// <summary>The address of the active challenge's backdrop; the default one past the end of the challenges.</summary>
    public string GetChallengeBackground()
    {
        if (GetActiveChallenge() is not { } challenge || challenge.IsEndOfChallenges())
            return DefaultChallengeBackground;
        var address = ChallengeBackgroundFolder + ChallengeBackgroundCategory + "_" + challenge.Theme;
        return GameAssets.For(Runtime).HasOrWarnOnce(address, "challenge background", "the challenge " + challenge.Name) ? address : DefaultChallengeBackground;
    }
}
