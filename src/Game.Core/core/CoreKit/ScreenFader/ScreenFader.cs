/*
 * Draws a coloured rectangle over the whole screen and moves its alpha over time. The static
 * methods find the registered fader and do nothing without one; they set colour, state and speed
 * through StartFade, Update then moves the alpha to its end and settles on VISIBLE or HIDDEN, and
 * Render paints the result. A screen-captured fade takes a detour: LateUpdate starts a routine
 * that waits for a frame to be drawn before the overlay begins to rise. The fader survives scene
 * loads, so a fade can span them.
 */
using System.Collections;
using System.Drawing;
using Engine.Rendering;
using Engine.Routines;
using Color = Engine.Rendering.Color;

namespace CoreKit;

/// <summary>A full-screen overlay that fades the application out to a colour and back in. The states are named from
/// the overlay's side: FADING_IN raises the overlay, FADING_OUT lowers it.</summary>
public partial class ScreenFader : Component, IRenderPass
{
    public const int OverlayOrder = 5000;

    private eFadeStates _currentState = eFadeStates.HIDDEN;
    private float _fadeSpeed = 2;
    private Color _fadeColour = Color.Black;
    private float _fadeAlpha;
    /// <summary>
    /// Set by a screen-captured fade and consumed by the next LateUpdate, so one request starts one
    /// routine.
    /// </summary>
    private bool _requestScreenCapture;
    private bool _overlayShown;
    /// <summary>
    /// True while Update has work; it is cleared on the first Update after a fade reaches HIDDEN or
    /// VISIBLE.
    /// </summary>
    private bool _running;
    /// <summary>
    /// True only for the instance that entered the singletons and the renderer, so a duplicate's
    /// OnDestroy leaves both alone.
    /// </summary>
    private bool _registered;
    private bool _isDuplicate;

    public int Order => OverlayOrder;
    public eFadeStates CurrentState => _currentState;
    public float Alpha => _fadeAlpha;

    private static ScreenFader? Current => Runtime.CurrentOrNull?.Singletons.Get<ScreenFader>();

    /// <summary>
    /// With no fader nothing can cover the screen, so this is true and the three tests below are
    /// false.
    /// </summary>
    public static bool IsApplicationVisible => Current is not { } fader || fader._currentState == eFadeStates.HIDDEN;
    public static bool IsApplicationHidden => Current is { _currentState: eFadeStates.VISIBLE };
    /// <summary>
    /// Named from the application's side, hence the reversal: the application fades out while the
    /// overlay fades in. Waiting for the capture frame counts too.
    /// </summary>
    public static bool IsApplicationFadingOut => Current is { _currentState: eFadeStates.FADING_IN or eFadeStates.SCREEN_CAPTURE };
    public static bool IsApplicationFadingIn => Current is { _currentState: eFadeStates.FADING_OUT };

    public static void FadeInApplication(float fadeTimeInSeconds) => Current?.StartFadeIn(fadeTimeInSeconds);

    public static void FadeOutApplication_Coloured(Color fadeColour, float fadeTimeInSeconds) =>
        Current?.StartFade(fadeColour, eFadeStates.FADING_IN, fadeTimeInSeconds);

    public static void FadeOutApplication_ScreenCaptured(float fadeTimeInSeconds) => FadeOutApplication_ScreenCaptured(Color.White, fadeTimeInSeconds);

    public static void FadeOutApplication_ScreenCaptured(Color screenTint, float fadeTimeInSeconds)
    {
        if (Current is not { } fader)
            return;
        fader.StartFade(screenTint, eFadeStates.SCREEN_CAPTURE, fadeTimeInSeconds);
        fader._requestScreenCapture = true;
    }

    protected override void Awake()
    {
        if (Current is not null)
        {
            // Start destroys the duplicate's whole object; the first fader stays registered.
            _isDuplicate = true;
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
        Runtime.Renderer.Add(this);
        _registered = true;
    }

    protected override void Start()
    {
        if (_isDuplicate)
        {
            Destroy(GameObject);
            return;
        }
        // A fade requested between Awake and Start is already running, and the defaults below
        // would wipe it out.
        if (_running)
            return;
        _currentState = eFadeStates.HIDDEN;
        _fadeSpeed = SpeedFor(0.5f);
        _fadeColour = Color.Black;
        _fadeAlpha = 0;
        _overlayShown = false;
    }

    protected override void OnDestroy()
    {
        if (!_registered)
            return;
        Runtime.Renderer.Remove(this);
        Runtime.Singletons.Unregister(this);
    }

    protected override void Update()
    {
        if (!_running)
            return;
        // A fade of 0.5 s has speed 2; with a frame time of 0.25 s the step is 0.5, so the alpha
        // arrives after two updates.
        var step = _fadeSpeed * Runtime.Time.DeltaTime;
        switch (_currentState)
        {
            case eFadeStates.HIDDEN or eFadeStates.VISIBLE:
                _running = false;
                break;
            case eFadeStates.FADING_IN:
                SetAlpha(Math.Min(1f, Alpha + step));
                if (Alpha >= 1f)
                    _currentState = eFadeStates.VISIBLE;
                break;
            case eFadeStates.FADING_OUT:
                SetAlpha(Math.Max(0f, Alpha - step));
                if (Alpha <= 0f)
                {
                    _currentState = eFadeStates.HIDDEN;
                    _overlayShown = false;
                }
                break;
            // The alpha holds at 0 here; AfterFrameDrawn moves the state on to FADING_IN.
            case eFadeStates.SCREEN_CAPTURE:
                break;
            default:
                _currentState = eFadeStates.HIDDEN;
                _overlayShown = false;
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (!_requestScreenCapture)
            return;
        _requestScreenCapture = false;
        StartRoutine(AfterFrameDrawn());
    }

    public void Render(IRenderBackend backend)
    {
        // Alpha 0.5 gives 127.5, which rounds to 128. A raised overlay at alpha 0 draws nothing.
        if (_overlayShown && _fadeAlpha > 0)
            backend.FillRectangle(new RectangleF(0, 0, backend.ScreenWidth, backend.ScreenHeight), _fadeColour.WithAlpha((byte)MathF.Round(_fadeAlpha * 255f)));
    }

    /// <summary>The frame under the overlay has been drawn once more; the overlay then rises over it.</summary>
    private IEnumerator AfterFrameDrawn()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return null;
        SetAlpha(0);
        _currentState = eFadeStates.FADING_IN;
    }

    private void StartFadeIn(float seconds)
    {
        // Reuses the colour of the last fade, so the overlay that lifts matches the one that
        // covered the screen.
        StartFade(_fadeColour, eFadeStates.FADING_OUT, seconds);
        // Must follow StartFade, which leaves the alpha untouched for FADING_OUT; lowering has to
        // begin from full cover.
        SetAlpha(1);
    }

    private void StartFade(Color colour, eFadeStates state, float seconds)
    {
        _fadeColour = colour;
        _currentState = state;
        _fadeSpeed = SpeedFor(seconds);
        _overlayShown = true;
        _running = true;
        // A rising overlay starts from clear, even if an earlier fade was still partly showing.
        if (state != eFadeStates.FADING_OUT)
            SetAlpha(0);
    }

    private void SetAlpha(float alpha) => _fadeAlpha = Math.Clamp(alpha, 0f, 1f);

    /// <summary>
    /// Alpha per second, covering the full range from 0 to 1 in the given time: 0.25 s gives 4.
    /// </summary>
    private static float SpeedFor(float seconds) => seconds <= 0.001f ? 1f : 1f / seconds;
}
