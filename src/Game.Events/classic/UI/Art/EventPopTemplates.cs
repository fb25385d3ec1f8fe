/*
 * Builds two short-lived reward pops, one for the canvas and one for the board. The canvas pop has
 * an outer root for its place and an inner visual that carries the animation, driven by an
 * animator controller made in code. That controller plays one pop state and then rests in an
 * invisible one. The board pop is made of world objects on a sorting layer and gets no animator
 * here.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The canvas pop (the reward's picture on a glow with its "+N" or "+2h", rising and fading over a second) and the
/// board's world pop.</summary>
public static class EventPopTemplates
{
    /// <summary>
    /// Length of the pop state in seconds. The rise and the fade scale with it, while the opening
    /// scale keys are fixed times that end at 0.35, so a shorter value must stay above that.
    /// </summary>
    public const float PopSeconds = 1.2f;

    public static EventDingDong_UI UiPop(Transform parent)
    {
        var root = new GameObject(parent.GameObject.Runtime, "EventDingDong", parent).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(100, 100);
        // The animator moves this child and not the root, so the root keeps the position it is
        // given while the picture rises.
        var visual = UiParts.Stretched("Visual", root);
        // The group lets one alpha value fade the glow, picture and text together.
        visual.GameObject.AddComponent<CanvasGroup>();
        UiParts.Icon(visual, "art/events/pop_glow", 0, 0, 120);
        var picture = UiParts.Icon(visual, "art/icons/coin", 0, 6, 72);
        // Both amounts sit at the same spot and are built active, so the pop component gets each
        // parent object to choose which one shows.
        var (fixedPart, fixedText) = Amount(visual, "Fixed");
        var (infinitePart, infiniteText) = Amount(visual, "Infinite");
        var animator = visual.GameObject.AddComponent<Animator>();
        var handler = visual.GameObject.AddComponent<AnimatorStateHandler>();
        animator.Controller = Controller();
        return root.GameObject.AddComponent<EventDingDong_UI>(p =>
        {
            p.IconSprite = picture;
            (p.FixedRewardParent, p.FixedRewardText) = (fixedPart, fixedText);
            (p.InfiniteRewardParent, p.InfiniteRewardText) = (infinitePart, infiniteText);
            p.DingDongAnimatorStateHandler = handler;
        });
    }

    /// <summary>The board's pop: a goal picture and its "+N" in white outlined letters, above the pieces.</summary>
    public static EventDingDong WorldPop(Runtime runtime, Vector3 position)
    {
        var root = new GameObject(runtime, "EventDingDong");
        root.Transform.Position = position;
        var picture = new GameObject(runtime, "Icon", root.Transform).AddComponent<SpriteRenderer>(s =>
        {
            s.SortingLayerName = Match3.BoardScene.ParticlesTopLayer;
            // Order 40 here and 41 for the number put the text in front of the picture where they
            // meet.
            s.SortingOrder = 40;
        });
        picture.Transform.LocalPosition = new Vector3(-0.3f, 0, 0);
        var text = Match3.ObstacleTemplates.OutlinedNumber(root.Transform, "Amount", Match3.BoardScene.ParticlesTopLayer, 41, new Vector2(1.2f, 0.7f));
        text.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        return root.AddComponent<EventDingDong>(p => (p.IconSprite, p.AmountText) = (picture, text));
    }

    private static (GameObject, TextElement) Amount(RectTransform visual, string name)
    {
        var rect = UiParts.Rect(name, visual, 0, -40, 120, 40);
        var text = UiParts.Label(rect, "", 34, colour: Color.FromHex("#E8589A"));
        text.RaycastTarget = false;
        return (rect.GameObject, text);
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        var layer = new AnimatorLayer("Base") { DefaultState = "Pop" };
        var pop = new AnimatorStateDefinition("Pop", PopSeconds);
        pop.Tracks[AnimatedProperty.PositionY] = AnimationCurve.EaseInOut(0, 0, PopSeconds, 80);
        // Grows from half size to 1.15 at 0.2 seconds, then settles at 1 by 0.35. The Y track
        // repeats the same keys; changing one alone would distort the picture.
        pop.Tracks[AnimatedProperty.ScaleX] = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.2f, 1.15f), new Keyframe(0.35f, 1));
        pop.Tracks[AnimatedProperty.ScaleY] = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.2f, 1.15f), new Keyframe(0.35f, 1));
        // With 1.2 seconds, alpha reaches 1 at 0.15, holds until 0.9 and falls to 0 at 1.2.
        pop.Tracks[AnimatedProperty.Alpha] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(PopSeconds * 0.75f, 1), new Keyframe(PopSeconds, 0));
        // Tags the state with the index held by the pop factory, so the state can be recognised by
        // that number and not by its name.
        pop.Behaviours.Add(new AnimatorState(EventDingDongFactory.PopStateIndex));
        // A looping state with alpha held at 0, which keeps the pop unseen after it has played.
        var gone = new AnimatorStateDefinition("Gone") { Loop = true };
        gone.Tracks[AnimatedProperty.Alpha] = AnimationCurve.Constant(0, 1, 0);
        layer.States.AddRange([pop, gone]);
        // Exit time 1 means the end of the pop state. The two names must match the state
        // definitions above.
        layer.Transitions.Add(new AnimatorTransition("Pop", "Gone") { ExitTime = 1 });
        controller.Layers.Add(layer);
        return controller;
    }
}
