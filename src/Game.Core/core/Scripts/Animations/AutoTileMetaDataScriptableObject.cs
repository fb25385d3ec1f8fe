using System.Numerics;
using Engine.Rendering;

namespace Common;

/// <summary>Which neighbour codes map to which sprite piece, rotation and flips, per quarter of a tile.</summary>
public class AutoTileMetaDataScriptableObject
{
    public List<AutoTileQuadData> TileMetaData = [];
}

public class AutoTileQuadData
{
    public SpriteAutotiler.TileQuadSector QuadSector;
    public List<AutoTileMetaData> SectorMetaData = [];
}

public class AutoTileMetaData
{
    public List<int> DirectionalValues = [];
    public SpriteAutotiler.SegmentType SegmentType;
    public Sprite? SpriteSegment;
    public Vector3 Rotation;
    public bool EnableMask;
    public bool FlipX;
    public bool FlipY;
}
