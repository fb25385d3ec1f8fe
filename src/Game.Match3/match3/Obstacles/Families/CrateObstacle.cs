/*
 * Counts down hits on a layered box and shows the loss by breaking one physics piece per surviving
 * hit. Awake collects the pieces, so it must run before SetObstacleType, which derives the hit
 * count from the type and hides the surplus pieces. Matches beside the crate pass the repeat and
 * colour checks in OnAdjacentTileMatched, while hits on its own cells go through the standard
 * rule; OnHit wears it down and OnMatch credits the goal and removes it.
 */
using Engine.Logging;

namespace Match3;

/// <summary>A solid box of one to four layers worn down by matches next to it and by blasts; a coloured crate only counts
/// matches of its colour.</summary>
public sealed class CrateObstacle : Obstacle
{
    public const string BodyName = "Body";
    public const string BadgeName = "Badge";

    private readonly MatchMemory _matches = new();
    private List<BreakablePhysicsPiece> _pieces = [];

    public GoalsManager.GoalType GoalType { get; set; } = GoalsManager.GoalType.CRATE;
    public string HitSfx { get; set; } = SoundDictionary.HIT_CRATE;
    public string MatchSfx { get; set; } = SoundDictionary.MATCH_CRATE;

    /// <summary>The body sprite per colour.</summary>
    public List<PieceTypeSpriteAddress> CrateSpriteLib { get; } = [];

    public IReadOnlyList<BreakablePhysicsPiece> Layers => _pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = type switch
        {
            ObstacleType.CRATE => 1,
            ObstacleType.CRATE_2 => 2,
            ObstacleType.CRATE_3 => 3,
            ObstacleType.CRATE_4 => 4,
            _ => HitsRemaining,
        };
        // The body itself stands for the last hit, so n hits need n - 1 pieces; a one-layer crate
        // needs none.
        if (_pieces.Count < HitsRemaining - 1)
        {
            Log.Error("Missing sprite for crate " + HitsRemaining);
            return;
        }
        // CRATE_3 keeps pieces 0 and 1 and hides those from index 2 on.
        for (var i = HitsRemaining - 1; i < _pieces.Count; i++)
            _pieces[i].Hide();
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        if (Visuals?.Find(BodyName)?.GameObject.GetComponent<BoardSprite>() is { } body)
        {
            // A colour with its own sprite replaces the picture; otherwise the existing one is
            // tinted.
            if (PieceTypeSpriteAddress.GetPairFromList(CrateSpriteLib, colour) is { } pair)
                body.SpriteAddress = pair.SpriteAddress;
            else
                body.Color = ObstacleTints.Of(colour);
        }
        if (Visuals?.Find(BadgeName)?.GameObject.GetComponent<BoardSprite>() is { } badge)
        {
            badge.GameObject.SetActive(Piece.IsColorPiece(colour));
            badge.SpriteAddress = BoardPrefabs.SpriteAddressOf(colour);
        }
        foreach (var piece in _pieces)
            piece.SetVisuals(colour);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        // A match can touch the crate from several cells, but it may hit only once.
        if (_matches.Contains(match))
            return;
        // Checked before the match is remembered, so a match of the wrong colour leaves no trace.
        // A crate of colour NONE skips the comparison.
        if (GetColorType() != Piece.PieceType.NONE && ColourOf(match) != GetColorType())
            return;
        _matches.Add(match);
        OnHit(numHits);
    }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining < 1)
        {
            PlaySingleInstanceSfx(MatchSfx);
            OnMatch();
            return;
        }
        PlaySingleInstanceSfx(HitSfx);
        PlayHitPunch();
        // Pieces break from the highest index down: with single hits CRATE_3 breaks piece 1 at 2
        // hits left, piece 0 at 1, and is cleared at 0.
        if (HitsRemaining - 1 < _pieces.Count)
            _pieces[HitsRemaining - 1].Break();
    }

    /// <summary>
    /// MatchSfx is played by OnHit before this call, not here.
    /// </summary>
    public override void OnMatch()
    {
        CreditGoal(GoalType);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>The first piece of the match gives its colour; a disco ball its own colour, a super disco ball the crate's
    /// colour when it is clearing that colour next to the crate.</summary>
    private Piece.PieceType ColourOf(Match match)
    {
        foreach (var tile in match.Tiles)
        {
            // Cells without a piece say nothing about the colour, so the search goes on to the
            // next one.
            if (tile.Piece is not { } piece)
                continue;
            return piece.GetPieceType() switch
            {
                Piece.PieceType.DISCO => piece.GetColorType(),
                Piece.PieceType.SUPER_DISCO => HandleSuperDiscoBallAdjacentMatches(GetColorType()),
                var type => type,
            };
        }
        // With no piece left to read, the result is NONE, which a coloured crate rejects.
        return Piece.PieceType.NONE;
    }

    protected override void Awake() =>
        _pieces = Visuals?.GameObject.GetComponentsInChildren<BreakablePhysicsPiece>(includeInactive: true) ?? [];
}
