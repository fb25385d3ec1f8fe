/*
 * Builds event reward icons in code from a name, a sprite address and a kind. Make creates a root
 * with a Visual child for the glow, picture and animation, lets the kind choose the icon component
 * and its quantity pills, and then wires the shared parts into that component. The icon comes back
 * without a reward, so the caller goes on to SetIcon and SetIconScale, as
 * EventRewardIconDescription does.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The template of an event reward icon: its picture's address and the builder that makes a copy under a parent,
/// a 120-unit square with the picture, the glow behind it and the quantity pill under it.</summary>
public sealed class EventRewardIconTemplate(string name, string spriteAddress, EventRewardIconTemplate.IconKind kind)
{
    public const float Size = 120;

    public enum IconKind
    {
        InfiniteOrFixed,
        Multiplier,
        GreenCash,
        Chest,
    }

    public string Name { get; } = name;
    public string SpriteAddress { get; } = spriteAddress;
    public IconKind Kind { get; } = kind;

    /// <summary>The picture's tint (a chest's kind shows in its colour).</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>
    /// Loads the address that Make gives its picture, without building an icon; Tint is not applied
    /// to the result.
    /// </summary>
    public Sprite? LoadSprite(Runtime runtime) => GameAssets.For(runtime).LoadSprite(SpriteAddress, out _);

    public BaseEventRewardIcon Make(Transform parent)
    {
        var root = new GameObject(parent.GameObject.Runtime, Name, parent).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(Size, Size);
        var visual = UiParts.Stretched("Visual", root);
        visual.GameObject.AddComponent<CanvasGroup>();
        // Siblings draw in order, so the glow is made before the picture to lie behind it, and the
        // pills, made later, lie on top.
        var glow = UiParts.Icon(visual, "art/events/pop_glow", 0, 6, 150);
        glow.GameObject.SetActive(false);
        var picture = UiParts.Icon(visual, SpriteAddress, 0, 10, 92);
        picture.Color = Tint;
        var animator = visual.GameObject.AddComponent<Animator>();
        var handler = visual.GameObject.AddComponent<AnimatorStateHandler>();
        var fly = root.GameObject.AddComponent<FlyToTargetUI>(f => f.DipAmount = -80);
        // A chest gets no pill, as Fit makes its root a button instead. The fallback kind gets two
        // pills in the same spot, and its SetIcon hides the one that does not apply.
        BaseEventRewardIcon icon = Kind switch
        {
            IconKind.Multiplier => root.GameObject.AddComponent<MultiplierEventRewardIcon>(m => (m.InfiniteRewardParent, m.InfiniteRewardText) = Pill(visual, "Duration")),
            IconKind.GreenCash => root.GameObject.AddComponent<GreenCashEventRewardIcon>(g => g.AmountText = Pill(visual, "Amount").Text),
            IconKind.Chest => ChestEventRewardIconTemplate.Fit(root),
            _ => root.GameObject.AddComponent<InfiniteOrFixedEventRewardIcon>(i =>
            {
                (i.FixedRewardParent, i.FixedRewardText) = Pill(visual, "Fixed");
                (i.InfiniteRewardParent, i.InfiniteRewardText) = Pill(visual, "Infinite");
            }),
        };
        icon.RewardImage = picture;
        icon.BackGlowObject = glow.GameObject;
        icon.RewardIconAnimator = animator;
        icon.RewardIconAnimatorStateHandler = handler;
        icon.FlyToTargetController = fly;
        // The trigger names are read off the icon, so the controller can only be built after the
        // switch has made it.
        animator.Controller = EventAnimations.RewardIcon(icon.ShowIconTrigger, icon.HideIconTrigger, icon.ImmediatelyHideIconTrigger, icon.ShimmerIconTrigger);
        return icon;
    }

    /// <summary>
    /// Returns the pill's object, to switch it on or off as a whole, and its text, which stays
    /// empty until a quantity is set.
    /// </summary>
    private static (GameObject Parent, TextElement Text) Pill(RectTransform visual, string name)
    {
        var pill = UiParts.Rect(name, visual, 0, -42, 96, 36);
        UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", pill, 0, 2, 84, 28), "", 24, colour: Color.White);
        text.RaycastTarget = false;
        return (pill.GameObject, text);
    }
}
