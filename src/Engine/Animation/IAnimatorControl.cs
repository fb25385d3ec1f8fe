namespace Engine.Animation;

/// <summary>What game code asks of an animator; the animator and its test double both answer it.</summary>
public interface IAnimatorControl
{
    void SetTrigger(string name);
    void ResetTrigger(string name);
    void SetBool(string name, bool value);
    void SetInteger(string name, int value);
    void SetFloat(string name, float value);
    void Play(string state, int layer = 0, float normalizedTime = 0);
}
