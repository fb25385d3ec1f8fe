/*
 * Keeps a piece out of normal play while another object claims it. Entry records the statistics
 * and, for a disco hold, turns the piece into NewPieceType when that is a powerup. Updates can
 * then let an unfinished fall run out and switch on the matching disco view.
 */
namespace Match3;

/// <summary>A piece reserved by another object (a disco ball, a bomb, an obstacle spawning into it); only its holder releases it.</summary>
public sealed class HoldPieceState : PieceState
{
    public enum HoldPieceShowDingDong
    {
        DontShow = 0,
        OnEnter = 1,
        OnExit = 2,
    }

    private bool _hasSetVisuals;

    public List<Engine.Core.GameObject> DiscoViews { get; } = [];
    public Piece.PieceType NewPieceType { get; set; }
    public object? Source { get; set; }
    public bool IsDisco { get; set; }
    public bool FinishFall { get; set; }
    public bool NotifyReplacedByPowerupForEvents { get; set; }
    public HoldPieceShowDingDong ShowDingDong { get; set; }

    public override void OnEnter()
    {
        if (NotifyReplacedByPowerupForEvents)
            Match3Services.Find<IInGameStats>()?.Increment(StatDescriptions.GetPowerupCreatedStat(NewPieceType), 1);
        if (!IsDisco)
            return;
        Piece.Animator?.SetBool(Piece.AnimatorParams.DISCO, true);
        if (!Piece.IsPowerup(NewPieceType))
            return;
        // Read before SetPieceType overwrites it, because the routing and the matched statistic
        // both concern the type that disappears.
        var oldType = Piece.GetPieceType();
        Match3Services.Require<IPieceCollectionRouting>().NotifyPieceReplacedByPowerup(oldType, Piece.Tile);
        Match3Services.Find<IInGameStats>()?.Increment(Piece.MatchedStatName(oldType), 1);
        Piece.SetPieceType(NewPieceType);
    }

    public override void OnStateUpdate()
    {
        // Fall runs for any hold with FinishFall set, disco or not; only a disco hold whose fall
        // is complete goes on to the visuals, once.
        if (!FinishFall || !Mover.Fall(true) || !IsDisco || _hasSetVisuals)
            return;
        _hasSetVisuals = true;
        if (NewPieceType != Piece.PieceType.NONE)
            SetUpVisuals();
    }

    public void SetUpVisuals()
    {
        // Views sit one below the enum value, so a type of value 3 shows DiscoViews[2]; a type
        // without a view is ignored.
        var index = (int)NewPieceType - 1;
        if (index >= 0 && index < DiscoViews.Count)
            DiscoViews[index].SetActive(true);
    }
}
