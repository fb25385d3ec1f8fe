namespace Match3;

/// <summary>A two-hit pouch that never breaks: its last hit opens it on a powerup, chosen from the level's extra details
/// or, without any naming a powerup, from every powerup the board makes.</summary>
public sealed class PouchPieceVariant() : MultiHitPieceVariant(SoundDictionary.POUCH_HIT, SoundDictionary.POUCH_MATCH)
{
    private static readonly Piece.PieceType[] AnyBurst =
        [Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB, Piece.PieceType.HELICOPTER, Piece.PieceType.DISCO];

    private bool _matched;

    /// <summary>The sound of the second hit when it differs from the first; empty for the same.</summary>
    public string SecondPouchHitSfx { get; set; } = "";

    public Piece.PieceType BurstTypeToBecome { get; private set; }

    public bool Matched => _matched;

    public override void OnSelected()
    {
        base.OnSelected();
        _matched = false;
        BurstTypeToBecome = Draw(AnyBurst);
    }

    public override void SetExtraDetails(int startState, List<string>? extraDetails)
    {
        var named = (extraDetails ?? []).Select(LevelConfigFile.GetPieceType).Where(Piece.IsPowerup).ToList();
        BurstTypeToBecome = Draw(named.Count > 0 ? named : AnyBurst);
    }

    public override bool CanBeHit() => !_matched;

    public override bool OnMatched(int numHits, object? source, Match? match) => !_matched && base.OnMatched(numHits, source, match);

    /// <summary>Opens on its powerup and rests as that powerup; the pouch itself is never matched.</summary>
    public void RevealBurst()
    {
        _matched = true;
        if (Piece is not { } piece)
            return;
        piece.SetPieceType(BurstTypeToBecome);
        piece.GetComponentInChildren<PowerupFormAnimationController>()?.AnimatePouchReveal();
        piece.OnReachedRest();
    }

    protected override bool OnLastHit()
    {
        RevealBurst();
        return false;
    }

    protected override string HitSoundOf(int hit) => hit == 2 && SecondPouchHitSfx.Length > 0 ? SecondPouchHitSfx : HitSoundKey;

    /// <summary>A uniform draw; either disco ball stands for the one the player's switch allows.</summary>
    private Piece.PieceType Draw(IReadOnlyList<Piece.PieceType> candidates)
    {
        var type = candidates[Runtime.Random.Range(0, candidates.Count)];
        if (!Piece.IsDiscoType(type))
            return type;
        return Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive == true ? Piece.PieceType.SUPER_DISCO : Piece.PieceType.DISCO;
    }
}
