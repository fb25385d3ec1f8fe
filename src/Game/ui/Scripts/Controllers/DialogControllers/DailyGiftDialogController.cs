using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The daily-gift dialog of the home page: pops in over the menu, and its Claim and close buttons close it.</summary>
public class DailyGiftDialogController : BasePopupDialogController
{
    public static DailyGiftDialogController Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "DailyGiftDialog", 100);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple);
        backdrop.Color = new Color(60, 20, 50, 150);
        var background = backdrop.GameObject.AddComponent<Button>();
        var frame = UiParts.Rect("Frame", content, 0, 0, 440, 520);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 212, 360, 60), "Daily Gift", 38, colour: Color.White);
        var glow = UiParts.Rect("Glow", frame, 0, 60, 220, 220);
        UiParts.Art(glow, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        UiParts.Icon(glow, "art/icons/coin", 0, 0, 130);
        UiParts.Label(UiParts.Rect("Amount", frame, 0, -84, 360, 50), "+250 coins", 36);
        UiParts.Label(UiParts.Rect("Note", frame, 0, -128, 360, 34), "Come back tomorrow for more!", 20, bold: false);
        var claim = UiParts.Button(frame, "ClaimButton", "Claim", 0, -200, 260, "art/ui/button_green");
        var close = UiParts.Rect("CloseButton", frame, 196, 236, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        var animator = content.GameObject.AddComponent<Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<DailyGiftDialogController>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = animator;
            d.AnimatorStateHandler = handler;
            d.BackgroundCloseButton = background;
            d.CloseButton = close.GameObject.AddComponent<Button>();
        });
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        claim.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton!.OnClick.AddListener(dialog.CloseDialog);
        background.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        if (!IsDialogShowing)
            SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        base.OpenDialog();
    }
}
