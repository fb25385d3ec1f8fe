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
        var shell = EventRewardDialogTemplate.BuildShell(runtime, PopupKey);
        var frame = shell.Frame;
        var chest = UiParts.Icon(frame, ChestVisuals.ClosedArt, 0, 10, 220);
        var slots = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
            slots.Add(UiParts.Rect("Slot" + i, frame, (i - 1) * 130, 20, 110, 110));
        var action = UiParts.Label(UiParts.Rect("Action", frame, 0, -170, 420, 48), "", 32);
        var hint = UiParts.Label(UiParts.Rect("TapToClaim", frame, 0, -170, 420, 48), "", 32);
        var tapArea = UiParts.Stretched("TapArea", frame);
        tapArea.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0)).RaycastTarget = true;
        var tap = tapArea.GameObject.AddComponent<Button>();
        var dialog = shell.Canvas.GameObject.AddComponent<InteractableEventRewardDialog>(d =>
        {
            EventRewardDialogTemplate.Fit(d, shell);
            d.RewardParents = slots;
            d.InputButton = tap;
            d.ActionText = action;
            d.TapToClaimText = hint;
            d.RevealImage = chest;
            d.RevealedSprite = ChestVisuals.OpenArt;
            d.ActionSfx = "gacha_click_rewards";
        });
        shell.Animator.Controller = EventAnimations.InteractableRewardDialog(dialog.ShowRewardDialogTrigger, dialog.OnInputTrigger, dialog.StartPopulateRewardsTrigger,
            dialog.StepStartIntName, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
