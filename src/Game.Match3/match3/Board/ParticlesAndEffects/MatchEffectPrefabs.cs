/*
 * Builds the object trees of four board effects in code and registers a builder for each under its
 * path. The three bursts share one layout: a MatchEffect on the root, with a halo and particle
 * parts as inactive direct children. MatchEffect.Play activates those children, HaloPop and
 * EffectPart hide them again, and the effect ends once none is showing. The disco line is built
 * differently, as a visible sprite with a particle trail that DiscoLine moves.
 */
using System.Numerics;
using Engine.Data;
using Engine.Particles;
using Engine.Rendering;

namespace Match3;

/// <summary>The default effect templates: a matched gem's burst in its colour, the burst of a formed powerup, the disco ball's
/// explosion and its light line. Parts start inactive and remove themselves when done.</summary>
public static class MatchEffectPrefabs
{
    public const string NormalMatch = "Match3/Effects/NormalMatch";
    public const string PowerupFormed = "Match3/Effects/PowerupFormed";
    public const string DiscoExplosion = "Match3/Effects/DiscoExplosion";
    public const string DiscoLine = "Match3/Effects/DiscoLine";
    public const int EffectOrder = 10;

    public static readonly Color Gold = Color.FromHex("#FFE27A");
    public static readonly Color DiscoPink = Color.FromHex("#FF8FD0");

