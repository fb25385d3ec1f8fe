/*
 * Builds an animator controller from the toggles of a graphic's configuration. For groups the
 * animating toggles by trigger name, makes a state for each known trigger from the Clips table,
 * and joins it to a shared rest state. A trigger parameter leads into each clip, and an exit
 * transition leads back to rest. Clip and Curve turn short key lists into animation tracks.
 */
using Engine.Animation;

namespace Common.TutorialKit;

/// <summary>The animator of a tutorial graphic whose stages animate it: one state per trigger its toggles set ("POP" grows it in,
/// "PULSE" swells it once, "WAVE" rocks it), each reporting the toggle's state index on entry and exit, then back to rest.</summary>
public static class TutorialGraphicAnimations
{
    public const string RestState = "Rest";
    public const string Pop = "POP";
    public const string Pulse = "PULSE";
    public const string Wave = "WAVE";

    /// <summary>
    /// Holds factories rather than finished states because For adds a behaviour to the state it
    /// gets; a shared state would collect the behaviours of every graphic that used it. Keys are
    /// case-sensitive, so "pop" is unknown.
    /// </summary>
    private static readonly Dictionary<string, Func<AnimatorStateDefinition>> Clips = new(StringComparer.Ordinal)
    {
        [Pop] = static () => Clip(Pop, 0.45f, scale: [(0, 0.2f), (0.3f, 1.15f), (0.45f, 1)], alpha: [(0, 0), (0.2f, 1)]),
        [Pulse] = static () => Clip(Pulse, 0.6f, scale: [(0, 1), (0.3f, 1.12f), (0.6f, 1)]),
        [Wave] = static () => Clip(Wave, 0.8f, rotation: [(0, 0), (0.2f, 8), (0.6f, -8), (0.8f, 0)]),
    };

    /// <summary>None when no toggle animates with a known trigger; unknown triggers are logged once each.</summary>
    public static AnimatorController? For(TutorialGraphicScriptableObject config, string graphicName)
    {
        // Toggles with the same trigger share one state, since a second state and parameter of
        // that name would clash.
        var animated = config.ToggleData.Where(static t => t.ToggleStatus == TutorialGraphicToggleData.ToggleState.ANIMATE && t.AnimateTriggerName.Length > 0)
            .GroupBy(static t => t.AnimateTriggerName).ToList();
        var controller = new AnimatorController();
        var layer = new AnimatorLayer("Base") { DefaultState = RestState };
        layer.States.Add(Still());
        foreach (var trigger in animated)
        {
            if (!Clips.TryGetValue(trigger.Key, out var clip))
            {
                Engine.Logging.Log.Warning($"[Tutorials] Graphic {graphicName} animates with the unknown trigger {trigger.Key}; known: {string.Join(", ", Clips.Keys)}");
                continue;
            }
            var state = clip();
            // The first toggle of the group supplies the index reported for the shared state.
            state.Behaviours.Add(new AnimatorState(trigger.First().AnimatorStateIndex));
            layer.States.Add(state);
            controller.AddParameter(trigger.Key, AnimatorParameterType.Trigger);
            // Has no source state and may re-enter its own, so setting the trigger again during
            // the clip restarts it.
            layer.Transitions.Add(new AnimatorTransition(null, state.Name, new AnimatorCondition(trigger.Key, ConditionMode.If)) { CanTransitionToSelf = true });
            // Has no condition, only the exit time, so the return to rest needs no second trigger.
            layer.Transitions.Add(new AnimatorTransition(state.Name, RestState) { ExitTime = 1 });
        }
        // The rest state is always added, so a count of 1 means that no known trigger was found.
        if (layer.States.Count == 1)
            return null;
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>
    /// Holds all four properties the clips drive at neutral values: scale 1, rotation 0, alpha 1.
    /// The clips end on these same values, so the return to rest makes no jump; a new clip needs
    /// the same ending.
    /// </summary>
    private static AnimatorStateDefinition Still()
    {
        var state = new AnimatorStateDefinition(RestState) { Loop = true };
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Constant(0, 1, 1);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.Constant(0, 1, 1);
        state.Tracks[AnimatedProperty.Rotation] = AnimationCurve.Constant(0, 1, 0);
        state.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, 1);
        return state;
    }

    private static AnimatorStateDefinition Clip(string name, float seconds, (float Time, float Value)[]? scale = null, (float Time, float Value)[]? alpha = null,
        (float Time, float Value)[]? rotation = null)
    {
        var state = new AnimatorStateDefinition(name, seconds);
        // Both axes share one curve object, which keeps the scaling uniform.
        if (scale is not null)
            state.Tracks[AnimatedProperty.ScaleX] = state.Tracks[AnimatedProperty.ScaleY] = Curve(scale);
        if (alpha is not null)
            state.Tracks[AnimatedProperty.Alpha] = Curve(alpha);
        if (rotation is not null)
            state.Tracks[AnimatedProperty.Rotation] = Curve(rotation);
        return state;
    }

    private static AnimationCurve Curve((float Time, float Value)[] keys) => new([.. keys.Select(static k => new Keyframe(k.Time, k.Value))]);
}
