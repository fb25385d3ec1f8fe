namespace Engine.Animation;

/// <summary>Animates a value read and written through accessors from its value at the start to an end value.</summary>
public sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, EngineObject? target)
    : Tween(duration, target)
{
    private T _start = default!;

    public T End { get; } = end;

    protected override void OnFirstApply() => _start = getter();

    protected override void Apply(float progress) => setter(interpolate(_start, End, progress));
}
