/*
 * Builds the plain event reward dialog in code and connects it to its controller. Build calls
 * BuildShell for the canvas, frame, labels and animator, adds the icon rows and the claim button,
 * then attaches the dialog component, whose initialiser calls Fit to hand over the shared parts.
 * The animator controller comes last, because it is made from trigger names read off the finished
 * dialog.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The plain event reward dialog's layout: a burst behind a framed panel with the event's title, "You won N rewards!",
/// two rows of three icons and the Claim button, over a dimmed backdrop; the flying layer sits on top of it all.</summary>
public static class EventRewardDialogTemplate
{
    /// <summary>
    /// InteractableEventRewardDialogTemplate uses this value for its canvas too, so changing it
    /// moves both dialogs in the stacking order.
    /// </summary>
    public const int SortingOrder = 230;

    /// <summary>The parts every event reward dialog shares, on a new canvas named <paramref name="name"/>.</summary>
    public sealed record Shell(Canvas Canvas, RectTransform Content, RectTransform Frame, TextElement Title, TextElement Count, RectTransform Flying,
        Engine.Animation.Animator Animator, AnimatorStateHandler Handler);

    /// <summary>
    /// Creation order matters, since later siblings draw over earlier ones: backdrop, burst, frame,
    /// and at the end the flying layer. That layer hangs from the canvas rather than from Content,
    /// so the canvas group on Content does not govern icons in flight.
    /// </summary>
    public static Shell BuildShell(Runtime runtime, string name)
    {
        var canvas = UiParts.Canvas(runtime, name, SortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 170);
        UiParts.Icon(content, "art/events/reward_burst", 0, 60, 560);
        var frame = UiParts.Rect("Frame", content, 0, 20, 480, 470);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var title = UiParts.Label(UiParts.Rect("Title", frame, 0, 190, 420, 56), "Event rewards", 36, colour: Color.White);
        var count = UiParts.Label(UiParts.Rect("Count", frame, 0, 132, 420, 40), "", 28);
        var flying = UiParts.Stretched("FlyingRewards", canvas);
        var animator = content.GameObject.AddComponent<Engine.Animation.Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        return new Shell(canvas, content, frame, title, count, flying, animator, handler);
    }

    /// <summary>Hands a dialog the shared parts and sounds.</summary>
    public static void Fit(EventRewardDialog dialog, Shell shell)
    {
        // The count label was created empty; its text comes from RewardString, where {0} takes the
        // number.
        dialog.DialogCanvas = shell.Canvas;
        dialog.EventRewardDialogAnimator = shell.Animator;
        dialog.EventRewardDialogAnimatorStateHandler = shell.Handler;
        dialog.EventTitleText = shell.Title;
        dialog.RewardText = shell.Count;
        dialog.RewardString = "You won {0} rewards!";
        dialog.FlyingLayer = shell.Flying;
        dialog.DialogShowSfx = "level_complete_dialog";
        dialog.AcceptRewardSfx = "gacha_click_rewards";
    }

    public static EventRewardDialog Build(Runtime runtime)
    {
        var shell = BuildShell(runtime, EventDialogFactory.RewardDialogPopupKey);
        var rows = new List<HorizontalLayoutGroup>();
        for (var r = 0; r < 2; r++)
        {
            // Row 0 sits at y 48 and row 1 at 48 - 140 = -92; with a height of 130 that leaves a
            // gap of 10 between them.
            var row = UiParts.Rect("Row" + r, shell.Frame, 0, 48 - r * 140, 420, 130);
            rows.Add(row.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
            {
                l.Spacing = 14;
                l.ChildAlignment = TextAnchor.MiddleCenter;
                // Without forced expansion the icons stay together in the middle, so a row with
                // fewer than three is still centred.
                l.ChildForceExpandWidth = false;
                l.ChildForceExpandHeight = false;
            }));
        }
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
