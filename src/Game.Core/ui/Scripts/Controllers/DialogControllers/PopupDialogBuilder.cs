/*
 * Assembles the object tree and wiring that popping dialogs have in common, and returns the
 * controller for the caller to fill. The controller sits on the canvas, while the backdrop and
 * frame lie under a "Content" child that carries the canvas group and the animator. No close
 * button is made here, so callers add their own and set CloseButton.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the body shared by the popping dialogs: a canvas with a darkening backdrop that takes every touch, a
/// framed panel with a title, and the pop animation.</summary>
public static class PopupDialogBuilder
{
    public const int LevelDialogSortingOrder = 200;

    public static T Build<T>(Runtime runtime, string name, string title, float width, float height, int sortingOrder = LevelDialogSortingOrder)
        where T : BasePopupDialogController, new()
    {
        var canvas = UiParts.Canvas(runtime, name, sortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 150);
        var frame = UiParts.Rect("Frame", content, 0, 0, width, height);
        UiParts.Art(frame, "art/ui/dialog_frame");
        // Placed from the frame's centre: a 460 by 640 frame puts the title at y 278 with a width
        // of 380.
        var titleText = UiParts.Label(UiParts.Rect("Title", frame, 0, height / 2 - 42, width - 80, 56), title, 36, colour: Color.White);
        var animator = content.GameObject.AddComponent<Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<T>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = animator;
            d.AnimatorStateHandler = handler;
            d.Frame = frame;
            d.TitleText = titleText;
        });
        // Comes last because the pop animation is built from constants read off the dialog
        // component, which must exist first.
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        return dialog;
    }
}
