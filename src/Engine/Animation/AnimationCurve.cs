/*
 * Interpolates a value over time from keyframes that the constructor and AddKey keep sorted by
 * time, the order Evaluate needs to find the two keys around a moment.
 */
namespace Engine.Animation;

/// <summary>A curve through keyframes, cubic Hermite between them and held flat before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this._keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero, so the slope is 0 and the curve steps to valueEnd just
        // after that time.
        var slope = timeEnd == timeStart ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public void AddKey(Keyframe key)
    {
        // A key at a time already present goes after the existing one.
        var index = _keys.FindIndex(k => k.Time > key.Time);
        _keys.Insert(index < 0 ? _keys.Count : index, key);
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        // The checks above leave time strictly between the end keys, so the search stops in range
        // and span is above 0. Linear(0, 0, 2, 10) at 1 has t 0.5 and gives 1.25 + 5 - 1.25 = 5.
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value
            + (t3 - 2 * t2 + t) * span * a.OutTangent
            + (-2 * t3 + 3 * t2) * b.Value
            + (t3 - t2) * span * b.InTangent;
    }
}
