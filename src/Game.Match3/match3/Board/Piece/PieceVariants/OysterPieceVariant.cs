namespace Match3;

/// <summary>A two-hit oyster: the first hit opens its shell on the pearl, the second breaks it.</summary>
public sealed class OysterPieceVariant() : MultiHitPieceVariant(SoundDictionary.OYSTER_HIT, SoundDictionary.OYSTER_MATCH);
