/*
 * Checks tweens, easing and sequences by stepping a headless host frame by frame or by seeking a
 * tween to a time. The host's runtime is made current first, because Tweens.To and Tweens.Sequence
 * are static and are given no runtime. Tests then either step the host, which advances running
 * tweens by 1/60 second a frame, or call Goto, which sets the value without a step. Results are
 * read from captured local variables, a transform, or the runner's count of live tweens.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TweenTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Steps before testing, so the result counts from 1 and is the number of frames that have run.
    /// Throws when the condition is still false after max frames, so a stuck tween fails the test
    /// instead of hanging it.
    /// </summary>
    private int FramesUntil(Func<bool> done, int max = 600)
    {
        for (var frame = 1; frame <= max; frame++)
        {
            _host.Step();
            if (done())
                return frame;
        }
        throw new Xunit.Sdk.XunitException("never finished");
    }

    /// <summary>
    /// The expected frame is duration / time scale * 60, rounded up: 0.25 / 2 * 60 = 7.5 gives 8.
    /// An unscaled tween ignores the time scale, so it still finishes in 15 frames when the scale
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(0.5f, 0.5f, true, 30)]
    [InlineData(0.25f, 2f, false, 8)]
    [InlineData(0.25f, 0f, true, 15)]
    public void TweenReachesItsEndValueOnTheRightFrame(float duration, float timeScale, bool unscaled, int expectedFrame)
    {
        _host.Runtime.Time.TimeScale = timeScale;
        var target = new GameObject(_host.Runtime, "moving");
        var tween = target.Transform.TweenMove(new Vector3(10, 0, 0), duration).SetUnscaled(unscaled);

        // The exact comparison requires the last frame to set the end value itself, not a value
        // that is merely close.
        var frame = FramesUntil(() => target.Transform.Position.X == 10);

        Assert.Equal(expectedFrame, frame);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 0f)]       // still in its delay
    [InlineData(0.5, 0f)]
    [InlineData(0.75, 2.5f)]
    [InlineData(1.0, 5f)]
    [InlineData(1.5, 10f)]       // end of the first loop
    [InlineData(2.0, 5f)]        // half way back in the yoyo loop
    [InlineData(2.5, 0f)]
    public void SeekingGivesTheValueAtThatTime(double seconds, float expected)
    {
        var value = 0f;
        // The 0.5 second delay counts towards the time given to Goto, so 0.75 is a quarter of the
        // way through the first loop and gives 2.5. The second loop runs from 1.5 to 2.5 with its
        // direction reversed.
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo);

        tween.Goto(seconds);

        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    public void EasesShapeTheMiddleAndKeepTheEnds(Ease ease, float expectedMiddle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        // At the middle, InQuad gives 0.5 * 0.5 = 0.25, OutQuad mirrors it to 0.75, and InOutCubic
        // passes through 0.5 by symmetry.
        Assert.Equal(expectedMiddle, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void Custom_curve_drives_the_progress()
    {
        var value = 0f;
        // The curve reaches 1 at half time, so the value is already the full 8 at 0.5 seconds,
        // where linear progress would give 4.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 1));
        var tween = Tweens.To(() => value, v => value = v, 8f, 1f).SetEase(curve);

        tween.Goto(0.5);

        Assert.Equal(8f, value, 3);
    }

    [Fact]
    public void Sequence_runs_appended_tweens_in_turn_joined_ones_together_and_callbacks_in_order()
    {
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        // Join starts c together with a, so c ends at 0.25 seconds and a at 0.5. The interval then
        // runs to 0.75, where the callback fires, and b runs from there to 1.25. The steps below
        // stop at 0.5, 0.75 and 1.25 seconds.
        Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => c, v => c = v, 1f, 0.25f).OnComplete(() => log.Add("c")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("callback"))
            .Append(Tweens.To(() => b, v => b = v, 1f, 0.5f).OnComplete(() => log.Add("b")))
            .OnComplete(() => log.Add("sequence"));

        _host.Step(30);
        Assert.Equal((1f, 0f, 1f), (a, b, c));
        _host.Step(15);
        Assert.Equal(["c", "a", "callback"], log);
        _host.Step(30);

        Assert.Equal(1f, b);
        Assert.Equal(["c", "a", "callback", "b", "sequence"], log);
        // The finished sequence has left the runner, and so have the tweens inside it.
        Assert.Equal(0, Tweens.Runner.Count);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_stops_quietly()
    {
        var target = new GameObject(_host.Runtime, "doomed");
        var completed = false;
        var tween = target.Transform.TweenScale(3f, 0.5f).OnComplete(() => completed = true);
        _host.Step(5);

        // Five of the tween's 30 frames have run, so it is destroyed midway. The 60 frames after
        // that would be enough to complete it if it were still running.
        Component.Destroy(target);
        _host.Step(60);

        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.DoesNotContain(_host.LogSink.Entries, e => e.Level >= Engine.Logging.LogLevel.Warning);
    }

    [Theory]
    [InlineData(true, 10f, true)]
    [InlineData(false, 2.5f, false)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedValue, bool expectCompleted)
    {
        var value = 0f;
        var completed = false;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completed = true);
        // Fifteen frames are 0.25 seconds, so the value stands at 2.5 when the tween is killed.
        _host.Step(15);

        tween.Kill(complete);
        // Runs past the tween's normal end, to show that a killed tween neither moves the value
        // again nor completes later.
        _host.Step(60);

        Assert.Equal(expectedValue, value, 3);
        Assert.Equal(expectCompleted, completed);
    }

    [Fact]
    public void Infinite_loop_runs_until_killed()
    {
        var completions = 0;
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.1f).SetLoops(-1).OnComplete(() => completions++);

        // Ten seconds cover about 100 loops of 0.1 seconds; the end of a loop must not count as
        // completion.
        _host.Step(600);

        Assert.False(tween.IsKilled);
        Assert.Equal(0, completions);
        Assert.Equal(1, Tweens.Runner.Count);
    }
}
