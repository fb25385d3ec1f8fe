namespace Events2.SeasonPassAnimation;

/// <summary>The season pass animation has finished.</summary>
public sealed class CompletedState : State
{
    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
