using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The body of the collection dialogs: the shared popping dialog with a close button in the frame's corner.</summary>
public static class CollectionDialogParts
{
    public static T Build<T>(Runtime runtime, string name, int sortingOrder, float width, float height, string title)
        where T : BasePopupDialogController, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, name, title, width, height, sortingOrder);
        var close = UiParts.Rect("CloseButton", dialog.Frame!, width / 2 - 36, height / 2 - 26, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        dialog.CloseButton = close.GameObject.AddComponent<Button>();
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }
}
