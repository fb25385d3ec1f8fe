using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Particles;
using Engine.UI;

// Frame time of a headless runtime with 1,000 running tweens and 2,000 live particles drawn on a canvas.
const int Frames = 600;
using var host = new HeadlessHost();
host.Runtime.MakeCurrent();
var canvas = new GameObject(host.Runtime, "Canvas").AddComponent<Canvas>();
for (var i = 0; i < 1000; i++)
{
    var box = new GameObject(host.Runtime, $"Box{i}", canvas.Transform);
    box.AddComponent<Image>();
    box.Transform.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
}
var sparks = new GameObject(host.Runtime, "Sparks", canvas.Transform);
var emitter = sparks.AddComponent<ParticleEmitter>(e =>
{
    e.RatePerSecond = 2000;
    e.Lifetime = new Vector2(1, 1);
    e.MaxParticles = 2000;
    e.Gravity = new Vector2(0, -100);
});
sparks.AddComponent<UiParticles>();
host.Step(60);

var watch = Stopwatch.StartNew();
host.Step(Frames);
watch.Stop();

Console.WriteLine($"tweens running: {TweenRunner.For(host.Runtime).Count}, particles alive: {emitter.ParticleCount}");
Console.WriteLine($"headless frame time: {watch.Elapsed.TotalMilliseconds / Frames:F3} ms ({Frames / watch.Elapsed.TotalSeconds:F0} frames per second)");
