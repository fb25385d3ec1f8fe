/*
 * Reports animation states from a countdown and a flag: SetBool arms them, Update checks them once
 * per frame, and Enter calls the listeners registered for the state that was reached.
 */
using Engine;

namespace Match3;

/// <summary>The default piece animator: the matched animation lasts <see cref="MatchedTime"/> seconds and then reports
/// EXPLODED; stopping a fall reports STOPPED_FALLING on the next frame.</summary>
public sealed class PieceAnimator : Component, IPieceAnimator
{
    public const float DefaultMatchedTime = 0.25f;

    private readonly Dictionary<int, List<Action>> _listeners = [];
    /// <summary>
    /// A negative value means that no matched animation is running, and Update then skips the
    /// countdown.
    /// </summary>
    private float _matchedTimeLeft = -1;
    private bool _stopFallingPending;

    public float MatchedTime { get; set; } = DefaultMatchedTime;

    public void SetBool(string name, bool value)
    {
        if (name == Piece.AnimatorParams.MATCHED)
            _matchedTimeLeft = value ? MatchedTime : -1;
        else if (name == Piece.AnimatorParams.STOP_FALLING)
            _stopFallingPending = value;
    }

    public void AddListener(int stateIndex, Action callback)
    {
        if (!_listeners.TryGetValue(stateIndex, out var list))
            _listeners[stateIndex] = list = [];
        list.Add(callback);
    }

    protected override void Update()
    {
        if (_stopFallingPending)
        {
            // Cleared before the listeners run, so one that raises STOP_FALLING again is not
            // overwritten and is served on the next frame.
            _stopFallingPending = false;
            Enter(Piece.AnimationState.STOPPED_FALLING);
        }
        if (_matchedTimeLeft < 0)
            return;
        _matchedTimeLeft -= Runtime.Time.DeltaTime;
        if (_matchedTimeLeft > 0)
            return;
        _matchedTimeLeft = -1;
        Enter(Piece.AnimationState.EXPLODED);
    }

    private void Enter(Piece.AnimationState state)
    {
        if (!_listeners.TryGetValue((int)state, out var list))
            return;
        // Walks a copy, because a callback that adds a listener for the same state would otherwise
        // break the enumeration.
        foreach (var callback in list.ToArray())
            callback();
    }
}
