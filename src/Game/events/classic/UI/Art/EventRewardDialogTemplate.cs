using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The plain event reward dialog's layout: a burst behind a framed panel with the event's title, "You won N rewards!",
/// two rows of three icons and the Claim button, over a dimmed backdrop; the flying layer sits on top of it all.</summary>
public static class EventRewardDialogTemplate
{
    public const int SortingOrder = 230;

    public static EventRewardDialog Build(Runtime runtime)
    {
        var (canvas, content, frame, title, count) = RewardDialogParts.Build(runtime, EventDialogFactory.RewardDialogPopupKey, SortingOrder, 470, "Event rewards");
        var rows = RewardDialogParts.Rows(frame, 2, 48, 140, 420, 130, 14);
        var claim = UiParts.Button(frame, "ClaimButton", "Claim", 0, -180, 260, "art/ui/button_green");
        var flying = UiParts.Stretched("FlyingRewards", canvas);
        var animator = content.GameObject.AddComponent<Engine.Animation.Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<EventRewardDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.EventRewardDialogAnimator = animator;
            d.EventRewardDialogAnimatorStateHandler = handler;
            d.EventTitleText = title;
            d.RewardText = count;
            d.RewardString = "You won {0} rewards!";
            d.RewardRows = rows;
            d.FlyingLayer = flying;
            d.ClaimButton = claim;
            d.DialogShowSfx = "level_complete_dialog";
            d.AcceptRewardSfx = "gacha_click_rewards";
        });
        animator.Controller = EventAnimations.RewardDialog(dialog.ShowRewardDialogTrigger, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
