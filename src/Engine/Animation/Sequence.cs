/*
 * Runs child tweens from its own progress: Insert, which Append and Join go through, takes each
 * one off the runner and stores its start time, and Apply then positions the children. The length
 * grows as entries are added.
 */
namespace Engine.Animation;

/// <summary>Tweens placed on one timeline: appended one after another, joined to the last one, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _entries = [];
    private readonly TweenRunner _runner;
    private double _length;
    private double _lastAppendStart;

    internal Sequence(TweenRunner runner, EngineObject? target)
        : base(0, target) => this._runner = runner;

    public override float Duration => (float)_length;

    public Sequence Append(Tween tween)
    {
        _lastAppendStart = _length;
        return Insert(_length, tween);
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        // A Join after an interval therefore starts with the interval, not after it.
        _lastAppendStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(0, null).OnComplete(callback));

    public Sequence Insert(double atSeconds, Tween tween)
    {
        _runner.Detach(tween);
        tween.Parent = this;
        _entries.Add((atSeconds, tween));
        // The length is read now and never shrinks: joining 3 seconds at start 2 to a length of 3
        // gives 5.
        _length = Math.Max(_length, atSeconds + tween.TotalDuration);
        return this;
    }

    protected override void Apply(float progress)
    {
        var time = progress * _length;
        // Entries not yet due are left untouched; started ones get their local time, which can
        // exceed their length.
        foreach (var (start, tween) in _entries)
            if (time >= start)
                tween.Goto(time - start);
    }
}
