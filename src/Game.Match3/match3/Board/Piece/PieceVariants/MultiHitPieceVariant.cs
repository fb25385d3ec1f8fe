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

    public override bool OnMatched(int numHits, object? source, Match? match) => PassesHitGate(source, match) && CountHit(numHits);

    public void IncrementSprite() => ShowVisual();

    /// <summary>Counts an accepted hit; true when it was the last and the piece breaks.</summary>
    protected bool CountHit(int numHits)
    {
        HitsRemaining -= numHits;
        ParticleHitCounter++;
        IncrementSprite();
        if (HitsRemaining < 1)
        {
            Obstacle.PlayRestartSfx(MatchSoundKey);
            return OnLastHit();
        }
        VariantMotion.Squash(this);
        Obstacle.PlayRestartSfx(HitSoundOf(ParticleHitCounter));
        return false;
    }

    /// <summary>What the last hit does; true when the piece breaks.</summary>
    protected virtual bool OnLastHit() => true;

    /// <summary>The sound of the n-th hit that does not break the piece.</summary>
    protected virtual string HitSoundOf(int hit) => HitSoundKey;

    private void ShowVisual()
    {
        if (ParticleHitCounter >= VisualsList.Count)
            return;
        SpriteAddress = VisualsList[ParticleHitCounter];
        if (GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = SpriteAddress;
    }
}
