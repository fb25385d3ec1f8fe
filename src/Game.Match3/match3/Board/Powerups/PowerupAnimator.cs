namespace Match3;

/// <summary>The timed animation of a powerup template: triggers start clips of timed state entries, and entering a state
/// runs the callbacks registered for its index. Clips play in frame time, so tests reach every state by stepping frames.</summary>
public sealed class PowerupAnimator : Component
{
    private readonly Dictionary<int, List<Action>> _listeners = [];
    private readonly List<AnimatorStep> _scheduled = [];
    private float _elapsed;

    /// <summary>Trigger and boolean names to the state entries they start, times counted from the trigger.</summary>
    public Dictionary<string, List<AnimatorStep>> Clips { get; } = [];

    /// <summary>State entries played from the first frame without any trigger.</summary>
    public List<AnimatorStep> Autoplay { get; } = [];

    public int CurrentState { get; private set; } = -1;

    public void AddListener(int stateIndex, Action callback)
    {
        if (!_listeners.TryGetValue(stateIndex, out var list))
            _listeners[stateIndex] = list = [];
        list.Add(callback);
    }

    public void SetTrigger(string name)
    {
        if (Clips.TryGetValue(name, out var clip))
            Schedule(clip);
    }

    /// <summary>A boolean switched on plays the clip of its name.</summary>
    public void SetBool(string name, bool value)
    {
        if (value)
            SetTrigger(name);
    }

    protected override void Start() => Schedule(Autoplay);

    protected override void Update()
    {
        _elapsed += Runtime.Time.DeltaTime;
        while (_scheduled.Count > 0 && _scheduled[0].Time <= _elapsed && !IsDestroyed)
        {
            var step = _scheduled[0];
            _scheduled.RemoveAt(0);
            Enter(step.State);
        }
    }

    private void Schedule(List<AnimatorStep> clip)
    {
        foreach (var step in clip)
            _scheduled.Add(step with { Time = _elapsed + step.Time });
        _scheduled.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    private void Enter(int state)
    {
        CurrentState = state;
        if (_listeners.TryGetValue(state, out var list))
            foreach (var callback in list.ToArray())
                callback();
    }
}
