namespace Common;

/// <summary>One picture of a box's visual set: which piece it is and the sprite's address.</summary>
public sealed record GachaBoxVisualPieceInfo(GachaBoxVisualPieceType VisualPieceType, string Sprite);
