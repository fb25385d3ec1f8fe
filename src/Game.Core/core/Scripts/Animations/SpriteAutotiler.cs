/*
 * Turns the neighbours of a tile into four numeric codes, one per quarter, and looks each up in
 * AutotileMetaData to set that quarter's sprite, rotation, flips and mask.
 * BuildTileQuad8Directions drives the work through BuildSector and EntryFor, while HideAllSectors
 * blanks the tile. The segment type of each drawn quarter is remembered for GetQuadSegmentType.
 * Renderers, masks and the metadata may be absent; the steps that need them are then skipped.
 */
using Engine.Rendering;

namespace Common;

/// <summary>Picks the four quarter-sprites of a board tile from which of its eight neighbours belong to the same area,
/// so connected areas draw continuous borders.</summary>
public class SpriteAutotiler : Component
{
    /// <summary>
    /// Each neighbour has its own bit, so a sum identifies one exact set of neighbours. The
    /// metadata lists these sums as plain integers, so changing a value here breaks the lookup.
    /// </summary>
    [Flags]
    public enum DirectionalValues
    {
        BOT_LEFT = 1,
        BOT = 2,
        BOT_RIGHT = 4,
        LEFT = 8,
        RIGHT = 16,
        UP_LEFT = 32,
        UP = 64,
        UP_RIGHT = 128,
    }

    public enum TileQuadSector
    {
        NONE = 0,
        UP_LEFT = 1,
        UP_RIGHT = 2,
        BOT_LEFT = 3,
        BOT_RIGHT = 4,
    }

    public enum SegmentType
    {
        NONE = 0,
        INNER = 1,
        OUTER = 2,
        STRAIGHT = 3,
    }

    /// <summary>
    /// Filled by BuildSector when a piece is found, even if the quarter has no renderer, and
    /// emptied by HideAllSectors.
    /// </summary>
    private readonly Dictionary<TileQuadSector, SegmentType> _segmentTypeData = new(4);

    public AutoTileMetaDataScriptableObject? AutotileMetaData { get; set; }
    public SpriteRenderer? UpperLeftRend { get; set; }
    public SpriteRenderer? UpperRightRend { get; set; }
    public SpriteRenderer? BotLeftRend { get; set; }
    public SpriteRenderer? BotRightRend { get; set; }
    public GameObject? UpperLeftMask { get; set; }
    public GameObject? UpperRightMask { get; set; }
    public GameObject? BotLeftMask { get; set; }
    public GameObject? BotRightMask { get; set; }

    /// <summary>Builds each quarter from a 3 × 3 grid of neighbour flags indexed [x, y], x from the left, y from the bottom.</summary>
    public void BuildTileQuad8Directions(bool[,] matrix)
    {
        // The grid must reach index 2 both ways, or the read throws; the centre [1, 1] is not
        // read.
        int Bit(int x, int y, DirectionalValues value) => matrix[x, y] ? (int)value : 0;
        // A quarter sees only the three neighbours that touch its corner. With left and up set but
        // not up-left the code is 8 + 64 = 72; with all three it is 104.
        var upperLeft = Bit(0, 1, DirectionalValues.LEFT) + Bit(0, 2, DirectionalValues.UP_LEFT) + Bit(1, 2, DirectionalValues.UP);
        var upperRight = Bit(1, 2, DirectionalValues.UP) + Bit(2, 1, DirectionalValues.RIGHT) + Bit(2, 2, DirectionalValues.UP_RIGHT);
        var lowerLeft = Bit(0, 0, DirectionalValues.BOT_LEFT) + Bit(1, 0, DirectionalValues.BOT) + Bit(0, 1, DirectionalValues.LEFT);
        // With all three neighbours set the code is 2 + 4 + 16 = 22.
        var lowerRight = Bit(1, 0, DirectionalValues.BOT) + Bit(2, 0, DirectionalValues.BOT_RIGHT) + Bit(2, 1, DirectionalValues.RIGHT);
        BuildSector(upperLeft, TileQuadSector.UP_LEFT);
        BuildSector(upperRight, TileQuadSector.UP_RIGHT);
        BuildSector(lowerLeft, TileQuadSector.BOT_LEFT);
        BuildSector(lowerRight, TileQuadSector.BOT_RIGHT);
    }

    private static readonly TileQuadSector[] Sectors = [TileQuadSector.UP_LEFT, TileQuadSector.UP_RIGHT, TileQuadSector.BOT_LEFT, TileQuadSector.BOT_RIGHT];

    public void HideAllSectors()
    {
        // After this GetQuadSegmentType answers NONE for each sector until the next build.
        _segmentTypeData.Clear();
        foreach (var sector in Sectors)
        {
            if (RendererOf(sector) is { } renderer)
                renderer.Sprite = null;
            MaskOf(sector)?.SetActive(false);
        }
    }

    public SegmentType GetQuadSegmentType(TileQuadSector sector) => _segmentTypeData.GetValueOrDefault(sector, SegmentType.NONE);

    private void BuildSector(int code, TileQuadSector sector)
    {
        var renderer = RendererOf(sector);
        var mask = MaskOf(sector);
        var entry = EntryFor(sector, code);
        // No metadata, no data for the sector or an unlisted code: the quarter is blanked. Code 0,
        // a quarter without neighbours, is looked up like any other and draws only if the metadata
        // lists 0.
        if (entry is null)
        {
            if (renderer is not null)
                renderer.Sprite = null;
            mask?.SetActive(false);
            return;
        }
        if (renderer is not null)
        {
            renderer.Sprite = entry.SpriteSegment;
            // Only the Z part of the stored rotation is used, as the sprite turns within its
            // plane. Rotation and flips are written on each build, so none carries over from the
            // piece drawn before.
            renderer.Transform.LocalRotation = entry.Rotation.Z;
            renderer.FlipX = entry.FlipX;
            renderer.FlipY = entry.FlipY;
        }
        mask?.SetActive(entry.EnableMask);
        _segmentTypeData[sector] = entry.SegmentType;
    }

    /// <summary>The first piece of the sector's first quarter data that lists the neighbour code.</summary>
    private AutoTileMetaData? EntryFor(TileQuadSector sector, int code)
    {
        if (AutotileMetaData is null)
            return null;
        foreach (var quad in AutotileMetaData.TileMetaData)
        {
            if (quad.QuadSector != sector)
                continue;
            foreach (var meta in quad.SectorMetaData)
                if (meta.DirectionalValues.Contains(code))
                    return meta;
            // The search ends with the first data for this sector; a later entry for the same
            // sector is not consulted.
            return null;
        }
        return null;
    }

    private SpriteRenderer? RendererOf(TileQuadSector sector) => sector switch
    {
        TileQuadSector.UP_LEFT => UpperLeftRend,
        TileQuadSector.UP_RIGHT => UpperRightRend,
        TileQuadSector.BOT_LEFT => BotLeftRend,
        TileQuadSector.BOT_RIGHT => BotRightRend,
        _ => null,
    };

    private GameObject? MaskOf(TileQuadSector sector) => sector switch
    {
        TileQuadSector.UP_LEFT => UpperLeftMask,
        TileQuadSector.UP_RIGHT => UpperRightMask,
        TileQuadSector.BOT_LEFT => BotLeftMask,
        TileQuadSector.BOT_RIGHT => BotRightMask,
        _ => null,
    };
}
