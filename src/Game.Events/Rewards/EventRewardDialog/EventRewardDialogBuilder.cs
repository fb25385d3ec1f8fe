namespace Common.Rewards;

/// <summary>The plain reward dialog's layout for granted rewards: a burst behind a framed panel with a title, the reward count,
/// two rows of three icons, the tap hint and the Claim button, over a dimmed backdrop. It runs on the event dialogs' reward animator.</summary>
public static class EventRewardDialogBuilder
{
    public const string DialogName = "RewardDialog";
    public const int SortingOrder = 240;
    private const float IconSize = 120;

    public static EventRewardDialog Create(Runtime runtime)
    {
        var (canvas, content, frame, title, count) = RewardDialogParts.Build(runtime, DialogName, SortingOrder, 520, "Rewards");
        var rows = RewardDialogParts.Rows(frame, 2, 76, 140, 440, 130, 16);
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
            d.RewardString = "Rewards: {0}";
            d.RewardRows = rows;
            d.IconSize = IconSize;
            d.ClaimButton = claim;
            d.DialogShowSfxOptions = ["level_complete_dialog"];
            d.AcceptRewardSfx = "gacha_click_rewards";
        });
        animator.Controller = EventAnimations.RewardDialog(dialog.ShowRewardDialogTrigger, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
