namespace Match3;

/// <summary>A special piece that takes several hits: each accepted hit lowers its count, shows the next look and sounds; the last breaks it.</summary>
public abstract class MultiHitPieceVariant : PieceVariant
{
    public const string RUN_TRIGGER = "RUN";

    protected MultiHitPieceVariant(string hitSoundKey, string matchSoundKey)
    {
        HitSoundKey = hitSoundKey;
        MatchSoundKey = matchSoundKey;
    }

    /// <summary>Hits to break; copied into HitsRemaining when the piece starts.</summary>
    public int NumHits { get; set; } = 2;

    /// <summary>The look after the n-th hit, at index n.</summary>
    public List<string> VisualsList { get; set; } = [];

    public int ParticleHitCounter { get; private set; }
    public string HitSoundKey { get; }
    public string MatchSoundKey { get; }

    /// <summary>A piece that has just become this type starts whole.</summary>
    public override void OnSelected()
    {
        HitsRemaining = NumHits;
        ParticleHitCounter = 0;
        ShowVisual();
    }

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!PassesHitGate(source, match))
            return false;
        HitsRemaining -= numHits;
        ParticleHitCounter++;
        IncrementSprite();
        if (HitsRemaining < 1)
        {
            Obstacle.PlayRestartSfx(MatchSoundKey);
            return true;
        }
        Obstacle.PlayRestartSfx(HitSoundKey);
        return false;
    }

    public void IncrementSprite() => ShowVisual();

    private void ShowVisual()
    {
        if (ParticleHitCounter < VisualsList.Count && GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = VisualsList[ParticleHitCounter];
    }
}
