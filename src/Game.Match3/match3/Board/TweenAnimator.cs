using Engine.Animation;

namespace Match3;

/// <summary>Base of the default templates' animations played with tweens: each answers the parameters it knows and ignores the rest.</summary>
public abstract class TweenAnimator : Component, IAnimatorControl
{
    public virtual void SetTrigger(string name)
    {
    }

    public virtual void ResetTrigger(string name)
    {
    }

    public virtual void SetBool(string name, bool value)
    {
    }

    public virtual void SetInteger(string name, int value)
    {
    }

    public virtual void SetFloat(string name, float value)
    {
    }

    public virtual void Play(string state, int layer = 0, float normalizedTime = 0)
    {
    }
}
