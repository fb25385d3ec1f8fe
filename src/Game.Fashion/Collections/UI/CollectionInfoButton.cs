/*
 * Builds a gold "i" button whose tap plays the click sound and then asks the existing
 * CollectionManager for the instructions dialog; callers get the Button back, not this component.
 */
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The "i" button of the collection screens: a tap opens the collections instructions.</summary>
public sealed class CollectionInfoButton : Component
{
    public Button? Button { get; set; }

    public static Button Create(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("InfoButton", parent, x, y, 64, 64);
        UiParts.Art(rect, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("I", rect, 0, 3, 50, 50), "i", 34, colour: Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        var info = rect.GameObject.AddComponent<CollectionInfoButton>(b => b.Button = button);
        button.OnClick.AddListener(info.OnClicked);
        return button;
    }

    public void OnClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // Without an existing manager the tap ends here, with only the click sound requested.
        CollectionManager.Existing?.ShowInstructionsDialog();
    }
}
