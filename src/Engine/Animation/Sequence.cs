namespace Engine.Animation;

/// <summary>Tweens placed on one timeline: appended one after another, joined to the last one, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> entries = [];
    private readonly TweenRunner runner;
    private double length;
    private double lastAppendStart;

    internal Sequence(TweenRunner runner, EngineObject? target)
        : base(0, target) => this.runner = runner;

    public override float Duration => (float)length;

    public Sequence Append(Tween tween)
    {
        lastAppendStart = length;
        return Insert(length, tween);
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(0, null).OnComplete(callback));

    public Sequence Insert(double atSeconds, Tween tween)
    {
        runner.Detach(tween);
        tween.Parent = this;
        entries.Add((atSeconds, tween));
        length = Math.Max(length, atSeconds + tween.TotalDuration);
        return this;
    }

    protected override void Apply(float progress)
    {
        var time = progress * length;
        foreach (var (start, tween) in entries)
            if (time >= start)
                tween.Goto(time - start);
    }
}
