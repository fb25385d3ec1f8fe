namespace Experience;

/// <summary>A state of the crowns toast; it hears of every crown gain while it is the current state.</summary>
public abstract class ExperienceToastState : State
{
    protected static ExperienceToast? Toast => ExperienceToast.Existing;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public virtual void OnExperienceGained(int amount)
    {
    }
}
