/*
 * Builds the animator controller that a treasure panel drives through its trigger constants. The
 * panel sets a position trigger for its distance from the current step, then the claim and
 * scale-out triggers as it is taken. Entering the shrink state tells the panel that its step has
 * ended, and leaving it destroys the panel. The durations are constants because the dialog times
 * its own slide with one of them.
 */
using Engine.Animation;

namespace Common;

/// <summary>The treasure panel's animator: a look per distance from the current step (active, one and two steps away, hidden),
/// a pulse while its prizes are claimed, a scale-in for a panel joining the ladder, and the shrink (state 0) that ends it.</summary>
public static class TreasurePanelAnimations
{
    /// <summary>
    /// Shared by the scale-in state and the dialog's ArrangePanels, so a joining panel finishes
    /// growing as the others finish sliding.
    /// </summary>
    public const float MoveSeconds = 0.25f;
    public const float ShrinkSeconds = 0.3f;

    /// <summary>
    /// Each row yields a trigger parameter, a still state and a transition into it, so a new look
    /// needs only a row here and a matching case in the panel's UpdateActiveState.
    /// </summary>
    private static readonly (string Trigger, string State, float Alpha, float Scale)[] Positions =
    [
        (IAPTreasureEventItemPanel.ACTIVE_TRIGGER, "Active", 1f, 1f),
        (IAPTreasureEventItemPanel.ONE_STEP_AWAY_TRIGGER, "OneStepAway", 0.7f, 0.92f),
        (IAPTreasureEventItemPanel.TWO_STEPS_AWAY_TRIGGER, "TwoStepsAway", 0.5f, 0.85f),
        (IAPTreasureEventItemPanel.HIDE_PANEL_TRIGGER, "Hidden", 0f, 0.85f),
    ];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        foreach (var trigger in Positions.Select(static p => p.Trigger).Concat([IAPTreasureEventItemPanel.SCALE_IN_PANEL_TRIGGER,
                     IAPTreasureEventItemPanel.SCALE_OUT_PANEL_TRIGGER, IAPTreasureEventItemPanel.CLAIM_PRIZES_TRIGGER]))
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        // Panels start at alpha 0 and become visible once their first position trigger arrives,
        // which SetUpEventItemPanel sets through UpdateActiveState.
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        foreach (var (trigger, state, alpha, scale) in Positions)
        {
            layer.States.Add(EventAnimations.Still(state, alpha, scale));
            // A null source state lets the look be taken from whichever state is playing.
            layer.Transitions.Add(new AnimatorTransition(null, state, new AnimatorCondition(trigger, ConditionMode.If)));
        }
        // Ends at alpha 0.5 and scale 0.85, the values of TwoStepsAway, so the hand-over at exit
        // time shows no jump. A joining panel takes the third place, which is two steps away.
        var scaleIn = EventAnimations.Moving("ScaleIn", MoveSeconds, 0, 0.5f, 0.2f, 0.85f);
        var claiming = new AnimatorStateDefinition("Claiming", 0.4f) { Loop = true };
        // The curve starts and ends at 1 over the state's 0.4 seconds, so the loop repeats without
        // a jerk.
        claiming.Tracks[AnimatedProperty.ScaleX] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 1.05f), new Keyframe(0.4f, 1));
        claiming.Tracks[AnimatedProperty.ScaleY] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 1.05f), new Keyframe(0.4f, 1));
        var shrink = EventAnimations.Moving("Shrink", ShrinkSeconds, 1, 0, 1, 0.2f);
        // This behaviour reports state 0 to the panel's handler: entry runs OnShrinkStarted and
        // exit runs DestroyPanel.
        shrink.Behaviours.Add(new AnimatorState(IAPTreasureEventItemPanel.SHRINK_ANIMATOR_STATE));
        layer.States.AddRange([scaleIn, claiming, shrink, EventAnimations.Still("Gone", 0, 0.2f)]);
        layer.Transitions.Add(new AnimatorTransition(null, "ScaleIn", new AnimatorCondition(IAPTreasureEventItemPanel.SCALE_IN_PANEL_TRIGGER, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("ScaleIn", "TwoStepsAway") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition(null, "Claiming", new AnimatorCondition(IAPTreasureEventItemPanel.CLAIM_PRIZES_TRIGGER, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition(null, "Shrink", new AnimatorCondition(IAPTreasureEventItemPanel.SCALE_OUT_PANEL_TRIGGER, ConditionMode.If)));
        // Without this transition the shrink state would never be left by itself, and the exit
        // listener that destroys the panel would not run. Gone holds the shrink's last values,
        // alpha 0 and scale 0.2.
        layer.Transitions.Add(new AnimatorTransition("Shrink", "Gone") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }
}
