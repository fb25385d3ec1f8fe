/*
 * Initialize stores the image and restarts the clock, and Update then lowers the alpha each frame
 * until the run time has passed.
 */
using Engine.UI;

namespace Common;

/// <summary>Fades one image out over a run time, destroying its object at the end when asked.</summary>
public class FadeOutAnimation : Component
{
    private bool _initialized;
    private Image? _image;
    private float _runTime;
    private bool _destroyOnComplete;
    private float _timeRunning;

    public void Initialize(Image image, float runtime, bool destroyOnComplete)
    {
        _image = image;
        _runTime = runtime;
        _destroyOnComplete = destroyOnComplete;
        _timeRunning = 0;
        _initialized = true;
    }

    protected override void Update()
    {
        if (!_initialized || _image is null)
            return;
        _timeRunning += Runtime.Time.DeltaTime;
        var t = _runTime <= 0 ? 1 : Math.Clamp(_timeRunning / _runTime, 0, 1);
        // The fade starts from full alpha, whatever the image had: a quarter of the way through,
        // 0.75 * 255 rounds to 191.
        _image.Color = _image.Color.WithAlpha((byte)MathF.Round((1 - t) * 255));
        // Destroys the object that carries this component, which need not be the image's own.
        if (_timeRunning >= _runTime && _destroyOnComplete)
            Destroy(GameObject);
    }
}
