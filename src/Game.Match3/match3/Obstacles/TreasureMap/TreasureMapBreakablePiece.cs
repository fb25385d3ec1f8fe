using Engine.Animation;

namespace Match3;

/// <summary>The cover tile of one cell of a treasure map: a landing bottle breaks it, uncovering that part of the map.</summary>
public sealed class TreasureMapBreakablePiece : BreakablePiece
{
    public const float RunSeconds = 0.25f;

    public enum AnimationStates
    {
        RUN = 0, DONE = 1,
    }

    public Tile? Tile { get; set; }

    public AnimationStates State { get; private set; } = AnimationStates.RUN;

    public bool UseEdgeMasks { get; set; } = true;

    public CellEdgeOutline? EdgeMasks => GetComponentInChildren<CellEdgeOutline>(includeInactive: true);

    public void Init(Tile tile)
    {
        Tile = tile;
        ColorType = Piece.PieceType.TREASUREBOTTLE;
        EdgeMasks?.Build(AllInside);
        Init(true);
    }

    /// <summary>Leaves a fading copy, then lifts off and hides when its run is done.</summary>
    public override void Break()
    {
        if (!IsShowing || State == AnimationStates.DONE)
            return;
        ObstacleClearEffect.Spawn(this, Transform);
        var rest = Transform.LocalScale;
        Tweens.To(() => 0f, t => Transform.LocalScale = rest * (1f - t), 1f, RunSeconds, GameObject).SetEase(Ease.InBack).OnComplete(() =>
        {
            State = AnimationStates.DONE;
            Hide();
        });
    }

    /// <summary>Shows the outline only on the sides that face cells outside the map.</summary>
    public void SetEdgeMasks(bool[,] matrix)
    {
        if (UseEdgeMasks)
            EdgeMasks?.Build(matrix);
    }

    private static readonly bool[,] AllInside = { { true, true, true }, { true, true, true }, { true, true, true } };
}
