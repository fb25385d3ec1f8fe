namespace Match3;

/// <summary>The state queries of a piece's state machine; a piece without one counts as resting and ignores breaks.</summary>
public interface IPieceLifeCycle
{
    bool IsAtRest();

    bool IsSpawning();

    bool IsBeingServed();

    bool IsConsumed();

    void OnBroken(bool triggerAdjacentObstacles, Piece.PieceType hitType, Match? match, object? source);
}
