namespace Fashion;

/// <summary>One picture while levels remain to be won, another once every authored level is won and levels are replayed for
/// all-stars.</summary>
public sealed class ChallengeAllStarModeSetIconOnEnable : ChallengeSpriteOnEnable
{
    public string? Normal { get; set; }

    public string? AllStar { get; set; }

    protected override string? GetSprite() =>
        ProgressionHandler.Existing?.IsInRandomMode(GameModeMatch3.GAME_MODE) == true ? AllStar : Normal;
}
