using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>An image of a box visual that takes the picture of one piece kind.</summary>
public sealed class GachaBoxVisualUISwapTarget
{
    public required GachaBoxVisualPieceType VisualPieceType { get; init; }
    public Image? Image { get; init; }

    /// <summary>Changes the picture only when both the sprite and the image exist.</summary>
    public void SetImage(string? sprite)
    {
        if (Image is null || string.IsNullOrEmpty(sprite))
            return;
        Image.Sprite = GameAssets.For(Image.Runtime).LoadSprite(sprite, out _);
    }
}
