namespace Match3;

/// <summary>A two-hit bottle with a map inside: the first hit cracks it, the second breaks it, and a treasure map on the board
/// takes the broken bottle.</summary>
public sealed class TreasureBottlePieceVariant() : MultiHitPieceVariant(SoundDictionary.TREASURE_BOTTLE_HIT, SoundDictionary.TREASURE_BOTTLE_MATCH);
