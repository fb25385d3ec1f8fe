using System.Numerics;
using Engine.Assets;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The UI particle template of the counters and flourishes: a short burst of gold stars from the centre of its
/// parent's rectangle, drawn on the parent's canvas. It bursts when made, as a template does.</summary>
public sealed class UiSparkles : Component
{
    private const string StarArt = "art/icons/star";

    private RectTransform? _anchor;

    public static OstraUIParticle Create(Transform parent)
    {
        var go = new GameObject(parent.GameObject.Runtime, "Sparkles", parent);
        go.AddComponent<UiSparkles>(s => s._anchor = parent.GameObject.GetComponent<RectTransform>());
        var emitter = go.AddComponent<ParticleEmitter>(e =>
        {
            e.Looping = false;
            e.RatePerSecond = 0;
            e.Duration = 0.1f;
            e.Bursts.Add(new ParticleBurst(0, 10));
            e.Lifetime = new Vector2(0.45f, 0.7f);
            e.Speed = new Vector2(80, 190);
            e.Spread = 180;
            e.StartSize = new Vector2(14, 24);
            e.StartColor = Color.FromHex("#FFE27A");
            e.EndColor = Color.FromHex("#FFB3D9") with { A = 0 };
        });
        emitter.SheetFrames.Add(GameAssets.For(go.Runtime).LoadSprite(StarArt, out _));
        go.AddComponent<UiParticles>();
        return go.AddComponent<OstraUIParticle>();
    }

    protected override void Update()
    {
        if (_anchor is null || _anchor.IsDestroyed)
            return;
        var area = _anchor.CanvasRect;
        Transform.Position = new Vector3(area.X + area.Width / 2, area.Y + area.Height / 2, 0);
    }
}
