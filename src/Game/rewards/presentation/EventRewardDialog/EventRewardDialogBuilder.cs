/*
 * Builds the plain reward dialog in code and returns it fully wired. Create makes the canvas, the
 * content and the framed parts first, then adds the EventRewardDialog and hands it those parts.
 * The Claim button and the animator controller are connected last, because they need the finished
 * dialog's method and triggers.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common.Rewards;

/// <summary>The plain reward dialog's layout: a burst behind a framed panel with a title, the reward count, two rows of three
/// icons, the tap hint and the Claim button, over a dimmed backdrop. It runs on the event dialogs' reward animator.</summary>
public static class EventRewardDialogBuilder
{
    public const string DialogName = "RewardDialog";
    public const int SortingOrder = 240;
    private const float IconSize = 120;

    public static EventRewardDialog Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, DialogName, SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 170);
        UiParts.Icon(content, "art/events/reward_burst", 0, 70, 600);
        var frame = UiParts.Rect("Frame", content, 0, 20, 480, 520);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var title = UiParts.Label(UiParts.Rect("Title", frame, 0, 214, 420, 56), "Rewards", 36, colour: Color.White);
        var count = UiParts.Label(UiParts.Rect("Count", frame, 0, 160, 420, 40), "", 28);
        var rows = new List<HorizontalLayoutGroup>();
        for (var r = 0; r < 2; r++)
        {
            // The rows sit at 76 and 76 - 140 = -64; at 130 high they leave a gap of 10 between
            // them.
            var row = UiParts.Rect("Row" + r, frame, 0, 76 - r * 140, 440, 130);
            rows.Add(row.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
            {
                // Three icons of 120 with two gaps of 16 take 392 of the row's 440; a fourth would
                // need 528 and overflow.
                l.Spacing = 16;
                l.ChildAlignment = TextAnchor.MiddleCenter;
                // Without forced expansion, a row with fewer icons keeps them together in the
                // centre instead of spreading them over the full width.
                l.ChildForceExpandWidth = false;
                l.ChildForceExpandHeight = false;
            }));
        }
        var hint = UiParts.Label(UiParts.Rect("Hint", frame, 0, -150, 420, 32), "Tap Claim to collect", 22, bold: false);
        var claim = UiParts.Button(frame, "ClaimButton", "Claim", 0, -206, 260, "art/ui/button_green");
        var animator = content.GameObject.AddComponent<Engine.Animation.Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<EventRewardDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.EventRewardDialogAnimator = animator;
            d.EventRewardDialogAnimatorStateHandler = handler;
            d.EventTitleText = title;
            d.RewardText = count;
            d.ClickToOpenText = hint;
            // A format string: the placeholder takes the reward count, so it must stay if the
            // wording changes.
            d.RewardString = "Rewards: {0}";
            d.RewardRows = rows;
            d.IconSize = IconSize;
            d.TapToClaimButton = claim;
            d.DialogShowSfxOptions = ["level_complete_dialog"];
            d.AcceptRewardSfx = "gacha_click_rewards";
        });
        claim.OnClick.AddListener(dialog.AcceptRewards);
        // The controller is built from four triggers that belong to the dialog, so it can only be
        // assigned once the dialog exists, although the dialog already holds the animator.
        animator.Controller = EventAnimations.RewardDialog(dialog.ShowRewardDialogTrigger, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
