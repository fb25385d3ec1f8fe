using Engine.Animation;

namespace Match3;

/// <summary>A solid cupboard: the first hit opens its cover, every further hit breaks one plate and counts it toward the goal,
/// and it leaves the board after its last plate. The match or source that hit it first can never hit it again.</summary>
public class CupboardObstacle : Obstacle
{
    public const string CoverName = "Cover";
    public const float DestroySeconds = 0.35f;

    public enum AnimatorState
    {
        NONE = 0,
        OPENING = 1,
        OPEN = 2,
        HIT = 3,
        DESTROY = 4,
    }

    private List<CupboardPlate> _plates = [];
    private bool _canBeHit = true;
    private object? _initialHitter;
    // A first hitter that was a match is told apart from the later matches its object becomes.
    private MatchStamp _initialMatch;
    private int _initialHitterLife;

    /// <summary>One hit for the cover and one per plate.</summary>
    public int MaxHits { get; set; } = 11;

    public bool MatchPlatesInOrder { get; set; }

    public AnimatorState State { get; private set; } = AnimatorState.NONE;

    public IReadOnlyList<CupboardPlate> Plates => _plates;

    protected GoalsManager.GoalType GoalType { get; set; } = GoalsManager.GoalType.CUPBOARD;
    protected string OpenSfx { get; set; } = SoundDictionary.OPEN_CUPBOARD;
    protected string HitSfx { get; set; } = SoundDictionary.HIT_PLATE;
    protected string MatchSfx { get; set; } = SoundDictionary.MATCH_CUPBOARD;

    protected bool CoverShown => Visuals?.Find(CoverName)?.GameObject.ActiveSelf == true;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        UseFamily(GoalsManager.GoalType.CUPBOARD, SoundDictionary.OPEN_CUPBOARD, SoundDictionary.HIT_PLATE, SoundDictionary.MATCH_CUPBOARD);
        FitVisualsToFootprint();
    }

    /// <summary>The goal each plate counts for and the sounds of opening, a plate and the last plate; the cupboard starts full.</summary>
    protected void UseFamily(GoalsManager.GoalType goalType, string openSfx, string hitSfx, string matchSfx)
    {
        GoalType = goalType;
        OpenSfx = openSfx;
        HitSfx = hitSfx;
        MatchSfx = matchSfx;
        _canBeHit = true;
        HitsRemaining = MaxHits;
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        if (_initialHitter is null)
        {
            _initialHitter = match;
            _initialMatch = match.Stamp;
        }
        else if (_initialMatch.Refers(match))
        {
            return;
        }
        OnHit(numHits);
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (HandleRocketBombHits(source))
            return;
        if (_initialHitter is null)
            (_initialHitter, _initialHitterLife) = (source, (source as Piece)?.Life ?? 0);
        else if (IsInitialHitter(source) && source is not IHelicopterHitSource)
            return;
        OnHit(numHits);
    }

    /// <summary>A piece hitting in a later life is another hitter.</summary>
    private bool IsInitialHitter(object source) =>
        ReferenceEquals(_initialHitter, source) && (source is not Piece piece || piece.Life == _initialHitterLife);

    public override void OnHit(int numHits)
    {
        if (State == AnimatorState.DESTROY)
            return;
        if (numHits <= HitsRemaining)
        {
            if (State == AnimatorState.NONE && CoverShown)
                OnCoverMatched();
            else if (HitsRemaining > 0)
                MatchPlate();
            return;
        }
        if (CoverShown)
            HitsRemaining--;
        for (var standing = _plates.Count; standing > 0 && State != AnimatorState.DESTROY; standing--)
            MatchPlate();
    }

    /// <summary>Leaves the board once its destruction has played.</summary>
    public override void OnMatch()
    {
        RemoveFromCells();
        PlayClearedEffect();
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }

    /// <summary>The cupboard's own rule for the rockets of a rocket-and-bomb combination: a closed cupboard near the
    /// combination takes half the limit per rocket, an open one one hit, and never more than the limit in all.</summary>
    public override bool HandleRocketBombHits(object source)
    {
        if (source is not IRocketHitSource { Origin: HitterInfo origin })
            return false;
        int step;
        if (IsAdjacent(origin.Origin))
            step = State != AnimatorState.NONE ? 1 : RocketBombComboHitLimit / 2;
        else if (State is AnimatorState.NONE or AnimatorState.OPENING && Hitters.Contains(source))
            return true;
        else
            step = 1;
        if (Hitters.Contains(origin))
        {
            if (Hitters.CountOf(origin) >= RocketBombComboHitLimit)
                return true;
            Hitters.Add(origin, step);
        }
        else
        {
            Hitters.Add(origin, step);
        }
        TryAddToHitters(source);
        OnHit(1);
        return true;
    }

    protected override void Awake() => _plates = Visuals?.GameObject.GetComponentsInChildren<CupboardPlate>(includeInactive: true) ?? [];

    private void OnCoverMatched()
    {
        State = AnimatorState.OPENING;
        PlaySingleInstanceSfx(OpenSfx);
        HitsRemaining--;
        if (Visuals?.Find(CoverName) is not { } cover)
        {
            ExitHideCover();
            return;
        }
        Tweens.Kill(cover.GameObject, complete: true);
        cover.TweenScale(new System.Numerics.Vector3(0.05f, 1f, 1f), 0.2f).OnComplete(ExitHideCover);
    }

    private void ExitHideCover()
    {
        Visuals?.Find(CoverName)?.GameObject.SetActive(false);
        State = AnimatorState.OPEN;
    }

    private void MatchPlate()
    {
        if (_plates.Count == 0)
            return;
        CreditGoal(GoalType);
        var index = Runtime.Random.Range(0, _plates.Count);
        if (MatchPlatesInOrder)
            index = 0;
        _plates[index].OnMatched();
        _plates.RemoveAt(index);
        PlayHitPunch();
        var wasLast = HitsRemaining == 1;
        HitsRemaining--;
        if (wasLast)
            OnFullyMatched();
        else
            PlaySingleInstanceSfx(HitSfx);
    }

    private void OnFullyMatched()
    {
        _canBeHit = false;
        State = AnimatorState.DESTROY;
        PlaySingleInstanceSfx(MatchSfx);
        Tweens.DelayedCall(DestroySeconds, OnMatch, GameObject);
    }
}
