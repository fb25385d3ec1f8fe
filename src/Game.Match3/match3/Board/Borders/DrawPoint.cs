namespace Match3;

/// <summary>Where a border line starts from a corner, and the direction it runs.</summary>
public sealed record DrawPoint(TileBorder.DrawDirection DrawDirection, Transform? Point);
