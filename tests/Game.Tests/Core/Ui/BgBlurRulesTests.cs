/*
 * Drives BgBlurManager through its static SetBlurPercent, steps a headless host at a chosen frame
 * length, and compares the manager's state with what reached a recording IBlurPanel. A frame runs
 * before the first static call, because that call names no manager and works on the current
 * instance. The first test measures the blend over time; the second covers targets that act within
 * the call and the rule that one manager survives.
 */
using Common;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Core.Ui;

/// <summary>The blur manager's target rules and its blend, on a panel that records what it is given.</summary>
public sealed class BgBlurRulesTests
{
    private sealed class RecordingPanel : IBlurPanel
    {
        /// <summary>
        /// Starts white, so finding Rose here later proves that the manager wrote it.
        /// </summary>
        public Color Color { get; set; } = Color.White;
        public float BaseBlur { get; set; }
    }

    private static readonly Color Rose = new(255, 200, 220, 255);

    /// <summary>Frame length, frames, then: blur, the panel's strength, whether the blend still runs.</summary>
    public static TheoryData<float, int, float, float, bool> Blends => new()
    {
        { 0.05f, 10, 0.5f, 0.5f * BgBlurManager.MAX_BLUR_BIAS, true },
        { 0.05f, 22, 1f, BgBlurManager.MAX_BLUR_BIAS, false },
        { 0.1f, 20, 0f, 0f, true },
    };

    /// <summary>
    /// Ten frames of 0.05 s reach 0.5; 22 would reach 1.1 but stop at 1 with the blend over; 20
    /// frames of 0.1 s leave the blur at 0 with the blend still pending.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blends))]
    public void A_blend_moves_at_its_speed_and_a_frame_of_a_tenth_of_a_second_or_more_does_not_advance_it(float frame, int frames, float blur, float strength, bool running)
    {
        using var host = new HeadlessHost(delta: frame);
        var panel = new RecordingPanel();
        var manager = new GameObject("Blur").AddComponent<BgBlurManager>(m => m.BlurPanel = panel);
        host.Step();
        BgBlurManager.SetBlurPercent(1, Rose, 1);

        host.Step(frames);

        Assert.Equal(blur, manager.CurrentBlurPercent, 3);
        Assert.Equal(strength, panel.BaseBlur, 3);
        Assert.Equal(running, manager.CurrentBlendSpeed > 0);
        if (!running && blur == 1)
            Assert.Equal(Rose, panel.Color);
    }

    [Fact]
    public void The_current_value_snaps_without_touching_the_tint_and_only_a_target_of_exactly_zero_shows_the_unblurred_objects()
    {
        using var host = new HeadlessHost(delta: 0.05f);
        var shownWhenSharp = new GameObject("Sharp only");
        var manager = new GameObject("Blur").AddComponent<BgBlurManager>(m => m.BlurPanel = new RecordingPanel());
        manager._disableWhenBlurred.Add(shownWhenSharp);
        var copy = new GameObject("Second").AddComponent<BgBlurManager>();
        host.Step();
        Assert.Same(manager, BgBlurManager.CurrentBlurManagerInstance);
        Assert.True(copy.IsDestroyed, "a second manager stayed");

        // Even 0.01 hides the sharp-only object, and does so inside the call, before another frame
        // runs.
        BgBlurManager.SetBlurPercent(0.01f, Rose, 2);
        Assert.False(shownWhenSharp.ActiveSelf);
        host.Step(20);
        // The blur already stands at 0.01, so black is not taken up: Rose stays the destination
        // colour and the time stays at its end value of 1.
        BgBlurManager.SetBlurPercent(0.01f, Color.Black, 5);
        Assert.Equal((0.01f, 0.01f, 1f, Rose), (manager.CurrentBlurPercent, manager.DestinationBlurPercent, manager.CurrentTime, manager.DestinationColor));
        BgBlurManager.SetBlurPercent(0, null, 1);
        Assert.True(shownWhenSharp.ActiveSelf);
    }
}