    /// <summary>The halo and particle colour of each gem, matching the gem art.</summary>
    public static readonly IReadOnlyList<(Piece.PieceType Type, Color Color)> GemColours =
    [
        (Piece.PieceType.BLUE, Color.FromHex("#3CA9FF")), (Piece.PieceType.GREEN, Color.FromHex("#4FD66A")),
        (Piece.PieceType.YELLOW, Color.FromHex("#FFD83D")), (Piece.PieceType.RED, Color.FromHex("#FF4D6B")),
        (Piece.PieceType.PURPLE, Color.FromHex("#B866FF")),
    ];

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(NormalMatch, BuildNormalMatch);
        // The last two arguments are the halo's end scale and the star count, so the disco
        // explosion spreads wider and throws more stars than a formed powerup.
        prefabs.Register(PowerupFormed, root => BuildBurst<PowerupFormMatchEffect>(root, Gold, 2.4f, 16));
        prefabs.Register(DiscoExplosion, root => BuildBurst<MatchEffect>(root, DiscoPink, 3.2f, 24));
        prefabs.Register(DiscoLine, BuildDiscoLine);
    }

    private static void BuildNormalMatch(GameObject root)
    {
        var sprites = EffectSprites.For(root.Runtime);
        var effect = root.AddComponent<NormalMatchEffect>();
        // One template serves all gem colours: the effect carries the whole table, and the parts
        // below are built in neutral white.
        foreach (var (type, colour) in GemColours)
            effect.NormalMatchPieceTypeInfos.Add(new PieceTypeNormalMatchInfo(type, null, colour));
        effect.HaloRenderer = Halo(root, sprites.SoftDot, Color.White with { A = 230 }, 0.6f, 2.1f, 0.4f);
        effect.BrokenPiecesSystem = Particles(root, "BrokenPieces", sprites.SoftDot, e =>
        {
            e.Bursts.Add(new ParticleBurst(0, 12));
            e.Lifetime = new Vector2(0.45f, 0.8f);
            e.Speed = new Vector2(2f, 4.5f);
            e.StartSize = new Vector2(0.22f, 0.38f);
            e.Gravity = new Vector2(0, -9f);
        });
        effect.SparkleSystem = Particles(root, "Sparkles", sprites.Sparkle, e =>
        {
            e.Bursts.Add(new ParticleBurst(0, 7));
            e.Lifetime = new Vector2(0.6f, 1f);
            e.Speed = new Vector2(0.5f, 1.6f);
            e.StartSize = new Vector2(0.45f, 0.7f);
            e.EndColor = Color.White with { A = 0 };
        });
    }

    /// <summary>
    /// T decides which effect component sits on the root; the parts are the same for any T.
    /// </summary>
    private static void BuildBurst<T>(GameObject root, Color colour, float size, int stars) where T : MatchEffect, new()
    {
        var sprites = EffectSprites.For(root.Runtime);
        var effect = root.AddComponent<T>();
        var halo = Halo(root, sprites.SoftDot, colour with { A = 220 }, 0.4f, size, 0.4f);
        var sparkles = Particles(root, "Stars", sprites.Sparkle, e =>
        {
            e.Bursts.Add(new ParticleBurst(0, stars));
            e.Lifetime = new Vector2(0.45f, 0.8f);
            e.Speed = new Vector2(2f, 4.5f);
            e.StartSize = new Vector2(0.3f, 0.5f);
            e.StartColor = Color.White;
            e.EndColor = colour with { A = 0 };
        });
        // Only the formed-powerup effect keeps a list of its renderers. The lookup cannot come
        // back null, because Particles puts a ParticleRenderer on the emitter's own object.
        if (effect is PowerupFormMatchEffect formed)
            formed.SortingGroup.AddRange([halo, sparkles.GameObject.GetComponent<ParticleRenderer>()!]);
    }

    private static void BuildDiscoLine(GameObject root)
    {
        var sprites = EffectSprites.For(root.Runtime);
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprites.Sparkle;
            r.Color = Color.White;
            r.SortingLayerName = BoardScene.ParticlesTopLayer;
            // One above the trail in the same layer, so the head of the line sorts in front of its
            // own particles.
            r.SortingOrder = EffectOrder + 1;
        });
        root.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var trail = new GameObject(root.Runtime, "Trail", root.Transform);
        trail.AddComponent<ParticleEmitter>(e =>
        {
            e.RatePerSecond = 120;
            // Holds only until DiscoLine.SetUp, which finds this emitter among the children and
            // replaces the lifetime with one based on the distance to the target.
            e.Lifetime = new Vector2(0.2f, 0.35f);
            e.Speed = new Vector2(0, 0.3f);
            e.StartSize = new Vector2(0.18f, 0.3f);
            e.StartColor = DiscoPink;
            e.EndColor = Color.White with { A = 0 };
        });
        trail.AddComponent<ParticleRenderer>(r =>
        {
            r.Sprite = sprites.SoftDot;
            r.SortingLayerName = BoardScene.ParticlesTopLayer;
            r.SortingOrder = EffectOrder;
        });
        root.AddComponent<DiscoLine>(l =>
        {
            l.Speed = 18f;
            l.LingerTime = 0.25f;
        });
    }

    /// <summary>
    /// The part must be a direct child of the root, since MatchEffect starts and checks only direct
    /// children. The alpha in the colour is where HaloPop's fade begins.
    /// </summary>
    private static SpriteRenderer Halo(GameObject root, Sprite sprite, Color colour, float from, float to, float seconds)
    {
        var halo = new GameObject(root.Runtime, "Halo", root.Transform);
        var renderer = halo.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Color = colour;
            r.SortingLayerName = BoardScene.ParticlesTopLayer;
            r.SortingOrder = EffectOrder;
        });
        halo.AddComponent<HaloPop>(p =>
        {
            p.StartScale = from;
            p.EndScale = to;
            p.Duration = seconds;
        });
        // Inactive until Play; activation is what runs HaloPop.OnEnable and starts the swell from
        // its first scale.
        halo.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// Makes a one-shot particle part, also a direct child of the root. The shape callback supplies
    /// what differs between parts, such as bursts, speed and size.
    /// </summary>
    private static ParticleEmitter Particles(GameObject root, string name, Sprite sprite, Action<ParticleEmitter> shape)
    {
        var part = new GameObject(root.Runtime, name, root.Transform);
        var emitter = part.AddComponent<ParticleEmitter>(e =>
        {
            // The emission has to end by itself, because EffectPart hides the object only once the
            // emitter is no longer alive.
            e.Looping = false;
            // EffectPart.OnEnable calls Play, so the part starts on activation and again whenever
            // a pooled effect is reused.
            e.PlayOnAwake = false;
            e.Duration = 0.1f;
            e.RatePerSecond = 0;
            e.Spread = 180;
            e.EndColor = Color.White with { A = 0 };
            // Runs last so that a caller can override the defaults above, as BuildBurst does with
            // its own EndColor.
            shape(e);
        });
        part.AddComponent<ParticleRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = BoardScene.ParticlesTopLayer;
            r.SortingOrder = EffectOrder + 1;
        });
        // Its Lifetime is left alone because it applies only to parts without an emitter.
        part.AddComponent<EffectPart>();
        part.SetActive(false);
        return emitter;
    }
}
