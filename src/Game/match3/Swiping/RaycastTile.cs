using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Match3;

/// <summary>The one cast the swipe strategies make per call: a zero-length ray at the first touch against the tile layer,
/// into a preallocated one-entry hit array.</summary>
public static class RaycastTile
{
    public const float MaxDistance = 1000f;

    [ThreadStatic]
    private static RaycastHit2D[]? tileHits;

    [ThreadStatic]
    private static int tileHitCount;

    public static int TileLayerMask { get; set; } = 1 << BoardPrefabs.TileLayer;

    public static bool Run(out RaycastHit2D hit)
    {
        RaycastMobile();
        hit = tileHitCount != 0 ? tileHits![0] : default;
        return tileHitCount != 0;
    }

    public static void RaycastMobile()
    {
        tileHits ??= new RaycastHit2D[1];
        tileHitCount = TouchInput.WorldPoint() is { } point && Runtime.CurrentOrNull is { } runtime
            ? PhysicsWorld2D.For(runtime).RaycastNonAlloc(point, Vector2.Zero, tileHits, MaxDistance, TileLayerMask)
            : 0;
    }
}
