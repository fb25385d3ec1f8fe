/*
 * Measures the average frame time of one fixed scene, first headless and then, on request, in a
 * real window. Populate builds the same scene for both runs, some frames pass untimed, and Report
 * divides the time of the measured frames by their number. The window run also adds up the time
 * spent presenting, so drawing to the screen can be told apart from the rest.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Animation;
using Engine.Backends.Raylib;
using Engine.Hosting;
using Engine.Logging;
using Engine.Particles;
using Engine.UI;

// Frame time with 1,000 running tweens and 2,000 live particles drawn on a canvas: headless, and with --window also in a window
// (run that under xvfb-run -a where there is no display).
const int Frames = 600;
// These frames stay out of the measurement, so that start-up work and the filling of the particle
// emitter do not distort the average.
const int WarmUpFrames = 60;

using (var host = new HeadlessHost())
{
    host.Runtime.MakeCurrent();
    var emitter = Populate(host.Runtime);
    host.Step(WarmUpFrames);
    var watch = Stopwatch.StartNew();
    host.Step(Frames);
    watch.Stop();
    Report("headless", host.Runtime, emitter, watch.Elapsed);
}

if (!args.Contains("--window"))
    return 0;
// The headless figures are already printed by now; only the window run is refused, with exit code
// 1.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("--window needs a display: run under xvfb-run -a");
    return 1;
}
using (var window = new RaylibWindow(540, 960, "UI bench"))
using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, RenderBackend = window, Logger = new Logger() }))
{
    runtime.MakeCurrent();
    // A frame rate cap would make the loop measure waiting instead of work.
    window.SetTargetFrameRate(0);
    var emitter = Populate(runtime);
    for (var i = 0; i < WarmUpFrames; i++)
        runtime.Step(HeadlessHost.DefaultDelta);
    var presenting = 0.0;
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++)
    {
        runtime.Step(HeadlessHost.DefaultDelta);
        // Holds the last frame only, so it is added up after every step.
        presenting += window.LastPresentSeconds;
    }
    watch.Stop();
    Report("window", runtime, emitter, watch.Elapsed);
    // Presenting holds the rasterising (software under Xvfb) and any wait for vertical sync.
    Console.WriteLine($"window: of which presenting {presenting * 1000 / Frames:F3} ms a frame");
}
return 0;

static ParticleEmitter Populate(Runtime runtime)
{
    var canvas = new GameObject(runtime, "Canvas").AddComponent<Canvas>();
    for (var i = 0; i < 1000; i++)
    {
        var box = new GameObject(runtime, $"Box{i}", canvas.Transform);
        // Forty columns 12 apart and 25 rows 30 apart: box 0 sits at (-240, -380), box 999 at
        // (228, 340).
        box.AddComponent<Image>().RectTransform.AnchoredPosition = new Vector2(i % 40 * 12 - 240, i / 40 * 30 - 380);
        // Endless loops keep every tween running for the whole measurement.
        box.Transform.TweenScale(0.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
    var sparks = new GameObject(runtime, "Sparks", canvas.Transform);
    // Half of the window's 540 by 960.
    sparks.Transform.LocalPosition = new Vector3(270, 480, 0);
    var emitter = sparks.AddComponent<ParticleEmitter>(e =>
    {
        // 2000 particles a second, each living one second, settle at about 2000 alive, which is
        // also the cap.
        e.RatePerSecond = 2000;
        e.Lifetime = new Vector2(1, 1);
        e.MaxParticles = 2000;
        e.Speed = new Vector2(50, 300);
        e.Gravity = new Vector2(0, -100);
    });
    sparks.AddComponent<UiParticles>();
    return emitter;
}

// Prints the live counts next to the time, so a reader can see that the load was really there. 600
// frames in 1.2 seconds give 2.000 ms and 500 frames per second.
static void Report(string mode, Runtime runtime, ParticleEmitter emitter, TimeSpan elapsed) =>
    Console.WriteLine($"{mode}: tweens running {TweenRunner.For(runtime).Count}, particles alive {emitter.ParticleCount}, " +
        $"frame time {elapsed.TotalMilliseconds / Frames:F3} ms ({Frames / elapsed.TotalSeconds:F0} frames per second)");
