using System.Numerics;

namespace Match3;

/// <summary>A piece moving to the cell a shuffle dealt it; it then rests without telling its variant.</summary>
public sealed class ShufflingPieceState : PieceState
{
    private float _timeRemaining;
    private Vector2 _startPos;
    private Vector2 _destPos;

    public float MoveTime { get; set; } = 1f;

    public override void OnEnter()
    {
        _startPos = Mover.Position;
        _destPos = Piece.Tile?.RestPos ?? _startPos;
        _timeRemaining = MoveTime;
    }

    public override void OnStateUpdate()
    {
        _timeRemaining -= DeltaTime;
        if (Mover.LerpTowards(_startPos, _destPos, _timeRemaining, MoveTime))
            Machine?.SetState<RestingPieceState>();
    }
}
