using System.Numerics;

namespace Match3;

/// <summary>A box with a row of moles. Each hit, by a match beside it or a powerup on it, knocks the next mole down and counts one
/// toward the MOLEBOX goal; after every move that did not hit the box, a mole that is down pops up again and the goal loses one.
/// The box leaves the board with its last mole down. It covers every cell of its footprint itself.</summary>
public sealed class MoleBoxObstacle : Obstacle
{
    public const string HIT_TRIGGER = "HIT";
    public const int MoleCount = 3;
    public const string BackSprite = "art/obstacles/mole_box_back";
    public const string FrontSprite = "art/obstacles/mole_box_front";
    public const string MoleSprite = "art/obstacles/mole";

    private readonly List<MolePiece> _moles = [];
    private IPieceCollectionRouting? _registeredWith;
    private Piece? _movedPiece;
    private Piece? _swappedPiece;

    public enum ActionState
    {
        NONE = 0,
        HIT = 1,
        MATCHING = 2,
        REVERT = 3,
    }

    public MoleBoxObstacle()
    {
        Width = 2;
        Height = 1;
    }

    public ActionState CurrentActionState { get; private set; }

    /// <summary>The moles down, which is also the next mole to knock down.</summary>
    public int HitIndex { get; private set; }

    public IReadOnlyList<MolePiece> Moles => _moles;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        var size = new Vector3(Width / 2f, Height, 1);
        AddPart("Back", BackSprite, ObstacleTemplates.SolidOrder, Vector3.Zero).Transform.LocalScale = size;
        for (var i = 0; i < MoleCount; i++)
        {
            var x = (i + 0.5f) / MoleCount * Width - Width / 2f;
            var mole = AddPart("Mole" + i, MoleSprite, ObstacleTemplates.SolidOrder + 1, new Vector3(x, 0.28f * Height, 0), Math.Min(0.9f, Width * 0.45f))
                .AddComponent<MolePiece>();
            mole.AddOnHideListener(OnMoleHideComplete);
            _moles.Add(mole);
        }
        AddPart("Front", FrontSprite, ObstacleTemplates.SolidOrder + 2, Vector3.Zero).Transform.LocalScale = size;
        HitIndex = 0;
        HitsRemaining = _moles.Count;
        _registeredWith = Match3Services.Require<IPieceCollectionRouting>();
        _registeredWith.AddOnMoveCompleteListener(OnMoveComplete);
    }

    public override bool BlocksFalling() => true;

    public override bool DoesDevalueHelicopterMultiTarget() => false;

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    /// <summary>A hit smaller than the moles up knocks one down; otherwise every mole up goes down.</summary>
    public override void OnHit(int numHits)
    {
        if (_moles.Count == 0 || CurrentActionState == ActionState.MATCHING)
            return;
        CurrentActionState = ActionState.HIT;
        var count = numHits < HitsRemaining ? 1 : HitsRemaining;
        for (var i = 0; i < count && CurrentActionState != ActionState.MATCHING; i++)
            OnMoleMatched();
    }

    public void OnMoleMatched()
    {
        _moles[HitIndex].Hit();
        PlayRestartSfx(SoundDictionary.MOLE_HIT);
        PlayHitPunch();
        HitIndex++;
        HitsRemaining--;
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.MOLEBOX, GetColorType(), 1);
        if (HitsRemaining < 1 || HitIndex >= _moles.Count)
            OnMatch();
    }

    public override void OnMatch()
    {
        CurrentActionState = ActionState.MATCHING;
        ClearFromBoard(SoundDictionary.MOLE_BOX_MATCH);
    }

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        if (_moles.Count == 0 || CurrentActionState != ActionState.NONE)
            return;
        _movedPiece = movedPiece;
        _swappedPiece = swappedPiece;
        movedPiece?.KeepDestroyedOnceGone();
        swappedPiece?.KeepDestroyedOnceGone();
        CurrentActionState = ActionState.REVERT;
    }

    /// <summary>Waits for the move's pieces to rest and every powerup to finish.</summary>
    public bool CanRevert()
    {
        if (_movedPiece.IsAlive() && !_movedPiece!.IsAtRest())
            return false;
        if (_swappedPiece.IsAlive() && !_swappedPiece!.IsAtRest())
            return false;
        return Board.Instance?.BoardView is not { } view || !view.HasFiringPowerups();
    }

    /// <summary>One mole that is down pops up again and takes its count back from the goal.</summary>
    public void Revert()
    {
        _movedPiece = null;
        _swappedPiece = null;
        if (HitIndex > 0)
        {
            HitsRemaining++;
            HitIndex--;
            _moles[HitIndex].Show();
            PlayRestartSfx(SoundDictionary.MOLE_SHOW);
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.MOLEBOX, GetColorType(), -1);
        }
        CurrentActionState = ActionState.NONE;
    }

    protected override void Update()
    {
        if (HitsRemaining >= 1 && _moles.Count > 0 && CurrentActionState == ActionState.REVERT && CanRevert())
            Revert();
    }

    protected override void OnDestroy() => _registeredWith?.RemoveOnMoveCompleteListener(OnMoveComplete);

    private void OnMoleHideComplete()
    {
        if (CurrentActionState == ActionState.HIT)
            CurrentActionState = ActionState.NONE;
    }
}
