using System.Numerics;
using Engine.Physics2D;

namespace Match3;

/// <summary>The one cast the swipe strategies make per call: a zero-length ray at the first touch against the tile layer,
/// into a preallocated one-entry hit array.</summary>
public static class RaycastTile
{
    public const float MaxDistance = 1000f;

    [ThreadStatic]
    private static RaycastHit2D[]? _tileHits;

    [ThreadStatic]
    private static int _tileHitCount;

    public static int TileLayerMask { get; set; } = 1 << BoardPrefabs.TileLayer;

    public static bool Run(out RaycastHit2D hit)
    {
        RaycastMobile();
        hit = _tileHitCount != 0 ? _tileHits![0] : default;
        return _tileHitCount != 0;
    }

    public static void RaycastMobile()
    {
        _tileHits ??= new RaycastHit2D[1];
        _tileHitCount = TouchInput.WorldPoint() is { } point && Runtime.CurrentOrNull is { } runtime
            ? PhysicsWorld2D.For(runtime).RaycastNonAlloc(point, Vector2.Zero, _tileHits, MaxDistance, TileLayerMask)
            : 0;
    }
}
