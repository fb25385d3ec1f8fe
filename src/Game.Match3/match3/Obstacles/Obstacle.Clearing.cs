using Engine.Logging;

namespace Match3;

public abstract partial class Obstacle
{
    /// <summary>Drops every helicopter claim on this obstacle.</summary>
    public void RemoveHelicopterTarget() => BurstsDataManager.Instance?.RemoveHelicopterTarget(this);

    /// <summary>Takes the obstacle off its anchor cell and out of helicopter aims and destroys it; nothing once it covers no cell.</summary>
    protected void RemoveFromAnchorAndDestroy()
    {
        if (Tiles.Count == 0)
            return;
        Tiles[0].RemoveObstacle(this);
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
    }

    /// <summary>Logs why the placed obstacle cannot stand, takes it off its anchor cell and destroys it.</summary>
    protected void DiscardMisplaced(string logName, string problem)
    {
        Log.Error($"[{logName}] {GameObject.Name} {problem}");
        if (Tiles.Count > 0)
            Tiles[0].RemoveObstacle(this);
        Runtime.Destroy(GameObject);
    }

    /// <summary>Takes the obstacle off every covered cell that still lists it.</summary>
    protected void RemoveFromCells()
    {
        foreach (var covered in Tiles)
            if (covered.GetObstacles().Contains(this))
                covered.RemoveObstacle(this);
    }

    /// <summary>Powerups and consumables (which are powerups too); a piece of an ordinary match is neither.</summary>
    protected static bool IsPowerupOrConsumable(object? source) => source is Powerup;

    /// <summary>The hit of a family that only powerups and consumables wear down: the rocket-bomb rule, then one hit per source.</summary>
    protected void PowerupOnlyTileMatched(object source, int numHits)
    {
        if (!HandleRocketBombHits(source) && IsPowerupOrConsumable(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>Adds one cleared obstacle to its level goal; an obstacle that serves no goal credits nothing.</summary>
    protected void CreditGoal(GoalsManager.GoalType goalType)
    {
        if (goalType != GoalsManager.GoalType.NONE)
            GoalsManager.Instance?.Increment(goalType, GetColorType(), 1);
    }

    /// <summary>The colour a super disco ball next to the anchor cell is clearing, when it is <paramref name="colour"/>; else NONE.</summary>
    public Piece.PieceType HandleSuperDiscoBallAdjacentMatches(Piece.PieceType colour)
    {
        if (Board.Instance is not { } board || Tiles.Count == 0)
            return Piece.PieceType.NONE;
        foreach (var neighbour in board.GetAdjacentTiles(Tiles[0]))
            if (neighbour.Piece is { } piece && Piece.IsColorPiece(piece.GetPieceType()) && piece.IsInDiscoHold() && piece.GetPieceType() == colour)
                return colour;
        return Piece.PieceType.NONE;
    }
}
