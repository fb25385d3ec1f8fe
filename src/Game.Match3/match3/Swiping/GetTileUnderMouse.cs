namespace Match3;

/// <summary>The cell under the first touch, or none.</summary>
public static class GetTileUnderMouse
{
    public static Tile? Run() =>
        RaycastTile.Run(out var hit) && hit.Collider is not null ? hit.GameObject.GetComponentInParent<Tile>(includeInactive: true) : null;
}
