using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The face of a buy button: a price and the picture of what pays it; no picture hides the icon.</summary>
public sealed class PurchaseButtonDisplay : Component
{
    public Image? Icon { get; set; }
    public TextElement? Text { get; set; }

    public void SetText(string text)
    {
        if (Text is not null)
            Text.Text = text;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (Icon is null)
            return;
        Icon.GameObject.SetActive(sprite is not null);
        if (sprite is not null)
            Icon.Sprite = sprite;
    }
}
