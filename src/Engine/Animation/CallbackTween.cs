namespace Engine.Animation;

/// <summary>A tween without a value: a timed wait whose completion runs the callback.</summary>
public sealed class CallbackTween(float duration, EngineObject? target) : Tween(duration, target)
{
    protected override void Apply(float progress)
    {
    }
}
