/*
 * Assembles animator controllers in code from two kinds of state: Still holds a look until a
 * transition leaves it, and Moving runs once between two looks. Callers pass the trigger names,
 * which become parameters and transition conditions, so they must match the names set at run time.
 * States that other code has to react to carry an AnimatorState behaviour with a number, and those
 * numbers are the link to the icon and dialog classes. The tap-to-reveal controller is the plain
 * dialog controller with extra states spliced in, so a change to the plain one reaches both.
 */
using Engine.Animation;

namespace Common;

/// <summary>The animator controllers of the event presentation: reward icons (show, hide, immediate hide, shimmer; showing
/// reports state 0 and hiding state 1) and reward dialogs (opening, populating 2, claiming, waiting for flights, exit, done 6).</summary>
public static class EventAnimations
{
    public const float IconShowSeconds = 0.25f;
    public const float IconHideSeconds = 0.2f;
    public const float DialogOpenSeconds = 0.3f;
    public const float DialogExitSeconds = 0.25f;
    /// <summary>
    /// Also the time of the last key in Shake, whose previous key is at 0.45, so a value at or
    /// below 0.45 would put the keys out of order.
    /// </summary>
    public const float RevealSeconds = 0.6f;

    public static AnimatorController RewardIcon(string show, string hide, string immediateHide, string shimmer)
    {
        var controller = new AnimatorController()
            .AddParameter(show, AnimatorParameterType.Trigger)
            .AddParameter(hide, AnimatorParameterType.Trigger)
            .AddParameter(immediateHide, AnimatorParameterType.Trigger)
            .AddParameter(shimmer, AnimatorParameterType.Trigger);
        // An icon starts out visible, with no show trigger needed.
        var layer = new AnimatorLayer("Base") { DefaultState = "Shown" };
        var showing = Moving("Showing", IconShowSeconds, 0, 1, 0.4f, 1f);
        // The number comes from the icon's own enum, so the state reported here and the one the
        // icon listens for change together.
        showing.Behaviours.Add(new AnimatorState((int)BaseEventRewardIcon.AnimatorStates.ShowEventRewardIcon));
        var hiding = Moving("Hiding", IconHideSeconds, 1, 0, 1f, 0.4f);
        hiding.Behaviours.Add(new AnimatorState((int)BaseEventRewardIcon.AnimatorStates.HideEventRewardIcon));
        var shimmering = new AnimatorStateDefinition("Shimmer", 0.4f);
        shimmering.Tracks[AnimatedProperty.ScaleX] = Pulse();
        shimmering.Tracks[AnimatedProperty.ScaleY] = Pulse();
        layer.States.AddRange([Still("Shown", 1), Still("Hidden", 0), showing, hiding, shimmering]);
        // A show trigger that arrives while the icon is already showing restarts the animation,
        // which the other transitions do not ask for.
        layer.Transitions.Add(new AnimatorTransition(null, "Showing", new AnimatorCondition(show, ConditionMode.If)) { CanTransitionToSelf = true });
        layer.Transitions.Add(new AnimatorTransition(null, "Hiding", new AnimatorCondition(hide, ConditionMode.If)));
        // Goes straight to Hidden and bypasses Hiding, so the hiding state's number is not
        // reported on this path.
        layer.Transitions.Add(new AnimatorTransition(null, "Hidden", new AnimatorCondition(immediateHide, ConditionMode.If)));
        // Shimmer starts only from Shown, so it cannot interrupt an icon that is appearing or
        // hiding.
        layer.Transitions.Add(new AnimatorTransition("Shown", "Shimmer", new AnimatorCondition(shimmer, ConditionMode.If)));
        // An exit time of 1 means the full length of the state, so Showing passes to Shown after
        // 0.25 seconds with no trigger involved.
        layer.Transitions.Add(new AnimatorTransition("Showing", "Shown") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("Shimmer", "Shown") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("Hiding", "Hidden") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>Opening pops the panel in and reports populating (2); claiming waits for "WaitForFlyingRewards", then for
    /// "ExitRewardDialog", whose fade ends in Done (6).</summary>
    public static AnimatorController RewardDialog(string show, string allowClaim, string waitForFlying, string exit)
    {
        var controller = new AnimatorController()
            .AddParameter(show, AnimatorParameterType.Trigger)
            .AddParameter(allowClaim, AnimatorParameterType.Trigger)
            .AddParameter(waitForFlying, AnimatorParameterType.Trigger)
            .AddParameter(exit, AnimatorParameterType.Trigger);
        // The dialog is invisible until the show trigger, and only Closed reacts to that trigger,
        // so a second one does not replay the opening.
        var layer = new AnimatorLayer("Base") { DefaultState = "Closed" };
        var opening = Moving("Opening", DialogOpenSeconds, 0, 1, 0.7f, 1f);
        var populating = Still("Populating", 1);
        // Populating holds still after reporting its number; the dialog remains there until the
        // allow-claim trigger is set.
        populating.Behaviours.Add(new AnimatorState(EventRewardDialog.PopulateStateIndex));
        var claimable = Still("Claimable", 1);
        var waiting = Still("WaitingForFlyingRewards", 1);
        var exiting = Moving("Exiting", DialogExitSeconds, 1, 0, 1f, 0.85f);
        var done = Still("Done", 0);
        done.Behaviours.Add(new AnimatorState(EventRewardDialog.DoneStateIndex));
        layer.States.AddRange([Still("Closed", 0), opening, populating, claimable, waiting, exiting, done]);
        layer.Transitions.Add(new AnimatorTransition("Closed", "Opening", new AnimatorCondition(show, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Opening", "Populating") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("Populating", "Claimable", new AnimatorCondition(allowClaim, ConditionMode.If)));
        // With no source state named, waiting can begin from any state, even if Claimable was not
        // reached.
        layer.Transitions.Add(new AnimatorTransition(null, "WaitingForFlyingRewards", new AnimatorCondition(waitForFlying, ConditionMode.If)));
        // The exit trigger acts only in the waiting state, so the wait trigger has to come first
        // for the dialog to fade.
        layer.Transitions.Add(new AnimatorTransition("WaitingForFlyingRewards", "Exiting", new AnimatorCondition(exit, ConditionMode.If)));
        // Done is entered 0.25 seconds after the fade begins, and its behaviour then reports that
        // the dialog has finished.
        layer.Transitions.Add(new AnimatorTransition("Exiting", "Done") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>The tap-to-reveal dialog: opening reports the step (1) and then waits for the tap (4); the tap shakes the gift
    /// open, which reports the reveal (7); from "StartPopulateRewards" on it runs as the plain dialog (populating 2 … done 6).</summary>
    public static AnimatorController InteractableRewardDialog(string show, string onInput, string startPopulate, string stepStart, string allowClaim,
        string waitForFlying, string exit)
    {
        // RewardDialog returns a new controller on each call, so the edits below do not touch any
        // plain dialog.
        var controller = RewardDialog(show, allowClaim, waitForFlying, exit)
            .AddParameter(onInput, AnimatorParameterType.Trigger)
            .AddParameter(startPopulate, AnimatorParameterType.Trigger)
            .AddParameter(stepStart, AnimatorParameterType.Int);
        var layer = controller.Layers[0];
        // Opening must no longer lead to Populating, or two transitions would compete when it ends
        // and the tap could be skipped. The match is on the literal state names, so renaming
        // either state in RewardDialog would leave the old path in place.
        layer.Transitions.RemoveAll(static t => t.From == "Opening" && t.To == "Populating");
        // A brief state whose purpose is to report the step start; with the 0.3 second opening,
        // the tap is awaited about 0.35 seconds after the show trigger.
        var stepping = new AnimatorStateDefinition("StepStart", 0.05f);
        stepping.Behaviours.Add(new AnimatorState(InteractableEventRewardDialog.StepStartStateIndex));
        var awaiting = Still("AwaitingTap", 1);
        awaiting.Behaviours.Add(new AnimatorState(InteractableEventRewardDialog.AllowInputStateIndex));
        var revealing = new AnimatorStateDefinition("Revealing", RevealSeconds);
        revealing.Tracks[AnimatedProperty.ScaleX] = Shake();
        revealing.Tracks[AnimatedProperty.ScaleY] = Shake();
        var revealed = Still("Revealed", 1);
        revealed.Behaviours.Add(new AnimatorState(InteractableEventRewardDialog.RevealCompleteStateIndex));
        layer.States.AddRange([stepping, awaiting, revealing, revealed]);
        layer.Transitions.Add(new AnimatorTransition("Opening", "StepStart") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("StepStart", "AwaitingTap") { ExitTime = 1 });
        // A tap counts only while AwaitingTap plays, so the reveal cannot start during the
        // opening.
        layer.Transitions.Add(new AnimatorTransition("AwaitingTap", "Revealing", new AnimatorCondition(onInput, ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Revealing", "Revealed") { ExitTime = 1 });
        // Revealed holds until the start-populate trigger, then rejoins the plain dialog's path at
        // Populating.
        layer.Transitions.Add(new AnimatorTransition("Revealed", "Populating", new AnimatorCondition(startPopulate, ConditionMode.If)));
        return controller;
    }

    /// <summary>
    /// Swings around the normal scale with a larger last swing, and returns to 1 at the end so that
    /// Revealed, held at scale 1, follows without a jump.
    /// </summary>
    private static AnimationCurve Shake() =>
        new([new Keyframe(0, 1), new Keyframe(0.15f, 1.06f), new Keyframe(0.3f, 0.96f), new Keyframe(0.45f, 1.08f), new Keyframe(RevealSeconds, 1)]);

    /// <summary>A looping state that holds an alpha and a scale.</summary>
    public static AnimatorStateDefinition Still(string name, float alpha, float scale = 1)
    {
        // Looping keeps the state alive for as long as no transition fires; the curves are
        // constant, so their one-second span has no visible effect.
        var state = new AnimatorStateDefinition(name) { Loop = true };
        state.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, alpha);
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Constant(0, 1, scale);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.Constant(0, 1, scale);
        return state;
    }

    /// <summary>A state that moves alpha and scale from one value to another over its length.</summary>
    public static AnimatorStateDefinition Moving(string name, float seconds, float alphaFrom, float alphaTo, float scaleFrom, float scaleTo)
    {
        // Not looped, so its end is a definite moment for the exit-time transitions. Alpha moves
        // evenly while scale eases at both ends: Showing is at alpha 0.5 after 0.125 of its 0.25
        // seconds.
        var state = new AnimatorStateDefinition(name, seconds);
        state.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Linear(0, alphaFrom, seconds, alphaTo);
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.EaseInOut(0, scaleFrom, seconds, scaleTo);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.EaseInOut(0, scaleFrom, seconds, scaleTo);
        return state;
    }

    /// <summary>
    /// The last key at 0.4 matches the length of the Shimmer state, so the icon is back at scale 1
    /// when Shown takes over.
    /// </summary>
    private static AnimationCurve Pulse() => new([new Keyframe(0, 1), new Keyframe(0.2f, 1.15f), new Keyframe(0.4f, 1)]);
}
