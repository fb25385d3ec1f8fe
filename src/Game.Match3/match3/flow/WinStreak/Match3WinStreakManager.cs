/*
 * Gives the streak's gifts at level start as a small state machine over the board. GiveStreakBonus
 * pauses play, picks the gifts and asks the board for target tiles; if it gets none it resumes
 * play and leaves the rest to DoDelayedStreakBonus. Once tiles are known, Show opens the tray and
 * Update steps through SHOW, SPAWNING and REMOVE, while one routine per gift flies it to its tile
 * and counts _spawningCount down. OnComplete resets the state and resumes play, so each path that
 * paused play has to end there or resume it itself.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Match3;

/// <summary>The win-streak gifts at the start of a level: a tray over the board opens, and the gifts of the streak's step
/// fly in arcs onto random plain gems, after the pre-level boosts and while input is held.</summary>
public sealed class Match3WinStreakManager : WinStreakManager
{
    public enum AnimationState
    {
        NONE = 0,
        SHOW = 1,
        SPAWNING = 2,
        REMOVE = 3,
        DONE = 4,
    }

    private List<Match3WinStreakRewards> _rewards = Match3WinStreakRewards.DefaultTable();
    private bool _use_alternate_system;
    private AnimationState _animationState;
    private float _stateTime;
    private readonly BoardRestWait _wait = new();
    private List<Piece.PieceType> _currGiftList = [];
    private List<Tile> _targetTiles = [];
    /// <summary>
    /// Gifts still to land; SPAWNING lasts until it reaches 0.
    /// </summary>
    private int _spawningCount;
    /// <summary>
    /// Tray pictures not yet in flight. A burst removes its picture from here and destroys it
    /// itself; SetupForAnimation destroys those left over.
    /// </summary>
    private readonly List<(Piece.PieceType Type, GameObject Visual)> _activeRewards = [];

    public static new Match3WinStreakManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<Match3WinStreakManager>();

    public bool DidWaitForBoosters { get; set; }

    public override bool UseAlternateSystem => _use_alternate_system;

    public AnimationState State => _animationState;

    /// <summary>The tray's root: shown while gifts are given, hidden when the sequence completes.</summary>
    public WinStreakTray? Tray { get; set; }

    public float DelayBetweenSpawns { get; set; } = 0.25f;
    public float ArcAmount { get; set; } = 5f;
    public float FlyDuration { get; set; } = 0.75f;

    /// <summary>Seconds of the tray's reveal before the gifts fly, and of its removal after they landed.</summary>
    public float ShowSeconds { get; set; } = 0.6f;
    public float RemoveSeconds { get; set; } = 0.4f;

    /// <summary>Each gift that landed, in order, with the type it became.</summary>
    public List<Piece.PieceType> Landed { get; } = [];

    public IReadOnlyList<Piece.PieceType> CurrentGifts => _currGiftList;

    public override void GiveStreakBonus()
    {
        var progression = ProgressionHandler.Existing;
        // A locked streak leaves before play is paused and without OnComplete, so nothing of the
        // sequence is touched.
        if (progression is not null && progression.IsBonusWinStreakLocked(false))
        {
            Match3BoostManager.ResumePlay();
            return;
        }
        Match3BoostManager.PausePlay();
        if (progression is null || progression.GetTempCachedBonusWinStreak() <= 0)
        {
            OnComplete();
            return;
        }
        // The current table is passed as the fallback, so it stays in use when the test brings
        // none.
        _rewards = Match3WinStreakABTest.AdjustWinStreakRewards(_rewards);
        if (Match3WinStreakABTest.Instance?.Config is not null)
            _use_alternate_system = Match3WinStreakABTest.UseAlternateSystem;
        if (_rewards.Count == 0)
        {
            OnComplete();
            return;
        }
        // The streak counts from 1 and the table from 0; a streak beyond the table stays on the
        // last step. With three steps, a streak of 1 gives index 0 and a streak of 5 gives 2.
        var index = Math.Min(progression.GetTempCachedBonusWinStreak() - 1, _rewards.Count - 1);
        _currGiftList = _rewards[index].GetPieceTypeRewards().Where(t => t != Piece.PieceType.NONE).ToList();
        Match3AnalyticsManager.Instance?.AddInitialWinstreakInfo(_currGiftList, index == _rewards.Count - 1);
        SetupForAnimation(index);
        if (Board.Instance?.GetRandomTilesWithBasicPiece(_currGiftList.Count) is { } tiles)
        {
            _targetTiles = tiles;
            _wait.IsWaiting = false;
        }
        else if (!DidWaitForBoosters)
        {
            // No tiles yet: play resumes so the board can move on, and this flag lets
            // DoDelayedStreakBonus take up the same gift list later.
            _wait.IsWaiting = true;
            Match3BoostManager.ResumePlay();
            return;
        }
        else
        {
            // The wait for the boosts is already over, so the sequence runs without targets: the
            // tray opens and closes, no gift flies, and play still resumes through OnComplete.
            _targetTiles = [];
            _spawningCount = 0;
        }
        Show();
    }

    public override void DoDelayedStreakBonus()
    {
        // Does nothing unless GiveStreakBonus put the gifts off, so it can be called at every
        // level start.
        if (!_wait.IsWaiting)
            return;
        Match3BoostManager.PausePlay();
        StartRoutine(_wait.WaitThenDraw(_currGiftList.Count, tiles =>
        {
            _targetTiles = tiles;
            Show();
            return null;
        }, Match3BoostManager.ResumePlay));
    }

    public override void NotifyGameContinued() => Match3WinStreakABTest.NotifyGameContinued();

    public override void CelebrateInGameStreakMax(Transform? flyingUIOrigin, float delaySeconds)
    {
    }

    /// <summary>
    /// Also ends the early exits of GiveStreakBonus, where no tray was opened, so it must work from
    /// any state.
    /// </summary>
    public override void OnComplete()
    {
        base.OnComplete();
        _targetTiles = [];
        _wait.IsWaiting = false;
        DidWaitForBoosters = false;
        Tray?.GameObject.SetActive(false);
        _animationState = AnimationState.NONE;
        Match3BoostManager.ResumePlay();
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        // Registered under its own type and as the base manager, so both Instance properties find
        // it; OnDestroy undoes both.
        Runtime.Singletons.Register(this);
        WinStreakManager.Instance = this;
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<WinStreakManager>(this);
    }

    /// <summary>The tray's reveal (state 2) and removal (state 4), stepped by time.</summary>
    protected override void Update()
    {
        _stateTime += Runtime.Time.DeltaTime;
        switch (_animationState)
        {
            case AnimationState.SHOW when _stateTime >= ShowSeconds:
                DoSpawnBursts();
                break;
            // With no targets the count is 0 from the start, so removal begins on the next frame
            // after the tray's reveal.
            case AnimationState.SPAWNING when _spawningCount == 0:
                Enter(AnimationState.REMOVE);
                break;
            case AnimationState.REMOVE when _stateTime >= RemoveSeconds:
                // DONE lasts just for this call, as OnComplete sets the state to NONE.
                Enter(AnimationState.DONE);
                OnComplete();
                break;
        }
    }

    protected override void LateUpdate() => _wait.LateUpdate();

    private void Show()
    {
        Tray?.Open(true);
        Enter(AnimationState.SHOW);
    }

    /// <summary>
    /// States are changed through here so that _stateTime restarts; otherwise the time spent in one
    /// state would count towards the next.
    /// </summary>
    private void Enter(AnimationState state)
    {
        _animationState = state;
        _stateTime = 0;
        if (state == AnimationState.REMOVE)
            Tray?.Open(false);
    }

    private void SetupForAnimation(int stepIndex)
    {
        foreach (var (_, visual) in _activeRewards)
            Destroy(visual);
        _activeRewards.Clear();
        if (Tray is null)
            return;
        Tray.GameObject.SetActive(true);
        Tray.ShowStep(stepIndex);
        for (var i = 0; i < _currGiftList.Count; i++)
            _activeRewards.Add((_currGiftList[i], Tray.AddGift(_currGiftList[i], i, _currGiftList.Count)));
    }

    private void DoSpawnBursts()
    {
        Enter(AnimationState.SPAWNING);
        // Each burst takes off one, so this must equal the number of bursts started: a target list
        // longer than the gift list would hold the sequence in SPAWNING.
        _spawningCount = _targetTiles.Count;
        if (_targetTiles.Count > 0)
            StartRoutine(SpawnBursts());
    }

    private IEnumerator SpawnBursts()
    {
        // Fewer tiles than gifts drops the last gifts. With the default timings, three gifts start
        // at about 0, 0.25 and 0.5 s and land at about 0.75, 1 and 1.25 s.
        var gifts = _currGiftList.Take(_targetTiles.Count).ToList();
        for (var i = 0; i < gifts.Count; i++)
        {
            StartRoutine(AnimateBurst(_targetTiles[i], gifts[i]));
            yield return new WaitForSeconds(DelayBetweenSpawns);
        }
    }

    /// <summary>One gift's arc from the tray to its gem; a gift without a visual lands at once, so the sequence still ends.</summary>
    private IEnumerator AnimateBurst(Tile tile, Piece.PieceType type)
    {
        // Matches by type from the end and removes the entry, so two gifts of one type use
        // different pictures: of BOMB, ROCKET, BOMB the first bomb takes the third picture.
        var at = _activeRewards.FindLastIndex(r => r.Type == type);
        if (at >= 0)
        {
            var visual = _activeRewards[at].Visual;
            _activeRewards.RemoveAt(at);
            var from = visual.Transform.Position;
            // The target is fixed at take-off, and the picture keeps its own depth throughout,
            // whatever depth the curve yields.
            var to = tile.Transform.Position with { Z = from.Z };
            var curve = new Common.BezierCurve(from, new Vector3((from.X + to.X) / 2, from.Y + ArcAmount, 0), to);
            var elapsed = 0f;
            while (elapsed < FlyDuration)
            {
                yield return null;
                elapsed += Runtime.Time.DeltaTime;
                // The clamp makes the last step end exactly on the tile even when the frame
                // overshoots FlyDuration.
                visual.Transform.Position = curve.GetPosition(Math.Clamp(elapsed / FlyDuration, 0, 1)) with { Z = from.Z };
            }
            Destroy(visual);
        }
        // The piece is looked up after the flight, so the gift lands on whatever the tile holds by
        // then; an empty tile gets nothing.
        if (tile.Piece is { } piece)
            Landed.Add(BonusPieceLanding.Land(piece, type, this, 0));
        // Outside both conditions on purpose: a gift without a picture or a piece must still be
        // counted, or the tray would stay open and play paused.
        _spawningCount--;
    }
}
