/*
 * Drives the screen fader frame by frame in a headless host. Fades are requested through static
 * calls, while the checks read the fader component made in the constructor, so that component has
 * to exist and have been stepped first. Time advances solely through host steps, which lets a test
 * stop halfway through a fade or just past its end.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.core.ScreenFader;

public sealed class ScreenFaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CoreKit.ScreenFader _fader;

    /// <summary>
    /// xUnit builds a new instance of the class per test, so each one gets its own host and fader.
    /// The step lets the fader start before a static call needs it.
    /// </summary>
    public ScreenFaderTests()
    {
        _fader = new GameObject(_host.Runtime, "ScreenFader").AddComponent<CoreKit.ScreenFader>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rounds to whole frames, so the time reached can differ slightly from the time asked for.
    /// Tests therefore step a little past a fade's end.
    /// </summary>
    private void StepSeconds(float seconds) => _host.Step((int)MathF.Round(seconds / _host.Delta));

    [Fact]
    public void Fading_the_application_in_lowers_the_overlay_to_hidden_over_its_duration()
    {
        CoreKit.ScreenFader.FadeInApplication(0.5f);
        Assert.Equal(1f, _fader.Alpha);

        StepSeconds(0.25f);
        Assert.True(CoreKit.ScreenFader.IsApplicationFadingIn);
        // Half of the 0.5 s has gone, so alpha should be near 0.5; the margin absorbs frame
        // rounding.
        Assert.InRange(_fader.Alpha, 0.45f, 0.55f);

        // Brings the total to 0.52 s, just past the duration.
        StepSeconds(0.27f);
        Assert.Equal(CoreKit.ScreenFader.eFadeStates.HIDDEN, _fader.CurrentState);
        Assert.True(CoreKit.ScreenFader.IsApplicationVisible);
        Assert.Equal(0f, _fader.Alpha);
    }

    [Fact]
    public void A_coloured_fade_out_covers_the_screen_and_is_drawn_over_everything()
    {
        CoreKit.ScreenFader.FadeOutApplication_Coloured(Color.FromHex("#FBE3EE"), 0.5f);
        Assert.True(CoreKit.ScreenFader.IsApplicationFadingOut);

        StepSeconds(0.55f);

        Assert.True(CoreKit.ScreenFader.IsApplicationHidden);
        // Later items are drawn over earlier ones, so the last entry of the frame is the topmost.
        // Its area has to span the full 540 by 960 screen.
        var last = _host.Render.LastFrame[^1];
        Assert.Equal((new System.Drawing.RectangleF(0, 0, 540, 960), Color.FromHex("#FBE3EE")), (last.Area, last.Color));
    }

    [Fact]
    public void A_screen_captured_fade_waits_for_the_frame_then_rises_over_one_second()
    {
        CoreKit.ScreenFader.FadeOutApplication_ScreenCaptured(1f);
        Assert.Equal(CoreKit.ScreenFader.eFadeStates.SCREEN_CAPTURE, _fader.CurrentState);
        Assert.True(CoreKit.ScreenFader.IsApplicationFadingOut);

        _host.Step(2);
        // The state describes the overlay and not the application: the overlay fades in while the
        // application fades out.
        Assert.Equal(CoreKit.ScreenFader.eFadeStates.FADING_IN, _fader.CurrentState);
        StepSeconds(0.5f);
        Assert.False(CoreKit.ScreenFader.IsApplicationHidden);
        StepSeconds(0.55f);

        Assert.True(CoreKit.ScreenFader.IsApplicationHidden);
    }

    [Fact]
    public void Without_a_fader_the_application_counts_as_visible_and_fades_do_nothing()
    {
        Component.Destroy(_fader.GameObject);
        // Destruction is completed by the step; after it the static calls have no fader to act on.
        _host.Step();

        CoreKit.ScreenFader.FadeOutApplication_Coloured(Color.Black, 0.1f);

        Assert.True(CoreKit.ScreenFader.IsApplicationVisible);
        Assert.False(CoreKit.ScreenFader.IsApplicationHidden);
    }

    [Fact]
    public void A_second_fader_removes_itself_on_its_first_frame()
    {
        var second = new GameObject(_host.Runtime, "Second").AddComponent<CoreKit.ScreenFader>();
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.False(_fader.IsDestroyed);
    }
}
