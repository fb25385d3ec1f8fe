using Engine.Logging;

namespace Engine.Animation;

/// <summary>An animation addressed by time: it waits its delay, then runs its duration a number of times.
/// Its state at any moment follows from the elapsed time alone, so a test can seek with <see cref="Goto"/>.</summary>
public abstract class Tween
{
    private const double EndTolerance = 1e-4;
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;
    private AnimationCurve? _curve;
    private Ease _ease = Ease.Linear;
    private double _elapsed;
    private bool _completeRaised;
    private bool _started;
    private readonly float _duration;

    protected Tween(float duration, EngineObject? target)
    {
        if (duration < 0 || float.IsNaN(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts zero seconds or more");
        this._duration = duration;
        Target = target;
    }

    /// <summary>Seconds of one loop.</summary>
    public virtual float Duration => _duration;
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsUnscaled { get; private set; }

    /// <summary>The object this tween animates; when it is destroyed the tween stops quietly.</summary>
    public EngineObject? Target { get; }

    public bool IsPlaying { get; private set; } = true;
    public bool IsKilled { get; private set; }
    public bool IsComplete => _completeRaised;
    public double Elapsed => _elapsed;

    /// <summary>Delay plus every loop; infinite when looping for ever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Sequence? Parent { get; set; }
    internal int CreatedFrame { get; init; } = -1;

    public Tween SetEase(Ease value)
    {
        _ease = value;
        _curve = null;
        return this;
    }

    public Tween SetEase(AnimationCurve value)
    {
        _curve = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs the tween <paramref name="count"/> times; -1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count == 0 ? 1 : count;
        LoopType = type;
        return this;
    }

    /// <summary>Runs on unscaled time, unaffected by the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Moves to the given time since the tween began (delay included) and applies the value there.</summary>
    public void Goto(double seconds)
    {
        if (IsKilled)
            return;
        _elapsed = Math.Clamp(seconds, 0, TotalDuration);
        if (_elapsed < TotalDuration - EndTolerance)
            _completeRaised = false;
        Evaluate();
    }

    /// <summary>Jumps to the end value, raises the completion and stops.</summary>
    public void Complete()
    {
        if (IsKilled)
            return;
        if (Loops < 0)
            _elapsed = Delay + (double)Duration * (LoopType == LoopType.Yoyo ? 2 : 1);
        else
            _elapsed = TotalDuration;
        Evaluate(forceEnd: true);
        Kill();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        IsKilled = true;
        Invoke(_onKill, "kill");
    }

    internal void Advance(float unscaledDelta, float scaledDelta)
    {
        if (!IsPlaying || IsKilled)
            return;
        Goto(_elapsed + (IsUnscaled ? unscaledDelta : scaledDelta));
        if (_completeRaised && Parent is null)
            Kill();
    }

    /// <summary>Applies the animated value at the eased progress (0..1) of the current loop.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Called before the first application of each run; value tweens read their start value here.</summary>
    protected virtual void OnFirstApply()
    {
    }

    private void Evaluate(bool forceEnd = false)
    {
        if (Target is not null && !Target.IsAlive())
        {
            IsKilled = true;
            return;
        }
        var local = _elapsed - Delay;
        if (local < 0 && !forceEnd)
            return;
        if (!_started)
        {
            _started = true;
            OnFirstApply();
        }
        var atEnd = forceEnd || (Loops > 0 && _elapsed >= TotalDuration - EndTolerance);
        float progress;
        int loop;
        if (Duration <= 0)
        {
            progress = 1;
            loop = Math.Max(0, Loops - 1);
        }
        else if (atEnd && Loops > 0)
        {
            progress = 1;
            loop = Loops - 1;
        }
        else
        {
            loop = (int)Math.Floor(local / Duration);
            progress = (float)((local - (double)loop * Duration) / Duration);
        }
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            progress = 1 - progress;
        Apply(_curve?.Evaluate(progress) ?? Easing.Evaluate(_ease, progress));
        Invoke(_onUpdate, "update");
        if ((atEnd || Duration <= 0 && Loops > 0) && !_completeRaised)
        {
            _completeRaised = true;
            Invoke(_onComplete, "completion");
        }
    }

    private void Invoke(Action? callback, string what)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"Tween {what} callback failed: {exception.Message}", exception);
        }
    }
}
