namespace Match3;

/// <summary>The border of the default cell art, whose pieces are one cell in size: a hole's corners are drawn by their inner-corner
/// backing in the hole itself, so they move to the hole's centre instead of being pinched.</summary>
public sealed class CellArtTileBorder : TileBorder
{
    public override void AdjustCorner()
    {
        if (Tile is not { IsMissingTile: true })
        {
            base.AdjustCorner();
            return;
        }
        foreach (var corner in Corners.Where(c => c.GameObject.ActiveSelf))
            corner.ShowInCellCentre();
    }
}
