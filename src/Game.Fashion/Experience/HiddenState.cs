namespace Experience;

/// <summary>Out of sight; crowns won bring the toast in, counting from the progress before them.</summary>
public sealed class HiddenState : ExperienceToastState
{
    public override void OnEnter()
    {
        if (Toast is { } toast)
            toast.AlreadyClaimed = false;
    }

    public override void OnExperienceGained(int amount)
    {
        if (Toast is not { } toast)
            return;
        toast.AnimationStartProgress = toast.CalculateCurrentProgress();
        Machine?.SetState<ShowToastState>();
    }
}
