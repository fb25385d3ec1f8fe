/*
 * Builds the daily-gift popup in code and plays a click when it opens. Create assembles the glow,
 * texts and buttons on the frame from PopupDialogBuilder, then points all the ways out at the
 * inherited CloseDialog. The caller keeps the returned dialog and opens it through OpenDialog,
 * which can be called again for later openings.
 */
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
        var dialog = PopupDialogBuilder.Build<DailyGiftDialogController>(runtime, "DailyGiftDialog", "Daily Gift", 440, 520, 100, backdropCloses: true);
        var frame = dialog.Frame!;
        var glow = UiParts.Rect("Glow", frame, 0, 60, 220, 220);
        // The glow is decoration only, so it is taken out of raycasts and does not catch presses.
        UiParts.Art(glow, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        UiParts.Icon(glow, "art/icons/coin", 0, 0, 130);
        UiParts.Label(UiParts.Rect("Amount", frame, 0, -84, 360, 50), "+250 coins", 36);
        UiParts.Label(UiParts.Rect("Note", frame, 0, -128, 360, 34), "Come back tomorrow for more!", 20, bold: false);
        var claim = UiParts.Button(frame, "ClaimButton", "Claim", 0, -200, 260, "art/ui/button_green");
        var close = UiParts.Rect("CloseButton", frame, 196, 236, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        // The close button is put together by hand from a rect, art and a label, so the Button
        // component has to be added before a listener can be attached.
        dialog.CloseButton = close.GameObject.AddComponent<Button>();
        claim.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton!.OnClick.AddListener(dialog.CloseDialog);
        // Relies on backdropCloses: true in the Build call above; the null-forgiving access
        // expects the backdrop button to exist.
        dialog.BackgroundCloseButton!.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        // Checked before the base call, while the flag still tells the state before this opening;
        // a repeated call on a showing dialog stays silent.
        if (!IsDialogShowing)
            SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        base.OpenDialog();
    }
}
