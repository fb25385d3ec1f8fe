/*
 * Defines the motion of the event chest as data: Controller builds the shared state graph, and
 * KindOverride gives replacement states for two kinds, or null where the shared ones serve. The
 * two are tied by state names, since the keys of an override are names used in the graph. Each
 * state also carries a number from the dialog's AnimationState, and CustomViewState compares and
 * listens for those numbers to know when the chest stands open. Some moves wait for a trigger; the
 * others follow by themselves when a state has played out.
 */
using Engine.Animation;
using ChestStep = Common.ChestRewardDialog.ChestRewardDialog.AnimationState;

namespace Common.ChestRewardDialog;

/// <summary>The event chest's animator: "ShowChest" drops the chest in (1) and it bobs closed (2); "OpenChest" shakes it open (3)
/// and it stands open (4); "HideChest" shrinks it away (5) into the giving state (6); "RewardDone" ends it (7).</summary>
public static class ChestRewardDialogAnimations
{
    /// <summary>
    /// One constant names the state, its override key and its transitions, so these cannot drift
    /// apart.
    /// </summary>
    public const string ClosedIdleState = "ClosedIdle";

    /// <summary>The animation of the precious kinds: the gold chest rattles while closed and bursts open in a longer, wider
    /// shake; the legendary chest does so higher still. The other kinds play the shared states.</summary>
    public static Dictionary<string, AnimatorStateDefinition>? KindOverride(ChestRewardType type) => type switch
    {
        ChestRewardType.Gold => Grand(1.25f, 12),
        ChestRewardType.Legendary => Grand(1.4f, 16),
        _ => null,
    };

    /// <summary>
    /// Replaces the closed and opening states but keeps their numbers and lengths, 1.2 and 0.75
    /// seconds, so steps that wait on them need no special case. With shake 12 the closed chest
    /// rattles between 4 and -4 near the end of each loop; the opening swings between 12 and -12,
    /// eases through 6 to 0, and reaches the burst scale at 0.62 seconds.
    /// </summary>
    private static Dictionary<string, AnimatorStateDefinition> Grand(float burst, float shake) => new()
    {
        [ClosedIdleState] = ChestVisuals.Pose(ClosedIdleState, (int)ChestStep.ClosedIdleChest, 1.2f, true,
            scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.07f), new Keyframe(1.2f, 1)),
            rotation: new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.9f, 0), new Keyframe(0.96f, shake / 3), new Keyframe(1.02f, -shake / 3), new Keyframe(1.08f, 0))),
        ["Opening"] = ChestVisuals.Pose("Opening", (int)ChestStep.OpenChest, 0.75f, false,
            y: new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 0), new Keyframe(0.6f, 30), new Keyframe(0.75f, 0)),
            rotation: new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.08f, shake), new Keyframe(0.16f, -shake), new Keyframe(0.24f, shake), new Keyframe(0.32f, -shake),
                new Keyframe(0.4f, shake / 2), new Keyframe(0.5f, 0)),
            scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0.85f), new Keyframe(0.62f, burst), new Keyframe(0.75f, 1))),
    };

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        foreach (var trigger in new[] { ChestStep.ShowChest, ChestStep.OpenChest, ChestStep.HideChest, ChestStep.RewardDone })
            controller.AddParameter(trigger.ToString(), AnimatorParameterType.Trigger);
        // One flat zero curve serves the three states in which the chest must stay unseen: Hidden,
        // Giving and Done.
        var gone = AnimationCurve.Constant(0, 1, 0);
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        // Neighbouring curves meet: DropIn ends at height 0 and scale 1, where ClosedIdle begins,
        // and the bob ends on its first value, so neither the hand-over nor the loop jumps.
        layer.States.AddRange(
        [
            ChestVisuals.Pose("Hidden", (int)ChestStep.None, 1, true, alpha: gone),
            ChestVisuals.Pose("DropIn", (int)ChestStep.ShowChest, 0.55f, false,
                y: new AnimationCurve(new Keyframe(0, 460), new Keyframe(0.32f, 0), new Keyframe(0.42f, 22), new Keyframe(0.55f, 0)),
                alpha: AnimationCurve.Linear(0, 0, 0.15f, 1),
                scale: new AnimationCurve(new Keyframe(0, 0.85f), new Keyframe(0.32f, 1.1f), new Keyframe(0.42f, 0.96f), new Keyframe(0.55f, 1))),
            ChestVisuals.Pose(ClosedIdleState, (int)ChestStep.ClosedIdleChest, 1.2f, true,
                scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.05f), new Keyframe(1.2f, 1))),
            ChestVisuals.Pose("Opening", (int)ChestStep.OpenChest, 0.75f, false,
                rotation: new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 8), new Keyframe(0.2f, -8), new Keyframe(0.3f, 7), new Keyframe(0.4f, -6), new Keyframe(0.5f, 0)),
                scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0.88f), new Keyframe(0.62f, 1.18f), new Keyframe(0.75f, 1))),
            ChestVisuals.Pose("OpenIdle", (int)ChestStep.OpenChestIdle, 1.5f, true),
            ChestVisuals.Pose("Hiding", (int)ChestStep.HideChest, 0.35f, false, alpha: AnimationCurve.Linear(0, 1, 0.35f, 0),
                scale: AnimationCurve.EaseInOut(0, 1, 0.35f, 0.6f)),
            ChestVisuals.Pose("Giving", (int)ChestStep.GiveReward, 1, true, alpha: gone),
            ChestVisuals.Pose("Done", (int)ChestStep.RewardDone, 1, true, alpha: gone),
        ]);
        // Condition names come from the same enum members as the parameters above, so renaming a
        // member changes both sides together.
        layer.Transitions.Add(new AnimatorTransition("Hidden", "DropIn", new AnimatorCondition(nameof(ChestStep.ShowChest), ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("DropIn", ClosedIdleState) { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition(ClosedIdleState, "Opening", new AnimatorCondition(nameof(ChestStep.OpenChest), ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Opening", "OpenIdle") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("OpenIdle", "Hiding", new AnimatorCondition(nameof(ChestStep.HideChest), ConditionMode.If)));
        // Giving is reached without a trigger once the shrink has played, and the chest stays
        // invisible there until RewardDone.
        layer.Transitions.Add(new AnimatorTransition("Hiding", "Giving") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("Giving", "Done", new AnimatorCondition(nameof(ChestStep.RewardDone), ConditionMode.If)));
        controller.Layers.Add(layer);
        return controller;
    }
}
