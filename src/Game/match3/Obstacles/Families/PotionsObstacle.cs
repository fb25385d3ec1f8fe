/*
 * Takes bottles out of a cabinet one at a time until the last one clears it. Awake finds the
 * bottles, SetColorType paints them, and both kinds of hit end in OnBottleMatched, which picks the
 * bottle, credits the goal and calls OnMatch when none is left. The bottle list and HitsRemaining
 * go down together.
 */
using Engine.Logging;

namespace Match3;

/// <summary>A cabinet of four bottles: a match beside it takes the bottle of its colour, a powerup a random one; each bottle
/// counts toward the goal and the cabinet goes with its last.</summary>
public sealed class PotionsObstacle : Obstacle
{
    public const int MAX_HITS = 4;

    private static readonly Piece.PieceType[] ColourlessFill = [Piece.PieceType.RED, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.BLUE];

    private readonly List<Match> matches = [];
    /// <summary>
    /// Null until Awake, and still null after it when there are no visuals.
    /// </summary>
    private List<PotionBottle>? potions;

    /// <summary>The bottle sprite per colour.</summary>
    public List<PieceTypeSpriteAddress> PotionSpriteLib { get; } = [];

    public IReadOnlyList<PotionBottle> Bottles => potions ?? [];

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = MAX_HITS;
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        if (potions is null)
        {
            Log.Error("No potions have been set");
            return;
        }
        // NONE means a mixed cabinet: bottles 0 to 3 become red, green, yellow and blue. Any other
        // colour paints all the bottles alike.
        if (colour == Piece.PieceType.NONE)
        {
            for (var i = 0; i < potions.Count && i < ColourlessFill.Length; i++)
                potions[i].SetColor(ColourlessFill[i], PieceTypeSpriteAddress.GetPairFromList(PotionSpriteLib, ColourlessFill[i])?.SpriteAddress);
            return;
        }
        if (PieceTypeSpriteAddress.GetPairFromList(PotionSpriteLib, colour) is not { } pair)
        {
            Log.Error("Could not find PieceTypeSpritePair for PieceType " + colour);
            return;
        }
        foreach (var bottle in potions)
            bottle.SetColor(colour, pair.SpriteAddress);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        // One match can border the cabinet at several cells; remembering it makes it count once.
        if (matches.Contains(match))
            return;
        matches.Add(match);
        var piece = match.Tiles.Select(t => t.Piece).FirstOrDefault(p => p is not null);
        if (piece is null)
        {
            Log.Error("no valid tiles in match");
            return;
        }
        // A disco piece's type is not a bottle colour, so its colour type is used instead.
        OnHit(numHits, Piece.IsDiscoType(piece.GetPieceType()) ? piece.GetColorType() : piece.GetPieceType());
    }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override bool BlocksFalling() => true;

    /// <summary>A hit with no colour of its own: a random bottle goes.</summary>
    public override void OnHit(int numHits) => OnHit(numHits, Piece.PieceType.BOMB);

    public void OnHit(int numHits, Piece.PieceType colour)
    {
        if (potions is not { Count: > 0 })
        {
            Log.Error("Potion Cabinet hit with zero potions");
            return;
        }
        // With 4 hits left, a hit of 1 to 3 takes one bottle and a hit of 4 tries for all four. A
        // coloured hit still takes only bottles of its colour.
        var times = numHits < HitsRemaining ? 1 : potions.Count;
        for (var i = 0; i < times && potions.Count > 0; i++)
            OnBottleMatched(colour);
    }

    /// <summary>
    /// Credits no goal, since each bottle was credited as it went.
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
            ? potions![Runtime.Random.Range(0, potions.Count)]
            : potions!.FirstOrDefault(b => b.Color == colour);
        // No bottle of this colour is left, so the hit costs nothing and makes no sound.
        if (bottle is null)
            return;
        bottle.OnMatched();
        PlayRestartSfx(SoundDictionary.POTIONS_HIT);
        PlayHitPunch();
        CreditGoal(GoalsManager.GoalType.POTIONS);
        // Removed at once so that a further pass of the same hit cannot pick it again.
        potions!.Remove(bottle);
        HitsRemaining--;
        if (potions.Count == 0)
            OnMatch();
    }

    protected override void Awake() => potions = Visuals?.GameObject.GetComponentsInChildren<PotionBottle>(includeInactive: true);
}
