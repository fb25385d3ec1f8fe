namespace Match3;

/// <summary>A two-hit vase: the first hit cracks it, the second breaks it.</summary>
public sealed class VasePieceVariant() : MultiHitPieceVariant(SoundDictionary.VASE_HIT, SoundDictionary.VASE_MATCH);
