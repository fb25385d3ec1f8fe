/*
 * Builds the chest the reward dialog animates, entirely in code. Library pairs each chest key with
 * a delegate that calls Build, which assembles the image, animator, state handler and count badge
 * and hands them to a ChestAnimation. Controller defines the states and the triggers that move
 * between them, with Pose filling in each state's tracks. The dialog's states set those triggers
 * and listen for the state indices, so both must agree with ChestRewardDialog.AnimationState.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The game's chest visuals: a drawn chest that drops in, bobs while closed, shakes open on "OpenChest" and fades on
/// "HideChest". Its animator reports the chest-dialog states by index (ShowChest 1 .. HideChest 5).</summary>
public static class ChestVisuals
{
    public const string ClosedArt = "art/chests/chest_closed";
    public const string OpenArt = "art/chests/chest_open";
    private const float Size = 260;

    private static readonly (string Key, Color Tint)[] Kinds =
    [
        ("chest_none", Color.White),
        ("chest_tier_1", Color.FromHex("#F2C29B")),
        ("chest_tier_2", Color.FromHex("#DCE6F5")),
        ("chest_tier_3", Color.White),
        ("chest_custom", Color.FromHex("#F0D2FF")),
    ];

    /// <summary>
    /// Each read makes new descriptions, but no chest exists until a description's delegate is
    /// called with a parent.
    /// </summary>
    public static IEnumerable<ChestAnimationDescription> Library =>
        Kinds.Select(static k => new ChestAnimationDescription(k.Key, parent => Build(parent, k.Tint)));

    public static ChestAnimation Build(RectTransform parent, Color tint, string closedArt = ClosedArt, string openArt = OpenArt)
    {
        var root = UiParts.Rect("ChestVisual", parent, 0, 0, Size, Size);
        var closed = GameAssets.For(parent.Runtime).LoadSprite(closedArt, out _);
        var open = GameAssets.For(parent.Runtime).LoadSprite(openArt, out _);
        // The image starts on the closed sprite and ignores raycasts, so the chest doesn't catch
        // taps meant for what lies beneath it.
        var image = root.GameObject.AddComponent<Image>(i => { i.Sprite = closed; i.Type = ImageType.Simple; i.PreserveAspect = true; i.RaycastTarget = false; i.Color = tint; });
        var animator = root.GameObject.AddComponent<Animator>();
        var handler = root.GameObject.AddComponent<AnimatorStateHandler>();
        var badge = UiParts.Rect("Count", root, 92, 92, 70, 70);
        UiParts.Art(badge, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 56, 50), "", 32, colour: Color.White);
        animator.Controller = Controller(closed, open);
        return root.GameObject.AddComponent<ChestAnimation>(c =>
        {
            c.ChestAnimator = animator;
            c.AnimatorStateHandler = handler;
            c.CountText = count;
            c.CountTextParent = badge.GameObject;
            // A skin colour is parsed from hex and replaces the tint given to Build; the two are
            // not blended.
            c.SkinningUI = skin => image.Color = Color.FromHex(skin);
        });
    }

    private static AnimatorController Controller(Sprite? closed, Sprite? open)
    {
        // ShowBoxState and ShowRewardsState set triggers by the names of enum members, so renaming
        // one here or there would leave the chest standing still.
        var names = new[] { "ShowChest", "OpenChest", "HideChest" };
        var controller = new AnimatorController();
        foreach (var trigger in names)
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        // The default state holds alpha at 0, which keeps a newly built chest invisible until
        // ShowChest is set.
        layer.States.Add(Pose("Hidden", 0, 1, true, alpha: AnimationCurve.Constant(0, 1, 0)));
        // Falls from 420 to 0 in 0.3 s, bounces up to 16 at 0.38 s and settles at 0.45 s, exactly
        // the state's length. It is fully opaque by 0.15 s, well before landing, and swells to
        // 1.08 as it lands.
        layer.States.Add(Pose("DropIn", 1, 0.45f, false, y: new AnimationCurve(new Keyframe(0, 420), new Keyframe(0.3f, 0), new Keyframe(0.38f, 16), new Keyframe(0.45f, 0)),
            alpha: AnimationCurve.Linear(0, 0, 0.15f, 1), scale: new AnimationCurve(new Keyframe(0, 0.8f), new Keyframe(0.3f, 1.08f), new Keyframe(0.45f, 1))));
        // Entering index 2 is what ShowBoxState waits for before moving on to the closed box. The
        // scale starts and ends at 1, so the loop has no jump.
        layer.States.Add(Pose("ClosedIdle", 2, 1.2f, true, scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.04f), new Keyframe(1.2f, 1))));
        var opening = Pose("Opening", 3, 0.7f, false,
            rotation: new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 7), new Keyframe(0.2f, -7), new Keyframe(0.3f, 6), new Keyframe(0.4f, -5), new Keyframe(0.5f, 0)),
            scale: new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.45f, 0.9f), new Keyframe(0.55f, 1.15f), new Keyframe(0.7f, 1)));
        // The picture changes at 0.5 s, when the shaking has come back to 0 degrees and the scale
        // is rising from 0.9 to 1.15, so the swap falls inside the pop.
        opening.SpriteKeys.AddRange([(0f, closed!), (0.5f, open!)]);
        layer.States.Add(opening);
        var openIdle = Pose("OpenIdle", 4, 1.5f, true, scale: AnimationCurve.Constant(0, 1.5f, 1));
        openIdle.SpriteKeys.Add((0f, open!));
        layer.States.Add(openIdle);
        var hiding = Pose("Hiding", 5, 0.3f, false, alpha: AnimationCurve.Linear(0, 1, 0.3f, 0));
        hiding.SpriteKeys.Add((0f, open!));
        layer.States.Add(hiding);
        // The states form a single chain. Triggers are tested on leaving Hidden, ClosedIdle and
        // OpenIdle, while DropIn and Opening move on by themselves after one full run (ExitTime
        // 1). No transition leaves Hiding, so a hidden chest is not shown again by ShowChest.
        layer.Transitions.Add(new AnimatorTransition("Hidden", "DropIn", new AnimatorCondition("ShowChest", ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("DropIn", "ClosedIdle") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("ClosedIdle", "Opening", new AnimatorCondition("OpenChest", ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Opening", "OpenIdle") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition("OpenIdle", "Hiding", new AnimatorCondition("HideChest", ConditionMode.If)));
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>A chest pose over <paramref name="seconds"/> (still where a curve is not given) that reports <paramref name="index"/> on entry.</summary>
    public static AnimatorStateDefinition Pose(string name, int index, float seconds, bool loop, AnimationCurve? y = null, AnimationCurve? alpha = null,
        AnimationCurve? scale = null, AnimationCurve? rotation = null)
    {
        var state = new AnimatorStateDefinition(name, seconds) { Loop = loop, Index = index };
        // A curve that is not given becomes a constant at its rest value (0 offset, alpha 1, scale
        // 1, 0 degrees). Each pose thus sets all five tracks and doesn't depend on what the state
        // before it left behind.
        state.Tracks[AnimatedProperty.PositionY] = y ?? AnimationCurve.Constant(0, seconds, 0);
        state.Tracks[AnimatedProperty.Alpha] = alpha ?? AnimationCurve.Constant(0, seconds, 1);
        // One curve drives both axes, which keeps the chest's proportions.
        state.Tracks[AnimatedProperty.ScaleX] = scale ?? AnimationCurve.Constant(0, seconds, 1);
        state.Tracks[AnimatedProperty.ScaleY] = scale ?? AnimationCurve.Constant(0, seconds, 1);
        state.Tracks[AnimatedProperty.Rotation] = rotation ?? AnimationCurve.Constant(0, seconds, 0);
        state.Behaviours.Add(new AnimatorState(index));
        return state;
    }
}
