/*
 * Picks a scale from the screen's aspect ratio and writes it to the canvas scaler beside it.
 * OnEnable fetches that scaler and runs Handle, which Update repeats each frame; Handle acts only
 * on a root canvas whose screen size has changed. OnDisable puts the scale back to 1.
 */
using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Keeps a root canvas's logical size between a target and a maximum reference resolution, whatever the screen's aspect.</summary>
public class AutoClampCanvasScaler : Component
{
    private const float UnchangedDistanceSquared = 9.9999994e-11f;

    private CanvasScaler? _scaler;
    private Vector2 _prevScreenSize;

    public Vector2 TargetReferenceResolution { get; set; } = new(1334, 2320);
    public Vector2 MaxReferenceResolution { get; set; } = new(1740, 2892);
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The scale for a screen size, by the screen's aspect against the target and maximum resolutions.</summary>
    public static float ScaleFor(SizeF screen, Vector2 target, Vector2 max)
    {
        // With the default resolutions the limits are about 0.461, 0.575 and 0.75. A 1080x1920
        // screen has aspect 0.5625, so it takes 1080 / 1334 = 0.81, giving a logical size of 1334
        // x 2372, whose height lies between 2320 and 2892.
        var aspect = screen.Width / screen.Height;
        if (aspect <= target.X / max.Y)
            return screen.Height / max.Y;
        if (aspect >= max.X / target.Y)
            return screen.Width / max.X;
        return aspect < target.X / target.Y ? screen.Width / target.X : screen.Height / target.Y;
    }

    public virtual void Handle()
    {
        if (GameObject.GetComponent<Canvas>() is not { } canvas || canvas.RectTransform.ParentRect is not null)
            return;
        var screen = canvas.ScreenSize;
        var size = new Vector2(screen.Width, screen.Height);
        if (Vector2.DistanceSquared(size, _prevScreenSize) < UnchangedDistanceSquared || screen.Width <= 0 || screen.Height <= 0)
            return;
        _prevScreenSize = size;
        var scale = ScaleFor(screen, TargetReferenceResolution, MaxReferenceResolution);
        if (scale == ScaleFactor && _scaler!.ScaleMode == CanvasScaleMode.ConstantPixelSize)
            return;
        ScaleFactor = scale;
        _scaler!.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        _scaler.ScaleFactor = scale;
    }

    protected override void OnEnable()
    {
        _scaler = GameObject.GetOrAddComponent<CanvasScaler>();
        // Forgetting the last size makes Handle apply the scale again after OnDisable has reset
        // it.
        _prevScreenSize = Vector2.Zero;
        Handle();
    }

    protected override void Update() => Handle();

    protected override void OnDisable()
    {
        if (_scaler is null || _scaler.IsDestroyed)
            return;
        _scaler.ScaleFactor = 1f;
        ScaleFactor = 1f;
    }
}
