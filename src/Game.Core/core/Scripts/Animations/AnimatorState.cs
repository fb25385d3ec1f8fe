using Engine.Animation;

namespace Common;

/// <summary>Marks an animator state with an index and reports entering and leaving it to the handler on the animator's object.</summary>
public class AnimatorState : StateMachineBehaviour
{
    private int _stateIndex;

    public AnimatorState(int stateIndex = 0) => _stateIndex = stateIndex;

    public int StateIndex
    {
        get => _stateIndex;
        set => _stateIndex = value;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        animator.GetComponent<AnimatorStateHandler>()?.OnStateEntered(_stateIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        animator.GetComponent<AnimatorStateHandler>()?.OnStateExited(_stateIndex);
}
