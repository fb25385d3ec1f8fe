namespace Match3;

/// <summary>A gem locked in rock: its first hits must come from powerups, which crack the rock; after them any hit counts,
/// and the last breaks it.</summary>
public sealed class RockGemPieceVariant() : MultiHitPieceVariant(SoundDictionary.ROCK_GEM_HIT, SoundDictionary.ROCK_GEM_MATCH)
{
    /// <summary>Hits that only powerups may deal.</summary>
    public int NumBurstHits { get; set; } = 1;

    /// <summary>Further hits that anything may deal.</summary>
    public int NumMatchHits { get; set; } = 1;

    public override void OnSelected()
    {
        NumHits = NumBurstHits + NumMatchHits;
        base.OnSelected();
    }

    /// <summary>Adjacent matches are refused until the powerups have dealt their hits.</summary>
    public override bool IsValidMatch(Piece.PieceType matchedColor) => ParticleHitCounter >= NumBurstHits || Piece.IsPowerup(matchedColor);
}
