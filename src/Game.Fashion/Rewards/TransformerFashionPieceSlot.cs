namespace Common;

/// <summary>Frames the dressed avatar per clothing slot.</summary>
public sealed class TransformerFashionPieceSlot : Transformer<Fashion.FashionPieceSlot>;
