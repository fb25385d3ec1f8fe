using System.Numerics;

namespace Match3;

/// <summary>A piece moving to the cell a shuffle dealt it; it then rests without telling its variant.</summary>
public sealed class ShufflingPieceState : PieceState
{
    private float timeRemaining;
    private Vector2 startPos;
    private Vector2 destPos;

    public float MoveTime { get; set; } = 1f;

    public override void OnEnter()
    {
        startPos = Mover.Position;
        destPos = Piece.Tile?.RestPos ?? startPos;
        timeRemaining = MoveTime;
    }

    public override void OnStateUpdate()
    {
        timeRemaining -= DeltaTime;
        if (Mover.LerpTowards(startPos, destPos, timeRemaining, MoveTime))
            Machine?.SetState<RestingPieceState>();
    }
}
