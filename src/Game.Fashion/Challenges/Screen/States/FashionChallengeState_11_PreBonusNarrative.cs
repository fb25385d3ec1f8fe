namespace Fashion;

/// <summary>The pre-bonus narrative on its own, for screens wired to it; without the narrative the bonus level starts at once.</summary>
public sealed class FashionChallengeState_11_PreBonusNarrative : FashionChallengeState
{
    public override UIState UIActiveForState => UIState.Inactive;

    public override void OnEnter()
    {
        base.OnEnter();
        ChallengeUI?.UpdateChallengeBackground(true);
        if (Common.NarrativeKit.NarrativeManager.Instance is { } narratives && narratives.HasNarrative("Challenge_Default_PreBonus")
            && narratives.Load("Challenge_Default_PreBonus", () => ChallengeUI?.ShowAvatar(false), () => ChallengeUI?.EnterBonusLevel()))
            return;
        ChallengeUI?.EnterBonusLevel();
    }
}
