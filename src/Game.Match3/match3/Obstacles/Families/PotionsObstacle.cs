/*
 * Takes bottles out of a cabinet as hits arrive and removes the cabinet with the last one. Awake
 * collects the bottles and SetColorType colours them, so Awake has to run first. Adjacent matches
 * bring their colour to OnHit, while hits without one pass BOMB, which stands for a random pick.
 * OnHit decides how many bottles to try, and OnBottleMatched takes each one, credits the goal and
 * calls OnMatch when none are left.
 */
using Engine.Logging;

namespace Match3;

/// <summary>A cabinet of four bottles: a match beside it takes the bottle of its colour, a powerup a random one; each bottle
/// counts toward the goal and the cabinet goes with its last.</summary>
public sealed class PotionsObstacle : Obstacle
{
    public const int MAX_HITS = 4;

    /// <summary>
    /// Bottle i gets colour i when the cabinet itself has no colour.
    /// </summary>
    private static readonly Piece.PieceType[] ColourlessFill = [Piece.PieceType.RED, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.BLUE];

    private readonly MatchMemory _matches = new();
    /// <summary>
    /// Stays null when Awake finds no visuals; Bottles then reads as empty, and colouring or
    /// hitting logs an error.
    /// </summary>
    private List<PotionBottle>? _potions;

    /// <summary>The bottle sprite per colour.</summary>
    public List<PieceTypeSpriteAddress> PotionSpriteLib { get; } = [];

    public IReadOnlyList<PotionBottle> Bottles => _potions ?? [];

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = MAX_HITS;
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        if (_potions is null)
        {
            Log.Error("No potions have been set");
            return;
        }
        if (colour == Piece.PieceType.NONE)
        {
            for (var i = 0; i < _potions.Count && i < ColourlessFill.Length; i++)
                _potions[i].SetColor(ColourlessFill[i], PieceTypeSpriteAddress.GetPairFromList(PotionSpriteLib, ColourlessFill[i])?.SpriteAddress);
            return;
        }
        if (PieceTypeSpriteAddress.GetPairFromList(PotionSpriteLib, colour) is not { } pair)
        {
            Log.Error("Could not find PieceTypeSpritePair for PieceType " + colour);
            return;
        }
        foreach (var bottle in _potions)
            bottle.SetColor(colour, pair.SpriteAddress);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        // A match that is already remembered is dropped, so touching the cabinet at several cells
        // does not take several bottles.
        if (!_matches.TryAdd(match))
            return;
        var piece = match.Tiles.Select(t => t.Piece).FirstOrDefault(p => p is not null);
        if (piece is null)
        {
            Log.Error("no valid tiles in match");
            return;
        }
        // A disco piece's type is not a colour, so its colour type is used; for other pieces the
        // piece type is the colour.
        OnHit(numHits, Piece.IsDiscoType(piece.GetPieceType()) ? piece.GetColorType() : piece.GetPieceType());
    }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override bool BlocksFalling() => true;

    /// <summary>A hit with no colour of its own: a random bottle goes.</summary>
    public override void OnHit(int numHits) => OnHit(numHits, Piece.PieceType.BOMB);

    public void OnHit(int numHits, Piece.PieceType colour)
    {
        if (_potions is not { Count: > 0 })
        {
            Log.Error("Potion Cabinet hit with zero potions");
            return;
        }
        // A hit smaller than what is left takes one bottle, otherwise each bottle gets a try: with
        // 4 left, 3 hits take one and 4 hits try all four. A coloured hit still takes just the
        // bottles of its colour.
        var times = numHits < HitsRemaining ? 1 : _potions.Count;
        for (var i = 0; i < times && _potions.Count > 0; i++)
            OnBottleMatched(colour);
    }

    /// <summary>
    /// Credits no goal, since OnBottleMatched has already credited each bottle; this counts the
    /// cabinet as one obstacle.
    /// </summary>
    public override void OnMatch()
    {
        RemoveFromCells();
        PlayClearedEffect();
        PlaySingleInstanceSfx(SoundDictionary.POTIONS_MATCH);
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }

    private void OnBottleMatched(Piece.PieceType colour)
    {
        var bottle = Piece.IsPowerup(colour)
            ? _potions![Runtime.Random.Range(0, _potions.Count)]
            : _potions!.FirstOrDefault(b => b.Color == colour);
        // No bottle of that colour is left, so the hit costs nothing and plays no sound.
        if (bottle is null)
            return;
        bottle.OnMatched();
        PlayRestartSfx(SoundDictionary.POTIONS_HIT);
        PlayHitPunch();
        CreditGoal(GoalsManager.GoalType.POTIONS);
        // The list and the hit count go down together, which OnHit relies on when it compares hits
        // with what is left.
        _potions!.Remove(bottle);
        HitsRemaining--;
        if (_potions.Count == 0)
            OnMatch();
    }

    protected override void Awake() => _potions = Visuals?.GameObject.GetComponentsInChildren<PotionBottle>(includeInactive: true);
}
