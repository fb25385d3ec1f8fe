namespace Fashion;

/// <summary>A resting state for screens wired to show something while the bonus level loads.</summary>
public sealed class FashionChallengeState_12_BonusLevel : FashionChallengeState
{
    public override UIState UIActiveForState => UIState.Inactive;
}
