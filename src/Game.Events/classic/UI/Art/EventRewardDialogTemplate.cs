using Engine.UI;

namespace Common;

/// <summary>The plain event reward dialog's layout: a burst behind a framed panel with the event's title, "You won N rewards!",
/// two rows of three icons and the Claim button, over a dimmed backdrop; the flying layer sits on top of it all.</summary>
public static class EventRewardDialogTemplate
{
    public const int SortingOrder = 230;

    /// <summary>The parts every event reward dialog shares, on a new canvas named <paramref name="name"/>.</summary>
    public sealed record Shell(Canvas Canvas, RectTransform Content, RectTransform Frame, TextElement Title, TextElement Count, RectTransform Flying,
        Engine.Animation.Animator Animator, AnimatorStateHandler Handler);

    public static Shell BuildShell(Runtime runtime, string name)
    {
        var (canvas, content, frame, title, count) = RewardDialogParts.Build(runtime, name, SortingOrder, 470, "Event rewards");
        var flying = UiParts.Stretched("FlyingRewards", canvas);
        var animator = content.GameObject.AddComponent<Engine.Animation.Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        return new Shell(canvas, content, frame, title, count, flying, animator, handler);
    }

    /// <summary>Hands a dialog the shared parts and sounds.</summary>
    public static void Fit(EventRewardDialog dialog, Shell shell)
    {
        dialog.DialogCanvas = shell.Canvas;
        dialog.EventRewardDialogAnimator = shell.Animator;
        dialog.EventRewardDialogAnimatorStateHandler = shell.Handler;
        dialog.EventTitleText = shell.Title;
        dialog.RewardText = shell.Count;
        dialog.RewardString = "You won {0} rewards!";
        dialog.OneRewardString = "You won 1 reward!";
        dialog.FlyingLayer = shell.Flying;
        dialog.DialogShowSfx = "level_complete_dialog";
        dialog.AcceptRewardSfx = "gacha_click_rewards";
    }

    public static EventRewardDialog Build(Runtime runtime)
    {
        var shell = BuildShell(runtime, EventDialogFactory.RewardDialogPopupKey);
        var rows = RewardDialogParts.Rows(shell.Frame, 2, 48, 140, 420, 130, 14);
        var claim = UiParts.Button(shell.Frame, "ClaimButton", "Claim", 0, -180, 260, "art/ui/button_green");
        var dialog = shell.Canvas.GameObject.AddComponent<EventRewardDialog>(d =>
        {
            Fit(d, shell);
            d.RewardRows = rows;
            d.ClaimButton = claim;
        });
        shell.Animator.Controller = EventAnimations.RewardDialog(dialog.ShowRewardDialogTrigger, dialog.AllowRewardClaimTrigger, dialog.WaitForFlyingRewardsTrigger, dialog.ExitRewardDialogTrigger);
        return dialog;
    }
}
