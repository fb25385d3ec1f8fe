/*
 * Show and Hide both go through Begin, which records the start and target alpha, and Update then
 * moves the canvas group between them frame by frame.
 */
using Engine.UI;

namespace Common;

/// <summary>Fades a canvas group from its current alpha to shown or hidden over a run time.</summary>
public class FadeInCanvasAnimation : Component
{
    private bool _initialized;
    private float _runTime;
    private float _startAlpha = 1;
    private float _destAlpha;
    private float _timeRunning;

    public CanvasGroup? Canvas { get; set; }

    public bool IsRunning => _initialized && _timeRunning < _runTime;

    public void Show(float runtime) => Begin(1, runtime);

    public void Hide(float runtime) => Begin(0, runtime);

    protected override void Update()
    {
        // Without a canvas the clock stands still too.
        if (!IsRunning || Canvas is null)
            return;
        _timeRunning += Runtime.Time.DeltaTime;
        var t = _runTime <= 0 ? 1 : Math.Clamp(_timeRunning / _runTime, 0, 1);
        // Example: Hide(0.5) from alpha 0.8 gives 0.4 after 0.25 s.
        Canvas.Alpha = _startAlpha + (_destAlpha - _startAlpha) * t;
    }

    private void Begin(float destAlpha, float runtime)
    {
        // Starting from the present alpha lets a call in mid-fade turn round without a jump.
        _startAlpha = Canvas?.Alpha ?? 1;
        _destAlpha = destAlpha;
        _runTime = runtime;
        _timeRunning = 0;
        _initialized = true;
    }
}
