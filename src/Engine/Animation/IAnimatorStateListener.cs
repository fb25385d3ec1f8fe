namespace Engine.Animation;

/// <summary>A component beside an animator that hears entries and exits of states that carry an index.</summary>
public interface IAnimatorStateListener
{
    void OnAnimatorStateEntered(int stateIndex);
    void OnAnimatorStateExited(int stateIndex);
}
