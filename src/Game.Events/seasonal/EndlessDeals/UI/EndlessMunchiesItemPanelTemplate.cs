using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds a deal panel: a card with three reward frames on the left and the take button on the right (price or "Free",
/// with a video mark for an ad deal); a step number in its corner.</summary>
public static class EndlessMunchiesItemPanelTemplate
{
    public const float Width = 460;
    public const float Height = 150;
    public const int RewardFrames = 3;
    private const float FrameSize = 92;
    private const float FrameSpacing = 100;

    /// <summary>The panel's height on the dialog for its distance from the front.</summary>
    public static float SlotY(int place) => place switch
    {
        0 => 150,
        1 => -12,
        _ => -164,
    };

    public static EndlessMunchiesItemPanel Create(RectTransform parent)
    {
        var card = UiParts.Rect("Deal", parent, 0, SlotY(2), Width, Height);
        card.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var rewards = UiParts.Rect("Rewards", card, -72, 0, RewardFrames * FrameSpacing, FrameSize);
        var frames = Enumerable.Range(0, RewardFrames).Select(i => Frame(rewards, i)).ToList();
        var button = UiParts.Button(card, "TakeButton", "", 150, 0, 140, "art/ui/button_green");
        var price = button.GetComponentInChildren<TextElement>()!;
        var video = UiParts.Icon(button, "art/deals/video", -42, 2, 38);
        video.GameObject.SetActive(false);
        var animator = card.GameObject.AddComponent<Animator>(a => a.Controller = EndlessMunchiesPanelAnimations.Create());
        var handler = card.GameObject.AddComponent<AnimatorStateHandler>();
        return card.GameObject.AddComponent<EndlessMunchiesItemPanel>(p =>
        {
            p.ItemPanelAnimator = animator;
            p.AnimatorHandler = handler;
            p.RewardParent = rewards;
            p.DingDongContainers = frames;
            p.PurchaseButton = button;
            p.PriceText = price;
            p.VideoAdImage = video;
            p.PanelCloseSFX = "goal_completed";
            p.SlotY = SlotY;
            p.FrameSpacing = FrameSpacing;
        });
    }

    private static RectTransform Frame(RectTransform rewards, int index)
    {
        var frame = UiParts.Rect("Frame" + index, rewards, (index - (RewardFrames - 1) / 2f) * FrameSpacing, 0, FrameSize, FrameSize);
        var backing = UiParts.Art(frame, "art/ui/badge_gold", ImageType.Simple);
        backing.Color = Color.White.WithAlpha(120);
        backing.RaycastTarget = false;
        return frame;
    }
}
