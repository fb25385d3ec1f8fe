/*
 * Draws one coloured rectangle over the screen and moves its opacity frame by frame. The static
 * methods look up the registered instance and do nothing without one; they set colour, state and
 * speed, Update then moves the alpha until an end state is reached, and Render paints the result.
 * A screen-captured fade first waits: LateUpdate starts a routine that lets a frame be drawn
 * before the overlay begins to rise.
 */
using System.Collections;
using System.Drawing;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Color = Engine.Rendering.Color;

namespace CoreKit;

/// <summary>A full-screen overlay that fades the application out to a colour and back in. The states are named from
/// the overlay's side: FADING_IN raises the overlay, FADING_OUT lowers it.</summary>
public partial class ScreenFader : Component, IRenderPass
{
    public const int OverlayOrder = 5000;

    private eFadeStates _CurrentState = eFadeStates.HIDDEN;
    private float _FadeSpeed = 2;
    private Color _FadeColour = Color.Black;
    private float _FadeAlpha;
    private bool _RequestScreenCapture;
    private bool _overlayShown;
    private bool _running;
    private bool _registered;
    private bool _isDuplicate;

    public int Order => OverlayOrder;
    public eFadeStates CurrentState => _CurrentState;
    public float Alpha => _FadeAlpha;

    private static ScreenFader? Current => Runtime.CurrentOrNull?.Singletons.Get<ScreenFader>();

    /// <summary>
    /// With no fader registered the application counts as visible, and the three queries below
    /// answer false.
    /// </summary>
    public static bool IsApplicationVisible => Current is not { } fader || fader._CurrentState == eFadeStates.HIDDEN;
    public static bool IsApplicationHidden => Current is { _CurrentState: eFadeStates.VISIBLE };
    /// <summary>
    /// The wait for the drawn frame counts as fading out, so callers see the fade from the moment
    /// it is requested.
    /// </summary>
    public static bool IsApplicationFadingOut => Current is { _CurrentState: eFadeStates.FADING_IN or eFadeStates.SCREEN_CAPTURE };
    public static bool IsApplicationFadingIn => Current is { _CurrentState: eFadeStates.FADING_OUT };

    public static void FadeInApplication(float fadeTimeInSeconds) => Current?.StartFadeIn(fadeTimeInSeconds);

    public static void FadeOutApplication_Coloured(Color fadeColour, float fadeTimeInSeconds) =>
        Current?.StartFade(fadeColour, eFadeStates.FADING_IN, fadeTimeInSeconds);

    public static void FadeOutApplication_ScreenCaptured(float fadeTimeInSeconds) => FadeOutApplication_ScreenCaptured(Color.White, fadeTimeInSeconds);

    public static void FadeOutApplication_ScreenCaptured(Color screenTint, float fadeTimeInSeconds)
    {
        if (Current is not { } fader)
            return;
        fader.StartFade(screenTint, eFadeStates.SCREEN_CAPTURE, fadeTimeInSeconds);
        fader._RequestScreenCapture = true;
    }

    protected override void Awake()
    {
        // The first instance stays in charge. A later one only marks itself here and is destroyed
        // in Start; as it never sets _registered, its OnDestroy leaves the first one's
        // registrations alone.
        if (Current is not null)
        {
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
        // A fade can be requested between Awake, which registers the instance, and Start; the
        // reset below would cancel it.
        if (_running)
            return;
        _CurrentState = eFadeStates.HIDDEN;
        _FadeSpeed = SpeedFor(0.5f);
        _FadeColour = Color.Black;
        _FadeAlpha = 0;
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
        // Alpha change for this frame: at speed 2 and a frame time of 0.25 s the step is 0.5, so a
        // full fade takes two updates.
        var step = _FadeSpeed * Runtime.Time.DeltaTime;
        switch (_CurrentState)
        {
            // The update after a fade ends switches the work off. In VISIBLE the overlay flag
            // stays set, so Render keeps covering the screen while Update idles.
            case eFadeStates.HIDDEN or eFadeStates.VISIBLE:
                _running = false;
                break;
            case eFadeStates.FADING_IN:
                SetAlpha(Math.Min(1f, Alpha + step));
                if (Alpha >= 1f)
                    _CurrentState = eFadeStates.VISIBLE;
                break;
            case eFadeStates.FADING_OUT:
                SetAlpha(Math.Max(0f, Alpha - step));
                if (Alpha <= 0f)
                {
                    _CurrentState = eFadeStates.HIDDEN;
                    _overlayShown = false;
                }
                break;
            // Alpha holds at 0 until AfterFrameDrawn changes the state, so the overlay stays out
            // of the drawn frame.
            case eFadeStates.SCREEN_CAPTURE:
                break;
            default:
                _CurrentState = eFadeStates.HIDDEN;
                _overlayShown = false;
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (!_RequestScreenCapture)
            return;
        // Cleared before the routine starts, so one request starts one routine.
        _RequestScreenCapture = false;
        StartRoutine(AfterFrameDrawn());
    }

    public void Render(IRenderBackend backend)
    {
        // Alpha 0 to 1 becomes a byte: 0.5 gives 127.5, which rounds to 128.
        if (_overlayShown && _FadeAlpha > 0)
            backend.FillRectangle(new RectangleF(0, 0, backend.ScreenWidth, backend.ScreenHeight), _FadeColour.WithAlpha((byte)MathF.Round(_FadeAlpha * 255f)));
    }

    /// <summary>The frame under the overlay has been drawn once more; the overlay then rises over it.</summary>
    private IEnumerator AfterFrameDrawn()
    {
        yield return new WaitForEndOfFrame();
        yield return null;
        SetAlpha(0);
        _CurrentState = eFadeStates.FADING_IN;
    }

    private void StartFadeIn(float seconds)
    {
        // Reuses the colour of the last fade. StartFade leaves the alpha alone for FADING_OUT, so
        // it is set to full here and the overlay has something to lower.
        StartFade(_FadeColour, eFadeStates.FADING_OUT, seconds);
        SetAlpha(1);
    }

    private void StartFade(Color colour, eFadeStates state, float seconds)
    {
        _FadeColour = colour;
        _CurrentState = state;
        _FadeSpeed = SpeedFor(seconds);
        _overlayShown = true;
        _running = true;
        if (state != eFadeStates.FADING_OUT)
            SetAlpha(0);
    }

    private void SetAlpha(float alpha) => _FadeAlpha = Math.Clamp(alpha, 0f, 1f);

    /// <summary>
    /// Alpha units per second: a fade of 0.5 s gives 2.
    /// </summary>
    private static float SpeedFor(float seconds) => seconds <= 0.001f ? 1f : 1f / seconds;
}
