namespace Match3;

/// <summary>The default piece animator: the matched animation lasts <see cref="MatchedTime"/> seconds and then reports
/// EXPLODED; stopping a fall reports STOPPED_FALLING on the next frame.</summary>
public sealed class PieceAnimator : Component, IPieceAnimator
{
    public const float DefaultMatchedTime = 0.25f;

    private readonly Dictionary<int, List<Action>> _listeners = [];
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

    /// <summary>For a piece taken back into use: no animation pending, and the callbacks its matched state added are gone;
    /// the falling state's callback, added once for the piece's whole existence, stays.</summary>
    public void ResetForReuse()
    {
        _matchedTimeLeft = -1;
        _stopFallingPending = false;
        if (_listeners.TryGetValue((int)Piece.AnimationState.EXPLODED, out var exploded))
            exploded.Clear();
    }

    protected override void Update()
    {
        if (_stopFallingPending)
        {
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
        // A callback may add another; only those present on entry run.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
            list[i]();
    }
}
