/*
 * Runs one state machine per controller layer and writes the current state's curves and sprites to
 * the game object. Assigning Controller rebuilds the parameter values and layers, Start enters the
 * default states, and Update then moves each layer on. Update and Play both change state through
 * Switch, which raises the callbacks and applies the new state at once. Layers share one set of
 * parameter values and run in order, so a later layer overwrites a property an earlier one wrote
 * and no longer sees a trigger the earlier one consumed.
 */
using Engine.Logging;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Plays a controller's layers each Update: advances the state time, takes the first transition whose conditions hold,
/// applies the state's tracks, and raises exits and entries (exit of the old state first) to behaviours and listeners.</summary>
public sealed class Animator : Component, IAnimatorControl
{
    /// <summary>
    /// Summed frame times can end just short of an exit time; for an exit time of 1, a normalized
    /// time of 0.99995 already counts.
    /// </summary>
    private const float ExitTimeTolerance = 1e-4f;
    /// <summary>
    /// Every parameter type is held as a float, with 1 and 0 for set and unset bools and triggers.
    /// </summary>
    private readonly Dictionary<string, float> _values = [];
    private readonly HashSet<string> _reportedUnknown = [];
    // Filled for a state change's notices and emptied after them.
    private readonly List<IAnimatorStateListener> _listeners = [];
    private LayerState[] _layers = [];
    private AnimatorController? _controller;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning a controller, even the same one, drops the current states without raising
            // exits and returns the parameters to their defaults.
            _controller = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Scales state time only: at 0 the states stand still, but transitions are still checked.
    /// </summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The override set whose tracks play instead of the states' own; -1 for none.</summary>
    public int OverrideIndex { get; set; } = -1;

    public bool UseUnscaledTime { get; set; }

    public event Action<AnimatorStateInfo, int>? StateEntered;
    public event Action<AnimatorStateInfo, int>? StateExited;

