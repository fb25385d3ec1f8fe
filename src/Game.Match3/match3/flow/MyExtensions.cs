/*
 * Converts between directions, grid offsets and vectors, and shuffles lists in place. ToVector2Int
 * defines the offsets, with up as positive Y; the other conversions are built on it, so changing
 * an offset there changes them too.
 */
using System.Numerics;

namespace Match3;

/// <summary>Direction conversions and the list shuffle of the match-3 code; randomness comes from the runtime's seeded source.</summary>
public static class MyExtensions
{
    private const float UnitTolerance = 1e-10f;

    public static GridPos ToVector2Int(this Directions direction) => direction switch
    {
        Directions.UP => new GridPos(0, 1),
        Directions.DOWN => new GridPos(0, -1),
        Directions.LEFT => new GridPos(-1, 0),
        Directions.RIGHT => new GridPos(1, 0),
        _ => new GridPos(0, 0),
    };

    public static Vector2 ToVector2(this Directions direction)
    {
        var offset = direction.ToVector2Int();
        return new Vector2(offset.X, offset.Y);
    }

    public static Vector3 ToVector3(this Directions direction)
    {
        var offset = direction.ToVector2Int();
        return new Vector3(offset.X, offset.Y, 0);
    }

    public static Directions ToDirections(this Vector2 offset)
    {
        // Only the four unit steps match, within the tolerance: (0, 1) gives UP, while (1, 1), (2,
        // 0) and (0, 0) give NONE.
        foreach (var direction in new[] { Directions.UP, Directions.DOWN, Directions.LEFT, Directions.RIGHT })
            if (Vector2.DistanceSquared(offset, direction.ToVector2()) < UnitTolerance)
                return direction;
        return Directions.NONE;
    }

    public static Directions ToDirections(this GridPos offset) => new Vector2(offset.X, offset.Y).ToDirections();

    /// <summary>Fisher-Yates from the end, drawing from the current runtime's random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = Runtime.Current.Random;
        var n = list.Count;
        while (n > 1)
        {
            // Drawn before n shrinks, so an item may stay in place: with n at 3, k is 0 to 2 and
            // swaps with index 2.
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
