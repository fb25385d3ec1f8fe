/*
 * Covers a rectangle of cells until enough pieces of its colour have landed. SetObstacleType
 * prepares the count, the helpers on the other cells, the visuals and the landing point;
 * afterwards CanCollect in the base class promises pieces and FinishCollect counts them as they
 * land. The landing that brings HitsRemaining to 0 runs OnMatch, which drops the badge and starts
 * the rise, and DoDestroy ends it by removing the helpers and the curtain. State keeps this ending
 * from starting twice through FinishCollect.
 */
using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A cloth of at least 2 x 2 cells over the board that no hit can touch: gems of its colour fly to its badge, and when
/// the count reaches 0 the badge falls off and the curtain rises, uncovering the cells below.</summary>
public sealed class CurtainObstacle : PieceCollectObstacle
{
    public const int BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER = -2;
    public const string ClothName = "Cloth";
    public const float OpenSeconds = 0.45f;

    public enum AnimationState
    {
        IDLE = 0, HIT = 1, PREPARE_MATCH = 2, MATCH = 3, DONE = 4,
    }

    private readonly List<HelperObstacle> _helperObstacles = [];
    private CurtainBadge? _badge;

    public CurtainObstacle() => UsesHelpers = true;

    public AnimationState State { get; private set; } = AnimationState.IDLE;

    public CurtainBadge? Badge => _badge;

    public IReadOnlyList<HelperObstacle> Helpers => _helperObstacles;

    /// <summary>The cloth sprite per colour; a colour without one keeps the plain cloth.</summary>
    public List<PieceTypeSpriteAddress> ColorTypeCurtainVisuals { get; } = [];

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (Width < 2 || Height < 2)
        {
            DiscardMisplaced(nameof(CurtainObstacle), "is too small. Please set it to a minimum of 2x2");
            return;
        }
        // Promises start level with the landings still needed, so HitsRemaining must hold its
        // starting value by now.
        TotalRemaining = HitsRemaining;
        _badge?.SetText(HitsRemaining.ToString());
        // The first cell is skipped and the others get a helper that points back to this curtain:
        // 2 x 3 cells make up to 5 helpers.
        foreach (var cell in Tiles.Skip(1))
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.HELPER, this, cell.BoardPos.X, cell.BoardPos.Y, null) is { } helper)
                _helperObstacles.Add(helper);
        FitVisualsToFootprint();
        _badge?.SetObstacleSize(Width, Height);
        AdjustBehindLayerObstacles(false);
        // Taken last, because fitting the visuals and sizing the badge may move the landing point.
        // Without a badge, pieces fly to the curtain's own position.
        DestPos = _badge?.Transform.Position ?? Transform.Position;
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        _badge?.SetBadgeColor(colour);
        if (PieceTypeSpriteAddress.GetPairFromList(ColorTypeCurtainVisuals, colour) is { } pair
            && Visuals?.Find(ClothName)?.GameObject.GetComponent<BoardSprite>() is { } cloth)
            cloth.SpriteAddress = pair.SpriteAddress;
    }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;


    public override void FinishCollect()
    {
        HitsRemaining--;
        _badge?.SetText(Math.Max(HitsRemaining, 0).ToString());
        PlaySingleInstanceSfx(SoundDictionary.CURTAIN_HIT);
        if (HitsRemaining >= 1)
        {
            State = AnimationState.HIT;
            PlayHitPunch();
            Tweens.DelayedCall(HitPunchSeconds, OnIdle, GameObject);
            return;
        }
        // A piece landing after the opening has begun must not run OnMatch again.
        if (State is AnimationState.MATCH or AnimationState.DONE)
            return;
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        OnMatch();
    }

    /// <summary>The badge breaks off, the obstacle is reported and the cloth rises.</summary>
    public override void OnMatch()
    {
        State = AnimationState.MATCH;
        _badge?.BreakOff();
        CountObstacleMatched();
        if (Visuals is not { } visuals)
        {
            DoDestroy();
            return;
        }
        // Ends running tweens at their final values, so that the top edge below is not measured
        // from a half-played movement.
        Tweens.Kill(visuals.GameObject, complete: true);
        // The cloth shrinks toward its fixed top edge: with Height 4 and t = 0.5 its scale is 0.5
        // and its centre lies 1 below the top, instead of 2 at the start.
        var top = visuals.LocalPosition + new Vector3(0, Height * 0.5f, 0);
        Tweens.To(() => 0f, t =>
        {
            visuals.LocalScale = VisualsRestScale * new Vector3(1, 1 - t, 1);
            visuals.LocalPosition = top - new Vector3(0, Height * 0.5f * (1 - t), 0);
        }, 1f, OpenSeconds, visuals.GameObject).SetEase(Ease.InCubic).OnComplete(DoDestroy);
    }

    public void OnIdle()
    {
        // The timer of an earlier hit can fire after the last piece has landed; the check keeps it
        // from turning MATCH back into IDLE.
        if (State == AnimationState.HIT)
            State = AnimationState.IDLE;
    }

    public void DoDestroy()
    {
        State = AnimationState.DONE;
        AdjustBehindLayerObstacles(true);
        PlaySingleInstanceSfx(SoundDictionary.CURTAIN_MATCH);
        foreach (var helper in _helperObstacles)
            helper.DoDestroy();
        _helperObstacles.Clear();
        RemoveFromAnchorAndDestroy();
    }

    /// <summary>Grass and jelly under the curtain drawn behind it while it hangs, in front again once it has gone.</summary>
    public void AdjustBehindLayerObstacles(bool show) => BehindLayerObstacles.Adjust(Tiles, show, BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER);

    /// <summary>
    /// Has to run before SetObstacleType, which otherwise finds no badge to write the count on or
    /// aim the pieces at.
    /// </summary>
    protected override void Awake() => _badge = GetComponentInChildren<CurtainBadge>(includeInactive: true);
}
