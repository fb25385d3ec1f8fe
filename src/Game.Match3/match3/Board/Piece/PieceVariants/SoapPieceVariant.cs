namespace Match3;

/// <summary>A two-hit bar of soap: the first hit wears it down, the second washes it away; its goal is counted on arrival of its flight.</summary>
public sealed class SoapPieceVariant() : MultiHitPieceVariant(SoundDictionary.SOAP_HIT, SoundDictionary.SOAP_MATCH);
