using System.Numerics;

namespace Match3;

/// <summary>The first touch's world point while it is over a cell.</summary>
public static class GetMousePositionGame
{
    public static bool Run(out Vector3 position)
    {
        if (RaycastTile.Run(out var hit) && hit.Collider is not null)
        {
            position = new Vector3(hit.Point.X, hit.Point.Y, 0);
            return true;
        }
        position = Vector3.Zero;
        return false;
    }
}
