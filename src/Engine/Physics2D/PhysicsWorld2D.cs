/*
 * Keeps the enabled colliders and bodies of a runtime, which register themselves in OnEnable and
 * leave in OnDisable. Run moves the bodies once a frame. Point queries ask each collider directly,
 * while the ray and circle casts all go through Collect, which fills one shared scratch list
 * sorted by distance, from which the public methods copy their results. That shared list means
 * casts must not overlap, for example from two threads.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>The colliders and bodies of one runtime: point, ray and circle queries, and body integration after LateUpdate.</summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<RaycastHit2D> _scratch = [];

    public FramePhase Phase => FramePhase.PostLateUpdate;
    public Vector2 Gravity { get; set; } = new(0, -9.81f);
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>
    /// Makes the world on first use, so the first collider or body to be enabled brings it into the
    /// runtime.
    /// </summary>
    public static PhysicsWorld2D For(Runtime runtime) => runtime.GetOrAddSystem(static _ => new PhysicsWorld2D());

    public void Run(Runtime runtime)
    {
        var delta = runtime.Time.DeltaTime;
        // Walks a copy, so a body that registers or unregisters during the loop does not break the
        // enumeration.
        foreach (var body in _bodies.ToArray())
            body.Integrate(delta, Gravity);
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything)
    {
        // Runs from the newest registration to the oldest, so among overlapping colliders the one
        // enabled last wins.
        for (var i = _colliders.Count - 1; i >= 0; i--)
            if (Accepts(_colliders[i], layerMask) && _colliders[i].OverlapPoint(point))
                return _colliders[i];
        return null;
    }

    /// <summary>
    /// Empties the caller's list first and fills it in order of registration, the reverse of the
    /// order OverlapPoint searches.
    /// </summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        foreach (var collider in _colliders)
            if (Accepts(collider, layerMask) && collider.OverlapPoint(point))
                results.Add(collider);
        return results.Count;
    }

    /// <summary>The nearest collider a ray touches within the distance; a zero direction tests the origin point.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        CircleCast(origin, 0, direction, distance, layerMask);

    public RaycastHit2D? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        Collect(origin, radius, direction, distance, layerMask);
        return _scratch.Count == 0 ? null : _scratch[0];
    }

    /// <summary>Fills the buffer with the nearest hits, in order of distance, and returns how many it holds (never more than its length).</summary>
    public int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        Collect(origin, radius, direction, distance, layerMask);
        // The scratch list is sorted, so a short buffer keeps the nearest hits. Slots past the
        // returned count keep their old contents.
        var count = Math.Min(results.Length, _scratch.Count);
        for (var i = 0; i < count; i++)
            results[i] = _scratch[i];
        return count;
    }

    public int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        CircleCastNonAlloc(origin, 0, direction, results, distance, layerMask);

    internal void Register(Collider2D collider) => _colliders.Add(collider);

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    internal void Register(Rigidbody2D body) => _bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => _bodies.Remove(body);

    private void Collect(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        _scratch.Clear();
        var stationary = direction.LengthSquared() < 1e-12f;
        // Normalising a zero direction would give NaN, so a stationary cast uses an arbitrary unit
        // vector and below accepts only colliders touched at distance 0.
        var unit = stationary ? Vector2.UnitX : Vector2.Normalize(direction);
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask))
                continue;
            var travelled = collider.CircleCastDistance(origin, radius, unit);
            if (travelled is not { } t || t > distance || (stationary && t > 0))
                continue;
            // The centre of the cast circle at contact; one radius back against the normal is the
            // touched point. A circle of radius 0.5 going right from (-5, 0) to a circle of radius
            // 1 at the origin travels 3.5, stops at (-1.5, 0) and touches (-1, 0).
            var centre = origin + unit * t;
            var normal = collider.NormalAt(centre);
            _scratch.Add(new RaycastHit2D(collider, centre - normal * radius, normal, t));
        }
        // The sort is not stable, so hits at equal distance come in no fixed order.
        _scratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>
    /// IsTrigger plays no part here, so queries find triggers like other colliders.
    /// </summary>
    private static bool Accepts(Collider2D collider, int layerMask) =>
        collider.IsActiveAndEnabled && LayerMask.Contains(layerMask, collider.Layer);
}
