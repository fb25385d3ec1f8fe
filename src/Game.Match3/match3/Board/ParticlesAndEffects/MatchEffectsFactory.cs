using System.Numerics;
using Engine.Particles;

namespace Match3;

/// <summary>Creates the board's effect objects from their templates; an unset or unknown template creates nothing. An effect
/// whose parts have all ended is kept and reused by the next effect of its template.</summary>
public sealed class MatchEffectsFactory : Component
{
    public const int KeepTemplateOrder = int.MinValue;

    /// <summary>The plain match effects showing at once in a long cascade.</summary>
    public const int CascadeSpares = 16;

    private readonly Dictionary<string, ComponentPool<MatchEffect>> _pools = [];
    private Transform? _matchEffectsParent;

    public static MatchEffectsFactory? Instance => Match3Services.Find<MatchEffectsFactory>();

    public string? NormalMatchEffectPrefab { get; set; } = MatchEffectPrefabs.NormalMatch;
    public string? PowerupMatchEffectPrefab { get; set; } = MatchEffectPrefabs.PowerupFormed;
    public string? DiscoExplosionEffectPrefab { get; set; } = MatchEffectPrefabs.DiscoExplosion;
    public string? DiscoLinePrefab { get; set; } = MatchEffectPrefabs.DiscoLine;
    public string? HelicopterCrashEffectPrefab { get; set; }
    public string? HelicopterExplosionEffectPrefab { get; set; }
    public string? PowerupGlowEffectPrefab { get; set; }

    /// <summary>Where most effects are created: the board's centred grid, so they shake with it; else this object.</summary>
    public Transform MatchEffectsParent
    {
        get => _matchEffectsParent ?? Board.Instance?.BoardView?.CenteringParent ?? Transform;
        set => _matchEffectsParent = value;
    }

    /// <summary>Builds plain match effects until <paramref name="count"/> wait, hidden under this object, so that the matches
    /// of a cascade build none mid-move.</summary>
    public void KeepSpares(int count)
    {
        if (string.IsNullOrEmpty(NormalMatchEffectPrefab))
            return;
        var pool = PoolOf(NormalMatchEffectPrefab);
        while (pool.SpareCount < count && Create(NormalMatchEffectPrefab, Transform)?.GetComponent<MatchEffect>() is { } effect)
        {
            effect.Pool = pool;
            pool.AddSpare(effect);
        }
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public NormalMatchEffect? CreateNormalMatchEffect(Vector3 position, Piece.PieceType pieceType, bool doColorMatchParticles)
    {
        if (CreateEffect(NormalMatchEffectPrefab, MatchEffectsParent) is not { } created || created.GetComponent<NormalMatchEffect>() is not { } effect)
            return null;
        effect.Init(pieceType, doColorMatchParticles);
        created.Transform.Position = position;
        effect.Play();
        return effect;
    }

    public PowerupFormMatchEffect? CreatePowerupFormedEffect(GameObject piece, int overrideLayer)
    {
        if (CreateEffect(PowerupMatchEffectPrefab, piece.Transform) is not { } created || created.GetComponent<PowerupFormMatchEffect>() is not { } effect)
            return null;
        if (overrideLayer != KeepTemplateOrder)
            effect.Init(overrideLayer);
        effect.Play();
        return effect;
    }

    public GameObject? CreateHelicopterCrashEffect(Vector3 position) => PlaceAt(CreateEffect(HelicopterCrashEffectPrefab, MatchEffectsParent), position);

    public GameObject? CreateHelicopterExplosionEffect(Vector3 position) => PlaceAt(CreateEffect(HelicopterExplosionEffectPrefab, null), position);

    /// <summary>The disco ball passes its position within the effects parent.</summary>
    public GameObject? CreateDiscoExplosionEffect(Vector3 localPosition)
    {
        var created = CreateEffect(DiscoExplosionEffectPrefab, MatchEffectsParent);
        if (created is not null)
        {
            created.Transform.LocalPosition = localPosition;
            created.GetComponent<MatchEffect>()?.Play();
        }
        return created;
    }

    public ParticleEmitter? CreatePowerupGlowEffect(Transform parent) => Create(PowerupGlowEffectPrefab, parent)?.GetComponentInChildren<ParticleEmitter>();

    /// <summary>A light line from the disco ball to the piece on the target cell.</summary>
    public DiscoLine? CreateDiscoLine(Transform discoBall, Tile target)
    {
        if (Create(DiscoLinePrefab, discoBall) is not { } created || created.GetComponent<DiscoLine>() is not { } line)
            return null;
        created.Transform.Position = discoBall.Position;
        line.SetUp(target);
        return line;
    }

    /// <summary>An ended effect of the template when one may be reused, else a new one that will be kept once it ends.</summary>
    private GameObject? CreateEffect(string? template, Transform? parent)
    {
        if (string.IsNullOrEmpty(template))
            return null;
        if (_pools.TryGetValue(template, out var pool) && pool.Take(parent) is { } reused)
        {
            reused.OnReuse();
            return reused.GameObject;
        }
        var created = Create(template, parent);
        if (created?.GetComponent<MatchEffect>() is { } effect)
            effect.Pool = pool ?? PoolOf(template);
        return created;
    }

    private ComponentPool<MatchEffect> PoolOf(string template)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new ComponentPool<MatchEffect>();
        return pool;
    }

    private GameObject? Create(string? template, Transform? parent)
    {
        if (string.IsNullOrEmpty(template) || !Runtime.Prefabs.TryGet(template, out var prefab))
            return null;
        return prefab.Instantiate(parent, Runtime);
    }

    private static GameObject? PlaceAt(GameObject? created, Vector3 position)
    {
        if (created is null)
            return null;
        created.Transform.Position = position;
        created.GetComponent<MatchEffect>()?.Play();
        return created;
    }
}
