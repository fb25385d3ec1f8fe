/*
 * Builds the tap-to-reveal reward dialog and wires it to its controller in one pass. The parts are
 * created back to front, handed to the dialog component in its initialiser, and the animator
 * controller is then made from the trigger and parameter names the dialog exposes. Only the
 * sorting order comes from EventRewardDialogTemplate; backdrop, burst, frame and labels are built
 * here with the same numbers as its BuildShell, so a change of look there must be repeated here.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The tap-to-reveal reward dialog's layout: the event's title over a framed panel holding the closed chest (tinted by
/// its kind), three reward slots in front of it, the hint line under it, and a tap area over the whole panel.</summary>
public static class InteractableEventRewardDialogTemplate
{
    public const string PopupKey = "InteractableEventRewardDialog";

    public static InteractableEventRewardDialog Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, PopupKey, EventRewardDialogTemplate.SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 170);
        UiParts.Icon(content, "art/events/reward_burst", 0, 60, 560);
        var frame = UiParts.Rect("Frame", content, 0, 20, 480, 470);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var title = UiParts.Label(UiParts.Rect("Title", frame, 0, 190, 420, 56), "Event rewards", 36, colour: Color.White);
        var count = UiParts.Label(UiParts.Rect("Count", frame, 0, 132, 420, 40), "", 28);
        // The chest starts with its closed art; the open art goes to the dialog as RevealedSprite
        // for the reveal.
        var chest = UiParts.Icon(frame, ChestVisuals.ClosedArt, 0, 10, 220);
        var slots = new List<RectTransform>();
        // The slots centre on x -130, 0 and 130; at a width of 110 neighbours are 20 apart. They
        // come after the chest, so they draw in front of it.
        for (var i = 0; i < 3; i++)
            slots.Add(UiParts.Rect("Slot" + i, frame, (i - 1) * 130, 20, 110, 110));
        // The action text and the claim hint share one rectangle, so both start empty; filling
        // both at once would print one over the other.
        var action = UiParts.Label(UiParts.Rect("Action", frame, 0, -170, 420, 48), "", 32);
        var hint = UiParts.Label(UiParts.Rect("TapToClaim", frame, 0, -170, 420, 48), "", 32);
        // Made as the frame's last child, so it lies over the chest, slots and labels and receives
        // the taps.
        var tapArea = UiParts.Stretched("TapArea", frame);
        // The image is fully transparent but still a raycast target, which gives the button a
        // surface to be hit on without showing anything.
        var tapImage = tapArea.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0));
        tapImage.RaycastTarget = true;
        var tap = tapArea.GameObject.AddComponent<Button>();
        var flying = UiParts.Stretched("FlyingRewards", canvas);
        var animator = content.GameObject.AddComponent<Engine.Animation.Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<InteractableEventRewardDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.EventRewardDialogAnimator = animator;
            d.EventRewardDialogAnimatorStateHandler = handler;
            d.EventTitleText = title;
            d.RewardText = count;
            d.RewardString = "You won {0} rewards!";
            d.RewardParents = slots;
            d.FlyingLayer = flying;
            d.InputButton = tap;
            d.ActionText = action;
            d.TapToClaimText = hint;
            d.RevealImage = chest;
            d.RevealedSprite = ChestVisuals.OpenArt;
            d.DialogShowSfx = "level_complete_dialog";
            d.ActionSfx = "gacha_click_rewards";
            d.AcceptRewardSfx = "gacha_click_rewards";
        });
        // This must follow AddComponent, because the names are read from the dialog instance.
        animator.Controller = EventAnimations.InteractableRewardDialog(dialog.ShowRewardDialogTrigger, dialog.OnInputTrigger, dialog.StartPopulateRewardsTrigger,
            dialog.StepStartIntName, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
