namespace Engine.Animation;

/// <summary>Code attached to an animator state: told when the animator enters and leaves it.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
    }
}
