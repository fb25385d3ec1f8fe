using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Pieces the game's dialogs share: the built dialog placed under its owner, the close cross and the player's text field.</summary>
public static class DialogParts
{
    /// <summary>A popping dialog (<see cref="PopupDialogBuilder"/>) kept under <paramref name="parent"/> when one is given.</summary>
    public static T Build<T>(Runtime runtime, string name, string title, float width, float height, int sortingOrder, Transform? parent)
        where T : BasePopupDialogController, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, name, title, width, height, sortingOrder);
        PlaceUnder(dialog, parent);
        return dialog;
    }

    /// <summary>Keeps the dialog's canvas under <paramref name="parent"/> when one is given, covering the outer canvas, so that its
    /// backdrop dims the whole screen and takes every touch there.</summary>
    public static void PlaceUnder(BasePopupDialogController dialog, Transform? parent)
    {
        if (parent is null)
            return;
        dialog.Transform.SetParent(parent, false);
        dialog.GetComponent<RectTransform>()!.Stretch();
    }

    /// <summary>The round cross in the frame's top-right corner; it becomes the dialog's close button and runs <paramref name="onClick"/>.</summary>
    public static Button CloseCross(BasePopupDialogController dialog, Action onClick)
    {
        var frame = dialog.Frame!;
        var close = UiParts.Rect("CloseButton", frame, frame.SizeDelta.X / 2 - 24, frame.SizeDelta.Y / 2 - 24, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        dialog.CloseButton = close.GameObject.AddComponent<Button>();
        dialog.CloseButton.OnClick.AddListener(onClick);
        return dialog.CloseButton;
    }

    /// <summary>A framed text box for player text (drawn without rich text) with its placeholder.</summary>
    public static InputField TextField(RectTransform parent, string name, float y, float width, string placeholder, int characterLimit)
    {
        var box = UiParts.Rect(name, parent, 0, y, width, 76);
        UiParts.Art(box, "art/ui/panel");
        var typed = UiParts.Label(UiParts.Rect("Text", box, -16, 0, width - 60, 60), "", 30);
        typed.Settings = typed.Settings with { RichText = false };
        var hint = UiParts.Label(UiParts.Rect("Placeholder", box, -16, 0, width - 60, 60), placeholder, 28, bold: false, colour: UiParts.Ink.WithAlpha(110));
        return box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = typed;
            f.Placeholder = hint;
            f.CharacterLimit = characterLimit;
            f.CaretColor = Color.FromHex("#F47BA8");
        });
    }
}
