namespace Match3;

/// <summary>A two-hit pumpkin: the first hit takes a bite out of it, the second breaks it.</summary>
public sealed class PumpkinPieceVariant() : MultiHitPieceVariant(SoundDictionary.PUMPKIN_HIT, SoundDictionary.PUMPKIN_MATCH);
