namespace Common;

/// <summary>Where a crown score stands on the road: the milestone it works toward, the crowns earned since the one before, and
/// that milestone's own requirement.</summary>
public readonly record struct MilestoneProgress(int MilestoneIndex, int ProgressFromLast, int CrownScoreRequired);
