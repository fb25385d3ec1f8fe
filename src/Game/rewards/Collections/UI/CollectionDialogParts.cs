/*
 * Assembles the common look of a collection dialog and returns its controller, not yet opened. The
 * controller sits on the canvas object itself, so destroying its GameObject takes the backdrop,
 * frame and buttons along. Callers add their own parts under Frame and open the dialog afterwards.
 */
using Common;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The frame shared by the collection dialogs: a canvas over the menu with a dimmed backdrop, a frame, a title and a
/// close button, wired to a dialog controller.</summary>
public static class CollectionDialogParts
{
    public static T Build<T>(Runtime runtime, string name, int sortingOrder, float width, float height, string title, Transform? parent = null)
        where T : BasePopupDialogController, new()
    {
        var canvas = UiParts.Canvas(runtime, name, sortingOrder, parent);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple);
        backdrop.Color = new Color(60, 20, 50, 150);
        backdrop.GameObject.AddComponent<Button>();
        var frame = UiParts.Rect("Frame", content, 0, 0, width, height);
        UiParts.Art(frame, "art/ui/dialog_frame");
        // The title ends at width / 2 - 70 and the close button begins at width / 2 - 68, so they
        // stay 2 units apart at any width. At 500 by 760 that is 180 against 182.
        var titleText = UiParts.Label(UiParts.Rect("Title", frame, 0, height / 2 - 46, width - 140, 56), title, 34, colour: Color.White);
        var close = UiParts.Rect("CloseButton", frame, width / 2 - 36, height / 2 - 26, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        // Both components must exist before the dialog is added, because its initializer hands
        // them over.
        var animator = content.GameObject.AddComponent<Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<T>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = animator;
            d.AnimatorStateHandler = handler;
            d.CloseButton = close.GameObject.AddComponent<Button>();
            d.Frame = frame;
            d.TitleText = titleText;
        });
        // Set only now because the animation constants are read from the finished dialog instance.
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        dialog.CloseButton!.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }
}
