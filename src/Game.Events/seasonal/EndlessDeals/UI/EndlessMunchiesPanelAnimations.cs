/*
 * Builds the animator controller that EndlessMunchiesItemPanel drives through its trigger names.
 * AddPlace ties each trigger to one state reachable from anywhere, while Settle, Move and Pulse
 * make the states' curves for scale and alpha. The one timed transition leads from Shrink to Gone,
 * and leaving Shrink is what lets the panel destroy itself.
 */
using Engine.Animation;

namespace Events2;

/// <summary>The animator of a deal panel: its place in the ladder (on offer, one or two steps away, hidden), the scale-in of a deal
/// coming into view, the pulse of a claim, and the shrink (state index 0) after which the panel is destroyed.</summary>
public static class EndlessMunchiesPanelAnimations
{
    public const float MoveSeconds = 0.25f;
    public const float ShrinkSeconds = 0.35f;
    private const string HiddenState = "Hidden";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController();
        // A new panel starts invisible (alpha 0) until its first trigger, so it does not flash at
        // full size before setup places it.
        var layer = new AnimatorLayer("Base") { DefaultState = HiddenState };
        layer.States.Add(Settle(HiddenState, 0.8f, 0));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.HidePanelTrigger, Settle("HiddenAway", 0.8f, 0));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.ActiveTrigger, Move("OnOffer", 0.9f, 1, 1, 1));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.OneStepAwayTrigger, Move("OneStepAway", 0.86f, 0.92f, 0.8f, 0.9f));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.TwoStepsAwayTrigger, Move("TwoStepsAway", 0.8f, 0.86f, 0.6f, 0.75f));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.ScaleInPanelTrigger, Move("ScaleIn", 0.5f, 0.86f, 0, 0.75f));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.ClaimPrizesTrigger, Pulse());
        var shrink = Move("Shrink", 1, 0, 1, 0, ShrinkSeconds);
        // The behaviour carries the number the panel listens for; it is not the state's position
        // in the layer, where index 0 is Hidden.
        shrink.Behaviours.Add(new AnimatorState(EndlessMunchiesItemPanel.SHRINK_ANIMATOR_STATE));
        AddPlace(controller, layer, EndlessMunchiesItemPanel.ScaleOutPanelTrigger, shrink);
        layer.States.Add(Settle("Gone", 0, 0));
        // Exit time 1 waits for the whole 0.35 second shrink. Gone then holds scale and alpha at
        // 0, so the card cannot reappear before it is destroyed.
        layer.Transitions.Add(new AnimatorTransition("Shrink", "Gone") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    private static void AddPlace(AnimatorController controller, AnimatorLayer layer, string trigger, AnimatorStateDefinition state)
    {
        controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        layer.States.Add(state);
        // The null source lets the trigger act from whatever state is playing, and the self flag
        // lets a repeated trigger restart its own state.
        layer.Transitions.Add(new AnimatorTransition(null, state.Name, new AnimatorCondition(trigger, ConditionMode.If)) { CanTransitionToSelf = true });
    }

    private static AnimatorStateDefinition Settle(string name, float scale, float alpha)
    {
        var state = new AnimatorStateDefinition(name) { Loop = true };
        Track(state, AnimationCurve.Constant(0, 1, scale), AnimationCurve.Constant(0, 1, alpha));
        return state;
    }

    private static AnimatorStateDefinition Move(string name, float fromScale, float toScale, float fromAlpha, float toAlpha, float seconds = MoveSeconds)
    {
        var state = new AnimatorStateDefinition(name, seconds);
        // Both curves end at the state's own length, so the target values are reached just as the
        // state finishes.
        Track(state, AnimationCurve.EaseInOut(0, fromScale, seconds, toScale), AnimationCurve.Linear(0, fromAlpha, seconds, toAlpha));
        return state;
    }

    private static AnimatorStateDefinition Pulse()
    {
        var state = new AnimatorStateDefinition("ClaimPrizes", MoveSeconds * 2);
        // Swells to 1.06 at 0.25 seconds and is back at 1 by 0.5, with alpha held at 1.
        var swell = new AnimationCurve([new Keyframe(0, 1), new Keyframe(MoveSeconds, 1.06f), new Keyframe(MoveSeconds * 2, 1)]);
        Track(state, swell, AnimationCurve.Constant(0, MoveSeconds * 2, 1));
        return state;
    }

    private static void Track(AnimatorStateDefinition state, AnimationCurve scale, AnimationCurve alpha)
    {
        // One curve object serves both axes, which keeps the card's proportions.
        state.Tracks[AnimatedProperty.ScaleX] = scale;
        state.Tracks[AnimatedProperty.ScaleY] = scale;
        state.Tracks[AnimatedProperty.Alpha] = alpha;
    }
}
