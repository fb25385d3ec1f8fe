namespace Fashion;

/// <summary>A tile of the 4 by 4 profile-icon atlas.</summary>
public sealed class BakedProfileNodeInfo : BakedNodeInfoBase
{
    public const int TILE_ROWS = 4;
    public const int TILE_COLS = 4;
    public const int MAX_TILE_INDEX = 16;

    public override int GetTileRows() => TILE_ROWS;

    public override int GetTileCols() => TILE_COLS;
}
