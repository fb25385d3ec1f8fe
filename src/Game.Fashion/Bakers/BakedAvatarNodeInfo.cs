namespace Fashion;

/// <summary>A tile of the 2 by 2 avatar atlas.</summary>
public sealed class BakedAvatarNodeInfo : BakedNodeInfoBase
{
    public const int TILE_ROWS = 2;
    public const int TILE_COLS = 2;
    public const int MAX_TILE_INDEX = 4;

    public override int GetTileRows() => TILE_ROWS;

    public override int GetTileCols() => TILE_COLS;
}
