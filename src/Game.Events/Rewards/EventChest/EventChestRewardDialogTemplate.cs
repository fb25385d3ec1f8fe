/*
 * Builds the event chest dialog's object tree in code and returns its controller, without filling
 * in rewards or opening it. The shared parts supply canvas, content, frame and texts, and the
 * chest, reward slots, hint and tap area are then added inside them. Two animators work side by
 * side: one on the chest plays the chest animations, one on the content plays the dialog's pop.
 * The controller component is added once the parts exist, because its initializer stores
 * references to them.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using ChestRewardDialogAnimations = Common.ChestRewardDialog.ChestRewardDialogAnimations;
using RewardPlacement = Common.ChestRewardDialog.RewardPlacement;

namespace Common.Rewards;

/// <summary>The event chest dialog's layout: the event's title and "You won N rewards!" over a framed panel with the chest in
/// its middle, the reward slots (layouts for 0 to 6 rewards) in front of its lower half, the tap hint under them, a tap area over
/// the whole panel and the flying layer on top.</summary>
public static class EventChestRewardDialogTemplate
{
    public const string PopupKey = "ChestEventRewardDialog";
    private const float FrameHeight = 620;
    private const float SlotSize = 104;
    private const float SlotGap = 118;
    private const int MaxPlacement = 6;

    public static EventChestRewardDialog Build(Runtime runtime)
    {
        var (canvas, content, frame, title, count) = RewardDialogParts.Build(runtime, PopupKey, EventRewardDialogTemplate.SortingOrder, FrameHeight, "Event rewards");
        // The holder fixes the chest's place and size, so the animated child stretched inside it
        // moves relative to that spot.
        var chestHolder = UiParts.Rect("ChestHolder", frame, 0, 70, 240, 240);
        var chest = UiParts.Stretched("Chest", chestHolder);
        // The chest starts fully transparent and stays unseen until the group's alpha is raised.
        chest.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var chestAnimator = chest.GameObject.AddComponent<Animator>();
        var chestHandler = chest.GameObject.AddComponent<AnimatorStateHandler>();
        chestAnimator.Controller = ChestRewardDialogAnimations.Controller();
        var panel = UiParts.Rect("Rewards", frame, 0, -140, 460, 240);
        var placements = RewardPlacement.Layout(panel, SlotSize, SlotGap, MaxPlacement);
        var hint = UiParts.Label(UiParts.Rect("TapHint", frame, 0, -268, 420, 44), "", 32);
        var tapArea = UiParts.Stretched("TapArea", content);
        // Alpha 0 keeps the image invisible, while RaycastTarget lets it receive the taps for the
        // button on the same object.
        tapArea.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0)).RaycastTarget = true;
        var tap = tapArea.GameObject.AddComponent<Button>();
        // Parented to the canvas, not the content, so the pop animation on the content does not
        // carry the flying rewards along.
        var flying = UiParts.Stretched("FlyingRewards", canvas);
        var popAnimator = content.GameObject.AddComponent<Animator>();
        var popHandler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<EventChestRewardDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = popAnimator;
            d.AnimatorStateHandler = popHandler;
            d.Frame = frame;
            d.EventTitleText = title;
            d.RewardText = count;
            // {0} takes the reward count; a single reward has its own text below because the
            // plural would read wrongly.
            d.RewardString = "You won {0} rewards!";
            d.OneRewardString = "You won 1 reward!";
            d.RewardAnimator = chestAnimator;
            d.AnimationStateHandler = chestHandler;
            d.ChestParent = chest;
            d.RewardPlacements = placements;
            d.TapButton = tap;
            d.TapHintText = hint;
            d.FlyingLayer = flying;
            d.OpenChestSfx = "gacha_click_rewards";
        });
        // Assigned last because the pop controller is built from the dialog's own constants, which
        // need the dialog instance, while the dialog itself needed the animator first.
        popAnimator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        return dialog;
    }
}
