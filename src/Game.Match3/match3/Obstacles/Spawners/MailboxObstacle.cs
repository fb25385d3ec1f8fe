/*
 * Releases goal items through a small state machine. A hit promises an item to MailboxManager, and
 * the grow stage ends by launching it and marking it sent; the shrink stage then checks for
 * closing and starts the next waiting hit. Dispensers with the same goal type share the manager's
 * counts, so one can close because of items another sent. Update also watches for both ends:
 * closing once enough is sent, and OnMatch once enough is counted.
 */
using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A goal dispenser: every hit releases one goal item, one animation after another, until the level's goal of its
/// kind has had all it wants; then it closes and stays on the board.</summary>
public class MailboxObstacle : Obstacle
{
    public const string ANIMATE_MAILBOX = "ANIMATE_MAILBOX";
    public const float StageSeconds = 0.15f;

    public enum AnimationState
    {
        NONE = 0,
        GROWING = 1,
        SHRINKING = 2,
        CLOSE = 3,
    }

    private readonly MatchMemory _matches = new();
    /// <summary>
    /// Hits accepted while an animation was running; each finished shrink takes one.
    /// </summary>
    private int _queuedItems;
    private bool _closed;
    private bool _playSingle = true;
    private bool _isMatched;

    public AnimationState State { get; private set; } = AnimationState.NONE;

    public bool Closed => _closed;

    protected string OnHitSfx { get; set; } = SoundDictionary.MAILBOX_HIT;

    protected GoalsManager.GoalType GoalType { get; set; } = GoalsManager.GoalType.MAILBOX;

    protected string ItemSprite { get; set; } = "art/obstacles/mailbox";

    protected void MarkClosed() => _closed = true;

    public override void OnTileMatched(object source, int numHits)
    {
        if (HandleRocketBombHits(source) || !DefaultCheckForAllowHit(source))
            return;
        _playSingle = source is not Rocket;
        OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        // A match that the memory refuses releases nothing.
        if (!_matches.TryAdd(match))
            return;
        _playSingle = true;
        OnHit(numHits);
    }

    public override bool BlocksFalling() => true;

    public override bool CanAlwaysBeTargetedByHelicopters() => true;

    /// <summary>
    /// Promised items count as gone here: a goal of 5 with 3 sent and 2 promised leaves 0, so
    /// further hits are refused before those 2 have left.
    /// </summary>
    public override bool CanBeHit() => !_closed && (MailboxManager.Instance?.GetRemaining(GoalType, false) ?? 0) > 0;

    public override bool CanBeDestroyed() => false;

    /// <summary>One item promised per hit, whatever it is worth.</summary>
    public override void OnHit(int numHits)
    {
        if (!CanBeHit())
            return;
        // The promise must come before the animation, because MailboxManager.Spawn logs an error
        // and counts nothing for a goal type that was never queued.
        MailboxManager.Instance?.AddToQueue(GoalType);
        if (State == AnimationState.NONE)
            ShowAnimation();
        else
            _queuedItems++;
    }

    public override void OnMatch()
    {
        _isMatched = true;
        CountObstacleMatched();
    }

    public virtual void CheckForClose()
    {
        // Only sent items count here, so with 3 of 5 sent and 2 promised it stays open. A missing
        // goal or manager gives 0 and closes it.
        if (_closed || (MailboxManager.Instance?.GetRemaining(GoalType, true) ?? 0) != 0)
            return;
        _closed = true;
        PlaySingleInstanceSfx(SoundDictionary.MAILBOX_CLOSE);
        if (Visuals is { } visuals)
            foreach (var sprite in visuals.GameObject.GetComponentsInChildren<BoardSprite>())
                sprite.Color = new Engine.Rendering.Color(190, 190, 200);
    }

    public void ShowAnimation()
    {
        State = AnimationState.GROWING;
        if (Visuals is not { } visuals)
        {
            // Without visuals the stages run straight through, so the item is still released.
            OnGrowComplete();
            return;
        }
        visuals.TweenScale(1.15f, StageSeconds).OnComplete(OnGrowComplete);
    }

    public void OnGrowComplete()
    {
        State = AnimationState.SHRINKING;
        if (_playSingle)
            PlaySingleInstanceSfx(OnHitSfx);
        else
            PlaySfx(OnHitSfx);
        ShowEnvelope();
        if (Visuals is not { } visuals)
        {
            OnShrinkComplete();
            return;
        }
        visuals.TweenScale(Vector3.One, StageSeconds).OnComplete(OnShrinkComplete);
    }

    public void ShowEnvelope()
    {
        GoalItemFlight.Launch(this, ItemSprite, GoalType);
        // Moves one item from promised to sent, which leaves the remaining count that CanBeHit
        // sees unchanged.
        MailboxManager.Instance?.Spawn(GoalType);
    }

    public void OnShrinkComplete()
    {
        State = AnimationState.NONE;
        CheckForClose();
        if (_closed || _queuedItems <= 0)
            return;
        _queuedItems--;
        ShowAnimation();
    }

    public bool IsGoalComplete()
    {
        if ((GameModeBase.Instance as GameModeMatch3)?.GetGoal(GoalType) is not { } goal)
            return true;
        // Uses the goal's counted value, not the number sent, so items still in flight can keep
        // this false after closing.
        return goal.Threshold - (GoalsManager.Instance?.GetCurrentVal(goal.GoalType, goal.ColorPieceType, 0) ?? 0) < 1;
    }

    protected override void Update()
    {
        CheckForClose();
        // OnMatch sets the flag, so this reports the obstacle as matched once.
        if (!_isMatched && IsGoalComplete())
            OnMatch();
    }
}
