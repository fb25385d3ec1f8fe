/*
 * Turns each control call into one line of text in Calls, in call order, so a test can compare
 * entries such as "bool open=True". The calls change no state: listeners on the same GameObject
 * hear of a state only when Enter or Exit is called.
 */
namespace Engine.Animation;

/// <summary>Stands in for an animator in tests: records what game code asks and fires state entries and exits on demand.</summary>
public sealed class AnimatorDouble : Component, IAnimatorControl
{
    public List<string> Calls { get; } = [];

    public void SetTrigger(string name) => Calls.Add($"trigger {name}");

    public void ResetTrigger(string name) => Calls.Add($"reset {name}");

    public void SetBool(string name, bool value) => Calls.Add($"bool {name}={value}");

    public void SetInteger(string name, int value) => Calls.Add($"int {name}={value}");

    public void SetFloat(string name, float value) => Calls.Add($"float {name}={value}");

    /// <summary>
    /// Only the state name is recorded, so layer and normalizedTime cannot be checked through
    /// Calls.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Calls.Add($"play {state}");

    public void Enter(int stateIndex)
    {
        foreach (var listener in GameObject.GetComponents<IAnimatorStateListener>())
            listener.OnAnimatorStateEntered(stateIndex);
    }

    public void Exit(int stateIndex)
    {
        foreach (var listener in GameObject.GetComponents<IAnimatorStateListener>())
            listener.OnAnimatorStateExited(stateIndex);
    }
}
