using Engine.Animation;

namespace Fashion;

/// <summary>
/// The animator controller of a dressed avatar's pose: a squash for a new top, bottom or dress, a hop for shoes, a head
/// tilt for hair and make-up, a pulse for a background, a twirl when the avatar gets ready, and hops for challenge steps.
/// Every move starts and ends at the rest pose, and the idle state holds that pose.
/// </summary>
public static class FashionOutfitAnimations
{
    public const string IDLE_STATE = "Idle";

    public static readonly FashionPieceSlot[] AnimatedSlots =
        [FashionPieceSlot.Top, FashionPieceSlot.Bottom, FashionPieceSlot.Dress, FashionPieceSlot.Shoes, FashionPieceSlot.Wig,
         FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Background];

    public static string SlotTrigger(FashionPieceSlot slot) => string.Format(FashionOutfitView.ANIMATOR_APPLY_SLOT_TRIGGER, slot);

    public static AnimatorController Build()
    {
        var controller = new AnimatorController().AddParameter(FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER, AnimatorParameterType.Trigger);
        foreach (var slot in AnimatedSlots)
            controller.AddParameter(SlotTrigger(slot), AnimatorParameterType.Trigger);
        foreach (var trigger in OwnTriggers)
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Pose") { DefaultState = IDLE_STATE };
        layer.States.Add(Rest(new AnimatorStateDefinition(IDLE_STATE) { Loop = true }));
        foreach (var slot in AnimatedSlots)
        {
            var state = Move(SlotTrigger(slot), SlotMove(slot));
            layer.States.Add(state);
            layer.Transitions.Add(FromAnyState(state.Name, FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER, SlotTrigger(slot)));
        }
        layer.States.Add(Move(FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER, Squash(0.4f, 0.06f)));
        layer.Transitions.Add(FromAnyState(FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER, FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER));
        (string Trigger, Motion Motion)[] own =
        [
            (FashionOutfitView.ANIMATOR_CHANGE_STATUS_TRIGGER, Twirl()),
            (FashionOutfitView.ANIMATOR_CHALLENGE_STEP_COMPLETE_TRIGGER, Hops(1, 0.35f, 0.5f)),
            (FashionOutfitView.ANIMATOR_CHALLENGE_OUTFIT_COMPLETE_TRIGGER, Hops(2, 0.35f, 0.6f)),
            (FashionOutfitView.ANIMATOR_CHALLENGE_COMPLETE_TRIGGER, Hops(3, 0.4f, 0.9f)),
        ];
        foreach (var (trigger, motion) in own)
        {
            layer.States.Add(Move(trigger, motion));
            layer.Transitions.Add(FromAnyState(trigger, trigger));
        }
        foreach (var state in layer.States.Where(s => s.Name != IDLE_STATE))
            layer.Transitions.Add(new AnimatorTransition(state.Name, IDLE_STATE) { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>Back to the rest pose at once, with no trigger left pending.</summary>
    public static void WriteDefaults(Animator animator)
    {
        animator.ResetTrigger(FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER);
        foreach (var slot in AnimatedSlots)
            animator.ResetTrigger(SlotTrigger(slot));
        foreach (var trigger in OwnTriggers)
            animator.ResetTrigger(trigger);
        animator.Play(IDLE_STATE);
    }

    private static readonly string[] OwnTriggers =
    [
        FashionOutfitView.ANIMATOR_CHANGE_STATUS_TRIGGER, FashionOutfitView.ANIMATOR_CHALLENGE_STEP_COMPLETE_TRIGGER,
        FashionOutfitView.ANIMATOR_CHALLENGE_OUTFIT_COMPLETE_TRIGGER, FashionOutfitView.ANIMATOR_CHALLENGE_COMPLETE_TRIGGER,
    ];

    private sealed record Motion(float Seconds, Dictionary<AnimatedProperty, AnimationCurve> Tracks);

    private static Motion SlotMove(FashionPieceSlot slot) => slot switch
    {
        FashionPieceSlot.Shoes => Hops(1, 0.3f, 0.4f),
        FashionPieceSlot.Wig or FashionPieceSlot.Eyes or FashionPieceSlot.Lips => Tilt(0.5f, 6f),
        FashionPieceSlot.Background => Squash(0.3f, 0.03f),
        _ => Squash(0.45f, 0.08f),
    };

    /// <summary>Wider and shorter, then taller and narrower, then at rest.</summary>
    private static Motion Squash(float seconds, float amount) => new(seconds, new()
    {
        [AnimatedProperty.ScaleX] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(seconds * 0.3f, 1 + amount), new Keyframe(seconds * 0.65f, 1 - amount / 2), new Keyframe(seconds, 1)),
        [AnimatedProperty.ScaleY] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(seconds * 0.3f, 1 - amount), new Keyframe(seconds * 0.65f, 1 + amount / 2), new Keyframe(seconds, 1)),
    });

    private static Motion Hops(int count, float secondsEach, float height)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0));
        for (var i = 0; i < count; i++)
        {
            curve.AddKey(new Keyframe((i + 0.5f) * secondsEach, height));
            curve.AddKey(new Keyframe((i + 1) * secondsEach, 0));
        }
        return new(count * secondsEach, new() { [AnimatedProperty.PositionY] = curve });
    }

    private static Motion Tilt(float seconds, float degrees) => new(seconds, new()
    {
        [AnimatedProperty.Rotation] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(seconds * 0.25f, degrees), new Keyframe(seconds * 0.7f, -degrees / 2), new Keyframe(seconds, 0)),
    });

    /// <summary>A turn on the spot (the width flips through zero and back) with a small hop.</summary>
    private static Motion Twirl() => new(0.8f, new()
    {
        [AnimatedProperty.ScaleX] = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 0.05f), new Keyframe(0.4f, -1), new Keyframe(0.6f, 0.05f), new Keyframe(0.8f, 1)),
        [AnimatedProperty.PositionY] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, 0.4f), new Keyframe(0.8f, 0)),
    });

    private static AnimatorStateDefinition Move(string name, Motion motion)
    {
        var state = Rest(new AnimatorStateDefinition(name, motion.Seconds));
        foreach (var (property, curve) in motion.Tracks)
            state.Tracks[property] = curve;
        state.Behaviours.Add(new PendingChangeTriggersReset());
        return state;
    }

    /// <summary>Every track at the rest pose; a move then replaces the tracks it animates.</summary>
    private static AnimatorStateDefinition Rest(AnimatorStateDefinition state)
    {
        state.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Constant(0, 1, 1);
        state.Tracks[AnimatedProperty.ScaleY] = AnimationCurve.Constant(0, 1, 1);
        state.Tracks[AnimatedProperty.PositionY] = AnimationCurve.Constant(0, 1, 0);
        state.Tracks[AnimatedProperty.Rotation] = AnimationCurve.Constant(0, 1, 0);
        return state;
    }

    private static AnimatorTransition FromAnyState(string to, params string[] triggers) =>
        new(null, to, [.. triggers.Select(t => new AnimatorCondition(t, ConditionMode.If))]) { CanTransitionToSelf = true };

    /// <summary>Several pieces changed in one frame play one move; the slot triggers of the others must not linger and
    /// replay later.</summary>
    private sealed class PendingChangeTriggersReset : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
        {
            animator.ResetTrigger(FashionOutfitView.ANIMATOR_APPLY_PIECE_TRIGGER);
            foreach (var slot in AnimatedSlots)
                animator.ResetTrigger(SlotTrigger(slot));
        }
    }
}
