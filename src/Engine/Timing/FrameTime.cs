/*
 * Turns the delta given to each BeginFrame call into scaled and unscaled deltas, running totals
 * and a frame count; real time comes straight from the source.
 */
namespace Engine.Timing;

/// <summary>Frame timing of one runtime: scaled and unscaled time, the time scale and the frame count.</summary>
public sealed class FrameTime
{
    private readonly IRealTimeSource _realTime;
    private float _timeScale = 1f;

    public FrameTime(IRealTimeSource realTime) => this._realTime = realTime;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public double RealtimeSinceStartup => _realTime.SecondsSinceStart;
    public IRealTimeSource RealTimeSource => _realTime;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            // Zero is allowed and freezes Time while UnscaledTime runs on; NaN needs its own test
            // because NaN < 0 is false.
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or more");
            _timeScale = value;
        }
    }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        // Uses the scale set by now; later changes wait for the next call. At scale 0.5, 0.02 adds
        // 0.01 to Time.
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
