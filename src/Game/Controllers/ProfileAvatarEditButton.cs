using System.Numerics;
using Engine.UI;

namespace Game.App;

/// <summary>The profile's "Avatar" button under the look: it opens the avatar editor through the menu's fashion dialogs.</summary>
public static class ProfileAvatarEditButton
{
    public const string ObjectName = "EditAvatarButton";
    public const float Width = 136;

    public static Button Add(RectTransform profile, float x, float y)
    {
        var button = UiParts.Button(profile, ObjectName, "Avatar", x, y, Width, "art/ui/button_pink");
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Width, 50);
        button.OnClick.AddListener(() => button.Runtime.Singletons.Get<Fashion.FashionDialogs>()?.InstantiateAvatarEditTypeSelectDialog());
        return button;
    }
}
