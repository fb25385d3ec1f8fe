/*
 * Builds a four-state loop for dialogs: Hidden, Opening, Shown, Closing and back to Hidden. Still
 * makes the two resting states, which carry the behaviour that reports a state index, and Moving
 * makes the two timed ones between them. Trigger names and indices come from the dialog's
 * constants, so the controller answers to the same names as the dialog that uses it.
 */
using Engine.Animation;

namespace Common;

/// <summary>The animator controller of a popping dialog: "SHOW" grows and fades it in, "HIDE" shrinks and fades it out;
/// entering Hidden reports state 0 and entering Shown state 1.</summary>
public static class DialogAnimations
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const string HiddenState = "Hidden";
    public const string ShownState = "Shown";

    public static AnimatorController Pop(BasePopupDialogController.AnimatorConstants constants)
    {
        var controller = new AnimatorController()
            .AddParameter(constants.TRIGGER_SHOW_ANIMATE, AnimatorParameterType.Trigger)
            .AddParameter(constants.TRIGGER_HIDE_ANIMATE, AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = HiddenState };
        var hidden = Still(HiddenState, 0, constants.STATE_INDEX_HIDDEN);
        var shown = Still(ShownState, 1, constants.STATE_INDEX_SHOWING);
        var opening = Moving("Opening", ShowSeconds, from: 0, to: 1);
        var closing = Moving("Closing", HideSeconds, from: 1, to: 0);
        layer.States.AddRange([hidden, opening, shown, closing]);
        // The resting states are left on a trigger, the moving ones when their clip has played
        // through (ExitTime 1). HIDE is a condition only on leaving Shown, so it does not cut
        // Opening short. State names are written out here, so renaming a state means changing them
        // too.
        layer.Transitions.Add(new AnimatorTransition("Hidden", "Opening", new AnimatorCondition(constants.TRIGGER_SHOW_ANIMATE, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Opening", "Shown") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("Shown", "Closing", new AnimatorCondition(constants.TRIGGER_HIDE_ANIMATE, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Closing", "Hidden") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>
    /// Holds one pose: alpha is 0 or 1 while the scale stays at 1, so Hidden is unseen through
    /// alpha alone.
    /// </summary>
    private static AnimatorStateDefinition Still(string name, float shown, int index)
    {
        var state = new AnimatorStateDefinition(name) { Loop = true };
        state.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, shown);
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Constant(0, 1, 1);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.Constant(0, 1, 1);
        state.Behaviours.Add(new AnimatorState(index));
        return state;
    }

    private static AnimatorStateDefinition Moving(string name, float seconds, float from, float to)
    {
        var state = new AnimatorStateDefinition(name, seconds);
        state.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Linear(0, from, seconds, to);
        // The scale runs between 0.85 (0.85 + 0.15 * 0) and 1 (0.85 + 0.15 * 1), so the dialog
        // pops slightly instead of growing from nothing.
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.EaseInOut(0, 0.85f + 0.15f * from, seconds, 0.85f + 0.15f * to);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.EaseInOut(0, 0.85f + 0.15f * from, seconds, 0.85f + 0.15f * to);
        return state;
    }
}
