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
        var canvas = UiParts.Canvas(runtime, EventDialogFactory.RewardDialogPopupKey, SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 170);
        UiParts.Icon(content, "art/events/reward_burst", 0, 60, 560);
        var frame = UiParts.Rect("Frame", content, 0, 20, 480, 470);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var title = UiParts.Label(UiParts.Rect("Title", frame, 0, 190, 420, 56), "Event rewards", 36, colour: Color.White);
        var count = UiParts.Label(UiParts.Rect("Count", frame, 0, 132, 420, 40), "", 28);
        var rows = new List<HorizontalLayoutGroup>();
        for (var r = 0; r < 2; r++)
        {
            var row = UiParts.Rect("Row" + r, frame, 0, 48 - r * 140, 420, 130);
            rows.Add(row.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
            {
                l.Spacing = 14;
                l.ChildAlignment = TextAnchor.MiddleCenter;
                l.ChildForceExpandWidth = false;
                l.ChildForceExpandHeight = false;
            }));
        }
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
