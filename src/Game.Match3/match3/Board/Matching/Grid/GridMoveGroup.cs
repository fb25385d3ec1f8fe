namespace Match3;

/// <summary>The moves whose second colour cell is the same step from the colour cell, so that a search compares that cell once
/// for all of them.</summary>
public readonly record struct GridMoveGroup(int FirstStep, GridMove[] Moves);