    public int LayerCount => _layers.Length;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        // An index out of range throws here, whereas Play reports it and returns.
        var state = _layers[layer];
        return state.Current is null ? default : Info(state);
    }

    /// <summary>
    /// Stays set until a transition with a condition on it is taken, ResetTrigger is called or the
    /// controller is assigned.
    /// </summary>
    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterType.Bool);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public bool GetBool(string name) => Get(name) != 0;

    /// <summary>
    /// Drops the fraction when the parameter is a float: 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(name);

    public float GetFloat(string name) => Get(name);

    /// <summary>
    /// Switches immediately, past all transitions and without consuming triggers. Playing the
    /// current state restarts it, with its exit and entry raised. A normalizedTime of 0.5 in a 2 s
    /// state starts at 1 s.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (layer < 0 || layer >= _layers.Length)
        {
            ReportUnknown($"layer {layer}");
            return;
        }
        var target = _layers[layer].Definition.Find(state);
        if (target is null)
        {
            ReportUnknown($"state '{state}'");
            return;
        }
        Switch(layer, target, normalizedTime * target.Duration);
    }

    protected internal override void Start()
    {
        // A layer that Play has already given a state keeps it.
        for (var i = 0; i < _layers.Length; i++)
            if (_layers[i].Current is null && _layers[i].Definition.DefaultState is { } name && _layers[i].Definition.Find(name) is { } first)
                Switch(i, first, 0);
    }

    protected internal override void Update()
    {
        var delta = (UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime) * Speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (layer.Current is null)
                continue;
            // Time moves on before the transition check, so an exit time is judged by this frame's
            // time. A layer takes at most one transition per Update, and time past the exit is not
            // carried over.
            layer.Time += delta;
            Apply(layer);
            var transition = FirstReady(layer);
            if (transition is null)
                continue;
            // Cleared before the switch, so that a trigger set by one of its callbacks survives
            // for the next check.
            ConsumeTriggers(transition);
            Switch(i, layer.Definition.Find(transition.To)!, 0);
        }
    }

    private void Rebuild()
    {
        _values.Clear();
        _layers = [];
        if (_controller is null)
            return;
        foreach (var (name, (_, value)) in _controller.Parameters)
            _values[name] = value;
        _layers = [.. _controller.Layers.Select(l => new LayerState(l))];
    }

    private AnimatorTransition? FirstReady(LayerState layer)
    {
        // List order is priority: the first transition that passes every test wins.
        foreach (var transition in layer.Definition.Transitions)
        {
            // A null From matches any state; without this test such a transition could re-enter
            // its own target every frame while its conditions hold.
            if (transition.From is null && !transition.CanTransitionToSelf && transition.To == layer.Current!.Name)
                continue;
            if (transition.From is not null && transition.From != layer.Current!.Name)
                continue;
            // Normalized time is not wrapped for loops, so an exit time of 1.5 means one and a
            // half plays.
            if (transition.ExitTime is { } exit && Normalized(layer) < exit - ExitTimeTolerance)
                continue;
            // Checked here because Update relies on the target being found.
            if (layer.Definition.Find(transition.To) is null)
            {
                ReportUnknown($"state '{transition.To}'");
                continue;
            }
            if (AllHold(transition.Conditions))
                return transition;
        }
        return null;
    }

    private bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        // An empty list holds, so a transition without conditions depends on its exit time alone,
        // or is ready at once if it has none.
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i]))
                return false;
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        // An unknown parameter fails the condition in every mode, IfNot and NotEqual included.
        if (!_values.TryGetValue(condition.Parameter, out var value))
        {
            ReportUnknown($"parameter '{condition.Parameter}'");
            return false;
        }
        return condition.Mode switch
        {
            ConditionMode.If => value != 0,
            ConditionMode.IfNot => value == 0,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            ConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        // Only triggers are reset; bools and numbers keep their values.
        foreach (var condition in transition.Conditions)
            if (_controller!.Parameters.TryGetValue(condition.Parameter, out var parameter) && parameter.Type == AnimatorParameterType.Trigger)
                _values[condition.Parameter] = 0;
    }

    private void Switch(int layerIndex, AnimatorStateDefinition next, float time)
    {
        var layer = _layers[layerIndex];
        if (layer.Current is not null)
        {
            // Captured before Current and Time change, so everyone told of the exit gets the old
            // state's figures.
            var leaving = Info(layer);
            foreach (var behaviour in layer.Current.Behaviours)
                Guard(static s => s.behaviour.OnStateExit(s.Animator, s.leaving, s.layerIndex), (behaviour, Animator: this, leaving, layerIndex), "state exit");
            Notify(leaving, entered: false);
            Guard(static s => s.Animator.StateExited?.Invoke(s.leaving, s.layerIndex), (Animator: this, leaving, layerIndex), "state exit");
        }
        // Set before the entry callbacks, so one that asks for the current state sees the new one.
        layer.Current = next;
        layer.Time = time;
        var entering = Info(layer);
        foreach (var behaviour in next.Behaviours)
            Guard(static s => s.behaviour.OnStateEnter(s.Animator, s.entering, s.layerIndex), (behaviour, Animator: this, entering, layerIndex), "state entry");
        Notify(entering, entered: true);
        Guard(static s => s.Animator.StateEntered?.Invoke(s.entering, s.layerIndex), (Animator: this, entering, layerIndex), "state entry");
        // Shows the new state in this frame instead of at the next Update. It reads layer.Current
        // afresh, so if a callback switched again, the latest state is applied.
        Apply(layer);
    }

    private void Notify(AnimatorStateInfo state, bool entered)
    {
        // States without an index are announced only to behaviours and event subscribers.
        if (state.Index is not { } index)
            return;
        // A listener that changes the state again is told with a list of its own.
        var listeners = _listeners.Count == 0 ? _listeners : [];
        GameObject.GetComponents(listeners);
        foreach (var listener in listeners)
        {
            if (entered)
                Guard(static s => s.listener.OnAnimatorStateEntered(s.index), (listener, index), "state entry");
            else
                Guard(static s => s.listener.OnAnimatorStateExited(s.index), (listener, index), "state exit");
        }
        // An empty list marks the shared one as free again; Guard keeps a throwing listener from
        // skipping this.
        listeners.Clear();
    }

    private void Apply(LayerState layer)
    {
        var state = layer.Current!;
        // An override index out of range, or a set without this state's name, falls back to the
        // state's own tracks. Duration and looping come from the state either way.
        var tracks = OverrideIndex >= 0 && OverrideIndex < (_controller?.OverrideSets.Count ?? 0) && _controller!.OverrideSets[OverrideIndex].TryGetValue(state.Name, out var replacement)
            ? replacement
            : state;
        var time = LocalTime(layer);
        foreach (var (property, curve) in tracks.Tracks)
            ApplyProperty(property, curve.Evaluate(time));
        if (tracks.SpriteKeys.Count > 0 && GameObject.GetComponent<ISpriteTarget>() is { } target)
        {
            // The last key in list order at or before the time wins, so keys must be in ascending
            // time. With keys at 0, 0.2 and 0.4, time 0.3 shows the second; before the first key,
            // the first sprite shows.
            var shown = tracks.SpriteKeys[0].Sprite;
            foreach (var (at, sprite) in tracks.SpriteKeys)
                if (at <= time)
                    shown = sprite;
            target.Sprite = shown;
        }
    }

    private void ApplyProperty(AnimatedProperty property, float value)
    {
        var t = Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                t.LocalRotation = value;
                break;
            case AnimatedProperty.Alpha:
                // The clamp matters because a cubic curve can overshoot 0 to 1, and the byte
                // cannot hold that.
                if (GameObject.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = value;
                else if (GameObject.GetComponent<Graphic>() is { } graphic)
                    graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
                break;
        }
    }

    private float LocalTime(LayerState layer)
    {
        var duration = layer.Current!.Duration;
        if (duration <= 0)
            return 0;
        // At 2.5 s in a 2 s state, a loop gives 0.5 and a single play holds at 2.
        return layer.Current.Loop ? layer.Time % duration : Math.Min(layer.Time, duration);
    }

    /// <summary>
    /// Goes past 1 as plays go on: 2.5 s of a 2 s state is 1.25. A state without duration counts as
    /// finished, so an exit time of 1 is met at once.
    /// </summary>
    private static float Normalized(LayerState layer) => layer.Current!.Duration <= 0 ? 1 : layer.Time / layer.Current.Duration;

    private static AnimatorStateInfo Info(LayerState layer) =>
        new(layer.Current!.Name, layer.Current.Index, layer.Current.Duration, Normalized(layer));

    private void Set(string name, float value, AnimatorParameterType type)
    {
        // The type must match as well as the name: SetTrigger on a bool parameter is reported and
        // changes nothing.
        if (_controller is null || !_controller.Parameters.TryGetValue(name, out var parameter) || parameter.Type != type)
        {
            ReportUnknown($"{type.ToString().ToLowerInvariant()} '{name}'");
            return;
        }
        _values[name] = value;
    }

    private float Get(string name)
    {
        if (_values.TryGetValue(name, out var value))
            return value;
        ReportUnknown($"parameter '{name}'");
        return 0;
    }

    /// <summary>An unknown name is logged once per animator, however often it is used.</summary>
    private void ReportUnknown(string what)
    {
        // Add returns false for a repeat, which keeps checks made each frame from flooding the
        // log.
        if (_reportedUnknown.Add(what))
            Log.Warning($"Animator on '{Name}' has no {what}");
    }

    /// <summary>
    /// Logs a callback's exception and carries on, so a failing callback cannot leave a switch half
    /// done. State comes in as an argument so that static lambdas need no closure.
    /// </summary>
    private static void Guard<TState>(Action<TState> action, TState state, string what)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Log.Error($"Animator {what} callback failed: {exception.Message}", exception);
        }
    }

    private sealed class LayerState(AnimatorLayer definition)
    {
        public AnimatorLayer Definition { get; } = definition;
        public AnimatorStateDefinition? Current { get; set; }
        /// <summary>
        /// Seconds in the current state, scaled by Speed and never wrapped; LocalTime does the
        /// wrapping.
        /// </summary>
        public float Time { get; set; }
    }
}
