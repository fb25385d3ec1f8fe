namespace Match3;

/// <summary>The glow objects of one corner of a tile's hint outline, one per segment shape.</summary>
public sealed record HintBorderQuadGlowInfo(SpriteAutotiler.TileQuadSector QuadSector, List<HintBorderSegmentGlowInfo> SegmentInfos);

/// <summary>The glow object shown when a corner of the outline has this segment shape.</summary>
public sealed record HintBorderSegmentGlowInfo(SpriteAutotiler.SegmentType SegmentType, GameObject? GlowObject);
